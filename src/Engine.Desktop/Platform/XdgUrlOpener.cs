using System.Diagnostics;

namespace Engine.Desktop.Platform;

/// <summary>
/// Opens web addresses with the desktop's opener. The address is handed over as one argument and
/// no shell is involved, so nothing in it can change the command.
/// </summary>
public sealed class XdgUrlOpener(string program = "xdg-open") : IUrlOpener
{
    public void Open(Uri address)
    {
        if (address.Scheme is not ("http" or "https")) throw new ArgumentException($"Not a web address: {address}");
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }
}
