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

    /// <summary>
    /// How many logic steps a frame of this real time is played as: one at 60 frames a second and
    /// above, and below that as many steps of about a tick (<see cref="RoutineTime.Tick"/>) as fill
    /// the frame (two at 30), so that at a low frame rate the game runs as it does at 60 and only
    /// draws less often.
    /// </summary>
    internal int StepsFor(float realDelta)
    {
        var game = Math.Clamp(realDelta, 0f, MaximumDeltaTime) * TimeScale;
        return Math.Max(1, (int)MathF.Round(game / RoutineTime.Tick));
    }

    /// <summary>Starts one of the frame's <paramref name="steps"/> equal logic steps.</summary>
    internal void Advance(float realDelta, int steps)
    {
        var clamped = Math.Clamp(realDelta, 0f, MaximumDeltaTime) / steps;
        UnscaledDeltaTime = clamped;
        DeltaTime = clamped * TimeScale;
        Time += DeltaTime;
        RealTimeSinceStartup += realDelta / steps;
        FrameCount++;
    }

    /// <summary>The game time the last frame played, all its logic steps together (what one looking at the drawn frames saw pass).</summary>
    public float FrameDeltaTime { get; private set; }

    internal void EndFrame(int steps) => FrameDeltaTime = DeltaTime * steps;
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
