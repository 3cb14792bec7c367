namespace Engine.Desktop.Platform;

/// <summary>
/// The user folders of the app, as each system arranges them: the XDG base directories on Linux
/// (with their documented fallbacks), %APPDATA% and %LOCALAPPDATA% on Windows, ~/Library on macOS.
/// </summary>
public sealed record AppFolders(string Data, string State, string Cache)
{
    /// <param name="appName">The folder name on Linux ("airport").</param>
    /// <param name="displayName">The folder name on Windows and macOS ("Airport Adventure").</param>
    public static AppFolders For(string appName, string displayName)
        => For(appName, displayName, DesktopPlatforms.Current, Environment.GetEnvironmentVariable, Home());

    public static AppFolders For(string appName, string displayName, DesktopPlatform platform, Func<string, string?> environment, string home)
    {
        // Relative or empty values are ignored, as the XDG rules ask; the same holds for Windows' variables.
        string Base(string variable, params string[] fallback)
        {
            var value = environment(variable);
            return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine([home, .. fallback]);
        }

        return platform switch
        {
            DesktopPlatform.Windows => new AppFolders(
                Path.Combine(Base("APPDATA", "AppData", "Roaming"), displayName),
                Path.Combine(Base("LOCALAPPDATA", "AppData", "Local"), displayName),
                Path.Combine(Base("LOCALAPPDATA", "AppData", "Local"), displayName, "Cache")),
            DesktopPlatform.MacOS => new AppFolders(
                Path.Combine(home, "Library", "Application Support", displayName),
                Path.Combine(home, "Library", "Logs", displayName),
                Path.Combine(home, "Library", "Caches", displayName)),
            _ => new AppFolders(
                Path.Combine(Base("XDG_DATA_HOME", ".local", "share"), appName),
                Path.Combine(Base("XDG_STATE_HOME", ".local", "state"), appName),
                Path.Combine(Base("XDG_CACHE_HOME", ".cache"), appName)),
        };
    }

    public string PrefsFile => Path.Combine(Data, "prefs.json");

    public string LockFile => Path.Combine(Data, "instance.lock");

    public string SvgCache => Path.Combine(Cache, "svg");

    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
    }
}
