namespace Game.Tests.Tamogny;

/// <summary>Records, at the end of every frame, which of the four lamps are lit.</summary>
public sealed class LampWatch : MonoBehaviour
{
    public GameObject[] lamps = Array.Empty<GameObject>();
    public readonly List<bool[]> frames = new();

    public static LampWatch On(GameObject[] lamps)
    {
        var watch = new GameObject("LampWatch").AddComponent<LampWatch>();
        watch.lamps = lamps;
        return watch;
    }

    public override void LateUpdate() => frames.Add(lamps.Select(l => l.activeSelf).ToArray());

    /// <summary>Lengths in frames of the alternating lit and dark runs of one lamp, from its first lighting.</summary>
    public List<int> Runs(int lamp)
    {
        var runs = new List<int>();
        var started = false;
        var last = false;
        foreach (var frame in frames)
        {
            var on = frame[lamp];
            if (!started && !on) continue;
            if (!started || on != last) runs.Add(0);
            started = true;
            runs[^1]++;
            last = on;
        }
        return runs;
    }

    /// <summary>The first frame on which a lamp is lit, or -1.</summary>
    public int FirstLit(int lamp) => frames.FindIndex(f => f[lamp]);
}
