using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Desktop.Diagnostics;

/// <summary>A part of a frame on the main thread.</summary>
public enum FramePhase
{
    /// <summary>Game logic: input, behaviours, routines, animation, scene loads.</summary>
    Update,

    /// <summary>Walking the scene and queueing its quads, finished rasters' uploads included.</summary>
    Draw,

    /// <summary>Putting finished rasters on the GPU (part of <see cref="Draw"/>).</summary>
    Upload,

    /// <summary>Handing the frame to GL and the window: the rasteriser finishing it, the swap and the frame cap's wait.</summary>
    Present,
}

/// <summary>
/// Where the main thread's time went in frames over 33 ms: per phase, the wall time and the main
/// thread's own CPU time (a phase whose CPU time is far below its wall time was waiting, for the
/// GPU's threads or for a core on a loaded machine), and the collections that ran in the frame.
/// Printed at exit with --timings, up to a few slow frames per section.
/// </summary>
public sealed class FramePhases
{
    private const double SlowFrameMs = 33.0;
    private const int ShownPerSection = 12;
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    private readonly double[] wall = new double[PhaseCount];
    private readonly double[] cpu = new double[PhaseCount];
    private readonly List<string> lines = new();
    private readonly Dictionary<string, (int Slow, int Shown, double Cpu, double Wall)> sections = new();
    private string section = "";
    private long last;
    private double lastCpu;
    private int collections = Collections();
    private TimeSpan paused = GC.GetTotalPauseDuration();
    // The main thread's own compiling: a method first called in a frame is compiled there.
    private TimeSpan jitTime = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
    private long methodsJitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
    private bool first = true;

    /// <summary>A point in time on the main thread: wall ticks and the thread's CPU milliseconds.</summary>
    public readonly record struct Stamp(long Ticks, double CpuMs);

    /// <summary>Now, for the phases that time frames; nothing is read without them.</summary>
    public static Stamp Now(FramePhases? phases) => phases is null ? default : new(Stopwatch.GetTimestamp(), ThreadCpuMs());

    /// <summary>Adds the time since <paramref name="start"/> to a phase of this frame.</summary>
    public void Add(FramePhase phase, Stamp start)
    {
        var now = Now(this);
        wall[(int)phase] += Stopwatch.GetElapsedTime(start.Ticks, now.Ticks).TotalMilliseconds;
        cpu[(int)phase] += now.CpuMs - start.CpuMs;
    }

    /// <summary>After a frame is presented: notes it when it was slow (a section's first frame is its own case) and starts the next.</summary>
    public void Presented(string sectionName)
    {
        var now = Now(this);
        var gcs = Collections();
        var pause = GC.GetTotalPauseDuration();
        var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var frameMs = Stopwatch.GetElapsedTime(last, now.Ticks).TotalMilliseconds;
        var frameCpu = now.CpuMs - lastCpu;
        var firstOfSection = sectionName != section;
        if (!first && !firstOfSection && frameMs > SlowFrameMs)
        {
            var known = sections.GetValueOrDefault(sectionName);
            known = (known.Slow + 1, known.Shown, known.Cpu + frameCpu, known.Wall + frameMs);
            if (known.Shown < ShownPerSection)
            {
                known.Shown++;
                lines.Add(Line(sectionName, frameMs, frameCpu, gcs - collections, (pause - paused).TotalMilliseconds, jitted - methodsJitted, (jit - jitTime).TotalMilliseconds));
            }
            sections[sectionName] = known;
        }
        section = sectionName;
        first = false;
        last = now.Ticks;
        lastCpu = now.CpuMs;
        collections = gcs;
        paused = pause;
        jitTime = jit;
        methodsJitted = jitted;
        Array.Clear(wall);
        Array.Clear(cpu);
    }

    /// <summary>Forgets the time since the last frame (it was not spent on a frame).</summary>
    public void SkipGap()
    {
        var now = Now(this);
        last = now.Ticks;
        lastCpu = now.CpuMs;
        Array.Clear(wall);
        Array.Clear(cpu);
    }

    public string Report()
    {
        var text = new StringBuilder();
        text.AppendLine("slow frames (over 33 ms, not a section's first), main thread wall/CPU ms per phase:");
        foreach (var (name, s) in sections)
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  {name}: {s.Slow} slow frames, main thread CPU {s.Cpu / s.Slow:F1} ms of {s.Wall / s.Slow:F1} ms wall on average"));
        foreach (var line in lines) text.AppendLine(line);
        return text.ToString().TrimEnd();
    }

    private string Line(string name, double frameMs, double frameCpu, int gcs, double pauseMs, long jitted, double jitMs)
    {
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"  slow {name} {frameMs:F1} ms (cpu {frameCpu:F1}):"));
        foreach (var phase in Enum.GetValues<FramePhase>())
            text.Append(string.Create(CultureInfo.InvariantCulture, $" {phase.ToString().ToLowerInvariant()} {wall[(int)phase]:F1}/{cpu[(int)phase]:F1}"));
        text.Append(string.Create(CultureInfo.InvariantCulture, $" gc {gcs} ({pauseMs:F1} ms) jit {jitted} ({jitMs:F1} ms)"));
        return text.ToString();
    }

    private static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    private const int ClockThreadCpuTime = 3;
    private static bool noThreadClock = !OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>CPU milliseconds the calling thread has used (NaN where the system does not tell).</summary>
    private static double ThreadCpuMs()
    {
        if (noThreadClock) return double.NaN;
        try
        {
            if (ClockGetTime(ClockThreadCpuTime, out var t) == 0) return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        noThreadClock = true;
        return double.NaN;
    }
}
