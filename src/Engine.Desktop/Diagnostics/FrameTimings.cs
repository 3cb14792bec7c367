using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Desktop.Diagnostics;

/// <summary>
/// Start-up and frame-time figures for benchmarks, split into sections (the game names them: the
/// menu and each station). Per section: frames, the section's first frame on its own, then mean,
/// p95, p99 and worst of the others, frames over 33 ms, drawings rasterised and peak resident memory.
/// </summary>
public sealed class FrameTimings
{
    private const double SlowFrameMs = 33.0;
    private const int MemoryEveryFrames = 10;
    private readonly List<Section> sections = new();
    private readonly List<double> all = new();
    private readonly DateTime started = Process.GetCurrentProcess().StartTime;
    private long last;
    private Section? current;
    private int frames;

    /// <summary>Names the section a frame belongs to; null puts every frame in one section.</summary>
    public Func<string>? SectionName { get; set; }

    /// <summary>True once the game accepts a press (the menu is in); its first time is reported.</summary>
    public Func<bool>? AcceptsInput { get; set; }

    public double FirstFrameSeconds { get; private set; } = double.NaN;

    /// <summary>Launch to the first frame with every drawing it draws on screen.</summary>
    public double CompleteFrameSeconds { get; private set; } = double.NaN;

    public double InteractiveSeconds { get; private set; } = double.NaN;

    public double SinceLaunch => (DateTime.Now - started).TotalSeconds;

    /// <param name="complete">Every drawing of the frame had its texture.</param>
    /// <param name="rasterisations">Drawings rasterised since start.</param>
    public void Presented(bool complete, int rasterisations)
    {
        var now = Stopwatch.GetTimestamp();
        var name = SectionName?.Invoke() ?? "all";
        if (current?.Name != name)
        {
            current = new Section(name, rasterisations);
            sections.Add(current);
        }
        if (double.IsNaN(FirstFrameSeconds)) FirstFrameSeconds = SinceLaunch;
        else
        {
            var ms = (now - last) * 1000.0 / Stopwatch.Frequency;
            current.Add(ms);
            all.Add(ms);
        }
        if (complete && double.IsNaN(CompleteFrameSeconds)) CompleteFrameSeconds = SinceLaunch;
        if (complete && double.IsNaN(current.DrawnAt)) current.DrawnAt = SinceLaunch;
        if (double.IsNaN(InteractiveSeconds) && AcceptsInput?.Invoke() == true) InteractiveSeconds = SinceLaunch;
        current.RasterisationsAtEnd = rasterisations;
        if (frames++ % MemoryEveryFrames == 0) current.PeakResident = Math.Max(current.PeakResident, ResidentMemory.Bytes());
        last = now;
    }

    /// <summary>The section of the last frame presented.</summary>
    public string CurrentSection => current?.Name ?? "";

    /// <summary>Forgets the time since the last frame (it was not spent on a frame).</summary>
    public void SkipGap() => last = Stopwatch.GetTimestamp();

    /// <summary>One summary line (kept for scripts), then a table with a row per section.</summary>
    public string Report(int width, int height, int rasterisations, long textureBytes)
    {
        var sorted = all.Skip(Math.Min(30, all.Count / 4)).Order().ToArray();
        var mean = sorted.Length == 0 ? 0 : sorted.Average();
        using var process = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        var text = new StringBuilder();
        text.AppendLine(FormattableString.Invariant(
            $"timings size={width}x{height} first_frame_s={FirstFrameSeconds:F3} complete_frame_s={CompleteFrameSeconds:F3} interactive_s={InteractiveSeconds:F3} frames={all.Count} mean_ms={mean:F2} p50_ms={Pct(sorted, 0.5):F2} p95_ms={Pct(sorted, 0.95):F2} p99_ms={Pct(sorted, 0.99):F2} fps={(mean > 0 ? 1000 / mean : 0):F1} rasterisations={rasterisations} textures_mb={textureBytes / 1048576.0:F1} peak_rss_mb={process.PeakWorkingSet64 / 1048576.0:F1} rss_mb={ResidentMemory.Bytes() / 1048576.0:F1} gc_heap_mb={gc.HeapSizeBytes / 1048576.0:F1} gc_committed_mb={gc.TotalCommittedBytes / 1048576.0:F1} allocated_mb={GC.GetTotalAllocatedBytes() / 1048576.0:F0} collections={GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} gc_pause_ms={GC.GetTotalPauseDuration().TotalMilliseconds:F0} jit_methods={System.Runtime.JitInfo.GetCompiledMethodCount()} jit_il_kb={System.Runtime.JitInfo.GetCompiledILBytes() / 1024}"));
        text.AppendLine("| section | all drawn at s | frames | first ms | mean ms | p95 ms | p99 ms | worst ms | over 33 ms | rasterised | peak MB |");
        text.AppendLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var s in sections) text.AppendLine(s.Row());
        return text.ToString().TrimEnd();
    }

    private static double Pct(double[] sorted, double p)
        => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    private sealed class Section(string name, int rasterisationsAtStart)
    {
        private readonly List<double> frames = new();
        private readonly int rasterisationsAtStart = rasterisationsAtStart;

        public string Name { get; } = name;
        public int RasterisationsAtEnd { get; set; }
        public long PeakResident { get; set; }

        /// <summary>Seconds from launch to the section's first frame with every drawing on screen.</summary>
        public double DrawnAt { get; set; } = double.NaN;

        public void Add(double ms) => frames.Add(ms);

        public string Row()
        {
            var first = frames.Count > 0 ? frames[0] : 0;
            var rest = frames.Skip(1).Order().ToArray();
            var mean = rest.Length == 0 ? 0 : rest.Average();
            var worst = rest.Length == 0 ? 0 : rest[^1];
            var slow = rest.Count(ms => ms > SlowFrameMs);
            return string.Create(CultureInfo.InvariantCulture,
                $"| {Name} | {DrawnAt:F2} | {frames.Count} | {first:F1} | {mean:F2} | {Pct(rest, 0.95):F1} | {Pct(rest, 0.99):F1} | {worst:F1} | {slow} | {RasterisationsAtEnd - rasterisationsAtStart} | {PeakResident / 1048576.0:F0} |");
        }
    }
}
