using System.Diagnostics;

namespace Engine.Desktop.Text;

/// <summary>
/// Finds the game's two TrueType faces, regular and bold, on the system: through fontconfig's
/// fc-match on Linux, in the system font folders on Windows and macOS (fonts those systems ship
/// that cover Latin, Latin-1, Latin Extended-A and Cyrillic). Each face is looked up on its own,
/// so a system with only one of them still draws.
/// </summary>
public static class FontLocator
{
    /// <summary>Patterns tried in order: a plain, friendly sans with Cyrillic first.</summary>
    public static readonly string[] RegularPatterns = { "DejaVu Sans:regular", "Noto Sans:regular:lang=ru", "Liberation Sans:regular", "sans-serif:regular:lang=ru" };

    public static readonly string[] BoldPatterns = { "DejaVu Sans:bold", "Noto Sans:bold:lang=ru", "Liberation Sans:bold", "sans-serif:bold:lang=ru" };

    /// <summary>Files in %WINDIR%\Fonts, in order: Segoe UI, then Arial, Tahoma, Verdana (all with Cyrillic).</summary>
    public static readonly string[] WindowsRegular = { "segoeui.ttf", "arial.ttf", "tahoma.ttf", "verdana.ttf" };

    public static readonly string[] WindowsBold = { "segoeuib.ttf", "arialbd.ttf", "tahomabd.ttf", "verdanab.ttf" };

    /// <summary>Files macOS ships as single-face TrueType (raylib reads no collections), in order.</summary>
    public static readonly string[] MacRegular = { "Arial.ttf", "Verdana.ttf", "Tahoma.ttf", "Trebuchet MS.ttf" };

    public static readonly string[] MacBold = { "Arial Bold.ttf", "Verdana Bold.ttf", "Tahoma Bold.ttf", "Trebuchet MS Bold.ttf" };

    public static string? FindRegular() => FindRegular(Platform.DesktopPlatforms.Current, Environment.GetEnvironmentVariable, File.Exists);

    public static string? FindBold() => FindBold(Platform.DesktopPlatforms.Current, Environment.GetEnvironmentVariable, File.Exists);

    public static string? FindRegular(Platform.DesktopPlatform platform, Func<string, string?> environment, Func<string, bool> exists)
        => platform == Platform.DesktopPlatform.Linux ? Find(RegularPatterns)
            : Candidates(platform, environment, WindowsRegular, MacRegular).FirstOrDefault(exists);

    public static string? FindBold(Platform.DesktopPlatform platform, Func<string, string?> environment, Func<string, bool> exists)
        => platform == Platform.DesktopPlatform.Linux ? Find(BoldPatterns)
            : Candidates(platform, environment, WindowsBold, MacBold).FirstOrDefault(exists);

    /// <summary>The font files tried on Windows or macOS, in the order they are tried.</summary>
    public static IEnumerable<string> Candidates(Platform.DesktopPlatform platform, Func<string, string?> environment, string[] windows, string[] mac)
    {
        if (platform == Platform.DesktopPlatform.Windows)
        {
            var root = environment("WINDIR") is { Length: > 0 } windir ? windir : @"C:\Windows";
            var user = environment("LOCALAPPDATA");
            foreach (var file in windows)
            {
                yield return Path.Combine(root, "Fonts", file);
                if (!string.IsNullOrEmpty(user)) yield return Path.Combine(user, "Microsoft", "Windows", "Fonts", file);
            }
            yield break;
        }
        var home = environment("HOME");
        foreach (var file in mac)
        {
            yield return Path.Combine("/System/Library/Fonts/Supplemental", file);
            yield return Path.Combine("/Library/Fonts", file);
            if (!string.IsNullOrEmpty(home)) yield return Path.Combine(home, "Library", "Fonts", file);
        }
    }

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
