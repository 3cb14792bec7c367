using System.Diagnostics;

namespace Engine.Desktop.Text;

/// <summary>
/// Finds the game's two TrueType faces, regular and bold, on the system through fontconfig's
/// fc-match. Each face is looked up on its own, so a system with only one of them still draws.
/// </summary>
public static class FontLocator
{
    /// <summary>Patterns tried in order: a plain, friendly sans with Cyrillic first.</summary>
    public static readonly string[] RegularPatterns = { "DejaVu Sans:regular", "Noto Sans:regular:lang=ru", "Liberation Sans:regular", "sans-serif:regular:lang=ru" };

    public static readonly string[] BoldPatterns = { "DejaVu Sans:bold", "Noto Sans:bold:lang=ru", "Liberation Sans:bold", "sans-serif:bold:lang=ru" };

    public static string? FindRegular() => Find(RegularPatterns);

    public static string? FindBold() => Find(BoldPatterns);

    public static string? Find(IEnumerable<string> patterns)
    {
        foreach (var pattern in patterns)
        {
            var file = Match(pattern);
            if (file is not null && IsTrueType(file)) return file;
        }
        return null;
    }

    private static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.StandardError.ReadToEnd();
            if (!process.WaitForExit(5000)) return null;
            return process.ExitCode == 0 && output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>raylib reads TrueType (and OpenType with TrueType outlines); other formats are skipped.</summary>
    private static bool IsTrueType(string file)
        => Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf";
}
