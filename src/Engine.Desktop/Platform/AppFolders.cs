namespace Engine.Desktop.Platform;

/// <summary>The user folders of the app (XDG base directories, with their documented fallbacks).</summary>
public sealed record AppFolders(string Data, string State, string Cache)
{
    public static AppFolders For(string appName) => For(appName, Environment.GetEnvironmentVariable, Home());

    /// <summary>Relative or empty XDG values are ignored, as the base-directory rules ask.</summary>
    public static AppFolders For(string appName, Func<string, string?> environment, string home)
    {
        string Base(string variable, string fallback)
        {
            var value = environment(variable);
            return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
        }

        return new AppFolders(
            Path.Combine(Base("XDG_DATA_HOME", ".local/share"), appName),
            Path.Combine(Base("XDG_STATE_HOME", ".local/state"), appName),
            Path.Combine(Base("XDG_CACHE_HOME", ".cache"), appName));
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
