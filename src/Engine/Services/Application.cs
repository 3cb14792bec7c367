namespace Engine;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    Headless,
}

/// <summary>The system language, numbered as the game's language tables expect.</summary>
public enum SystemLanguage
{
    Afrikaans = 0, Arabic = 1, Basque = 2, Belarusian = 3, Bulgarian = 4, Catalan = 5, Chinese = 6, Czech = 7,
    Danish = 8, Dutch = 9, English = 10, Estonian = 11, Faroese = 12, Finnish = 13, French = 14, German = 15,
    Greek = 16, Hebrew = 17, Hungarian = 18, Icelandic = 19, Indonesian = 20, Italian = 21, Japanese = 22,
    Korean = 23, Latvian = 24, Lithuanian = 25, Norwegian = 26, Polish = 27, Portuguese = 28, Romanian = 29,
    Russian = 30, SerboCroatian = 31, Slovak = 32, Slovenian = 33, Spanish = 34, Swedish = 35, Thai = 36,
    Turkish = 37, Ukrainian = 38, Vietnamese = 39, ChineseSimplified = 40, ChineseTraditional = 41, Hindi = 42, Unknown = 43,
}

/// <summary>Opens web addresses on the platform (the desktop backend runs the system's opener).</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}

/// <summary>Application-level services of one host.</summary>
public sealed class AppServices
{
    private readonly List<string> openedUrls = new();

    public bool QuitRequested { get; internal set; }
    public IReadOnlyList<string> OpenedUrls => openedUrls;
    public IUrlOpener? UrlOpener { get; set; }
    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;
    public string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "airport-headless");
    public string Version { get; set; } = "1.0.0";
    public string Identifier { get; set; } = "com.studio.airport";
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Headless;
    public int TargetFrameRate { get; set; } = 60;
    public bool IsFocused { get; internal set; } = true;

    /// <summary>
    /// Answers the window's close button in the app's own way (asking first, for example). While
    /// none is set, closing the window quits.
    /// </summary>
    public Action? CloseRequestHandler { get; set; }

    /// <summary>Passes on http and https addresses only, as one argument to the platform's opener.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Debug.LogWarning($"Refused to open a link that is not a web address: {url}");
            return false;
        }
        openedUrls.Add(address.AbsoluteUri);
        try
        {
            UrlOpener?.Open(address);
        }
        catch (Exception e)
        {
            Debug.LogError($"Could not open {address}: {e.Message}");
            return false;
        }
        return true;
    }
}

/// <summary>The running application.</summary>
public static class Application
{
    private static Hosting.EngineHost Host => Hosting.EngineHost.Require();

    public static void Quit() => Host.RequestQuit();

    /// <summary>What closing the window does instead of quitting at once; null quits at once.</summary>
    public static Action? onCloseRequested
    {
        get => Host.App.CloseRequestHandler;
        set => Host.App.CloseRequestHandler = value;
    }

    public static void OpenURL(string url) => Host.App.OpenUrl(url);
    public static bool isPlaying => Hosting.EngineHost.Current is not null;
    public static bool isFocused => Host.App.IsFocused;
    public static SystemLanguage systemLanguage => Host.App.SystemLanguage;
    public static string persistentDataPath => Host.App.PersistentDataPath;
    public static string version => Host.App.Version;
    public static string identifier => Host.App.Identifier;
    public static RuntimePlatform platform => Host.App.Platform;

    public static int targetFrameRate
    {
        get => Host.App.TargetFrameRate;
        set => Host.App.TargetFrameRate = value;
    }
}
