using System.Diagnostics;
using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Diagnostics;

/// <summary>
/// Finds the busiest frame (most quads) of every section and measures what the game takes to draw
/// it against the floor, raw raylib replaying the frame's recorded calls with the same textures in
/// the same window: rounds of the game drawing the frame again and again (vsync and frame cap off)
/// alternate with rounds of the replay, so both see the same machine load; the medians and each
/// round are written down with the frame, which the floor program can replay on its own too.
/// </summary>
internal sealed class FrameBench
{
    private const int WarmUpFrames = 5;
    private const int MeasuredFrames = 20;

    /// <summary>Short rounds, many of them: on a loaded machine the load changes within seconds, and each pair of rounds sees about the same.</summary>
    private const int Rounds = 15;

    /// <summary>Frames of a section skipped before its frames count (the fade that starts it).</summary>
    private const int SettleFrames = 30;

    private readonly string folder;
    private readonly TextureStore textures;
    private readonly FrameRecording recording = new();
    private readonly Dictionary<string, int> busiest = new();
    private string section = "";
    private int framesInSection;

    public FrameBench(string folder, TextureStore textures)
    {
        this.folder = folder;
        this.textures = textures;
        Directory.CreateDirectory(folder);
        QuadBatch.Recorder = recording;
    }

    /// <summary>After a frame is presented: measures and saves it when it is the section's busiest yet by a margin; true when it did.</summary>
    public bool Presented(string sectionName, Action drawFrame)
    {
        if (sectionName != section)
        {
            section = sectionName;
            framesInSection = 0;
        }
        if (++framesInSection < SettleFrames) return false;
        var quads = recording.QuadCount;
        if (busiest.TryGetValue(section, out var most) && quads <= most * 11 / 10) return false;
        busiest[section] = quads;

        var frame = recording.Snapshot();
        frame.Section = section;
        QuadBatch.Recorder = null;
        // The frame's textures stay as recorded while it is measured (no finished raster is put in).
        textures.HoldUploads = true;
        frame.LoadBefore = LoadAverage();
        var replay = new FrameReplay(frame);
        for (var round = 0; round < Rounds; round++)
        {
            frame.GameRounds.Add(Measure(drawFrame));
            frame.FloorRounds.Add(Measure(replay.Draw));
        }
        frame.LoadAfter = LoadAverage();
        frame.GameMs = FrameRecording.Median(frame.GameRounds);
        frame.FloorMs = FrameRecording.Median(frame.FloorRounds);
        textures.HoldUploads = false;
        QuadBatch.Recorder = recording;
        frame.Save(Path.Combine(folder, $"{Safe(section)}-{frame.Width}x{frame.Height}.json"));
        return true;
    }

    /// <summary>Mean milliseconds per frame drawn and presented uncapped.</summary>
    public static double Measure(Action drawFrame)
    {
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(0);
        for (var i = 0; i < WarmUpFrames; i++) drawFrame();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredFrames; i++) drawFrame();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / MeasuredFrames;
        Raylib.SetWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(60);
        return ms;
    }

    /// <summary>The one-minute load average (NaN where the system does not tell).</summary>
    private static double LoadAverage()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.Parse(first, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return double.NaN;
        }
    }

    private static string Safe(string name) => string.Concat(name.Select(c => char.IsLetterOrDigit(c) ? c : '-'));
}
