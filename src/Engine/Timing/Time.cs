namespace Engine;

/// <summary>The clock of one host: clamped frame delta, game time since start, frame count.</summary>
public sealed class GameClock
{
    public float MaximumDeltaTime { get; set; } = 0.1f;
    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float RealTimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        var clamped = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        DeltaTime = clamped * TimeScale;
        Time += DeltaTime;
        RealTimeSinceStartup += realDelta;
        FrameCount++;
    }
}

/// <summary>Frame timing of the running host.</summary>
public static class Time
{
    private static GameClock Clock => Hosting.EngineHost.Require().Time;

    public static float deltaTime => Clock.DeltaTime;
    public static float unscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float time => Clock.Time;
    public static float realtimeSinceStartup => Clock.RealTimeSinceStartup;
    public static int frameCount => Clock.FrameCount;

    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float maximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }
}
