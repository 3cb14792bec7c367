namespace Engine;

public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

/// <summary>The window or screen of the running host.</summary>
public static class Screen
{
    private static Hosting.EngineHost Host => Hosting.EngineHost.Require();

    public static int width => Host.ScreenWidth;
    public static int height => Host.ScreenHeight;

    /// <summary>Portrait while the screen is taller than wide.</summary>
    public static ScreenOrientation orientation => Host.ScreenHeight > Host.ScreenWidth ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    public static float dpi => Host.Dpi;

    /// <summary>Raised on the main thread when the screen turns between portrait and landscape.</summary>
    public static event Action<ScreenOrientation> orientationChanged
    {
        add => Host.OrientationChanged += value;
        remove => Host.OrientationChanged -= value;
    }

    public static int sleepTimeout
    {
        get => Host.SleepTimeout;
        set => Host.SleepTimeout = value;
    }
}
