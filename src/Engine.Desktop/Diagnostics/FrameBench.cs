using System.Diagnostics;
using Engine.Desktop.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Diagnostics;

/// <summary>
/// Finds the busiest frame (most quads) of every section and measures what the game takes to draw
/// it: the frame is drawn again and again with vsync and the frame cap off, and written down with
/// its figure, so that the floor program can replay the same quads with raw raylib.
/// </summary>
internal sealed class FrameBench
{
    private const int WarmUpFrames = 10;
    private const int MeasuredFrames = 60;

    /// <summary>Frames of a section skipped before its frames count (the fade that starts it).</summary>
    private const int SettleFrames = 30;

    private readonly string folder;
    private readonly FrameRecording recording = new();
    private readonly Dictionary<string, int> busiest = new();
    private string section = "";
    private int framesInSection;

    public FrameBench(string folder)
    {
        this.folder = folder;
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
        frame.GameMs = Measure(drawFrame);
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

    private static string Safe(string name) => string.Concat(name.Select(c => char.IsLetterOrDigit(c) ? c : '-'));
}
