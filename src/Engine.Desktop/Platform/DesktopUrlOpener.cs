using System.Diagnostics;

namespace Engine.Desktop.Platform;

/// <summary>
/// Opens web addresses with the system's own opener (xdg-open on Linux, open on macOS, the
/// shell's default handler through explorer on Windows). The address is handed over as one
/// argument and no shell command line is involved, so nothing in it can change the command.
/// </summary>
public sealed class DesktopUrlOpener(string program) : IUrlOpener
{
    public DesktopUrlOpener() : this(ProgramFor(DesktopPlatforms.Current)) { }

    public static string ProgramFor(DesktopPlatform platform) => platform switch
    {
        DesktopPlatform.Windows => "explorer.exe",
        DesktopPlatform.MacOS => "open",
        _ => "xdg-open",
    };

    /// <summary>The program and its single argument for an address.</summary>
    public (string Program, string Argument) Command(Uri address)
    {
        if (address.Scheme is not ("http" or "https")) throw new ArgumentException($"Not a web address: {address}");
        return (program, address.AbsoluteUri);
    }

    public void Open(Uri address)
    {
        var (file, argument) = Command(address);
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }
}
