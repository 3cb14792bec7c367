/*
 * Plays small worlds in separate hosts and checks that nothing leaks between them, even though the
 * game code goes through static facades. Play builds one world, steps it for 120 frames and
 * returns what its observers saw and drew as a Run. The threaded test plays two at once and
 * compares them with the same seeds played alone. The other tests switch the current host on one
 * thread.
 */
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>Hosts share nothing: objects, clock, random source, resources and host-local values are each host's own.</summary>
public sealed class HostIsolationTests
{
    /// <summary>
    /// One static field serves all hosts, but the value belongs to the current host; one that has
    /// set nothing reads "nobody".
    /// </summary>
    private static readonly HostLocal<string> Owner = new(() => "nobody");

    /// <summary>Every frame it looks at the world through the static facades, as game code does.</summary>
    private sealed class Observer : MonoBehaviour
    {
        public string other = "";
        public readonly List<string> faults = new();
        public readonly List<float> draws = new();

        public override void Update()
        {
            // The draw is recorded to be compared with a solo run: a single number taken by
            // another host would shift the rest of the sequence.
            draws.Add(Random.value);
            if (GameObject.Find(other + "-0") is not null) faults.Add($"frame {Time.frameCount}: found {other}-0");
            // Objects are named like "a-0", so the first letter of the name is the owner expected
            // here.
            if (Owner.Value != name[..1]) faults.Add($"frame {Time.frameCount}: owner {Owner.Value}");
            if (Resources.Load<TextAsset>("Test/owner")?.text != name[..1]) faults.Add($"frame {Time.frameCount}: resource of another host");
            // In about one frame of four the object clones itself and destroys the clone. This
            // uses up instance ids at random moments, so the last id also depends on the seed.
            if (Random.Range(0, 4) == 0) Destroy(Instantiate(gameObject, transform.parent));
        }
    }

    private sealed record Run(string[] Objects, int Frames, int LastInstanceId, List<string> Faults, List<float> Draws);

    private static Run Play(string name, string other, int seed, Action<int> betweenFrames)
    {
        // Creating a host makes it current, so the static calls below reach this one; they must
        // come after it.
        using var host = new HeadlessHost();
        host.Seed(seed);
        Owner.Value = name;
        Resources.RegisterBuiltIn("Test/owner", () => new TextAsset("owner", name));
        var observers = new List<Observer>();
        host.Build(() =>
        {
            var root = new GameObject(name + "-root");
            for (var i = 0; i < 5; i++)
            {
                var observer = new GameObject($"{name}-{i}", root.transform).AddComponent<Observer>();
                observer.other = other;
                observers.Add(observer);
            }
        });
        for (var frame = 0; frame < 120; frame++)
        {
            betweenFrames(frame);
            host.Step();
        }
        var faults = observers.SelectMany(o => o.faults).ToList();
        // The id of one more object shows how many ids the run has used. The object list is taken
        // before it is made, so "last" is not in it.
        return new Run(host.Objects.Select(o => o.name).ToArray(), Time.frameCount, new GameObject("last").GetInstanceID(),
            faults, observers.SelectMany(o => o.draws).ToList());
    }

    [Fact]
    public void Two_hosts_on_two_threads_at_once_each_see_only_their_own_objects_and_state()
    {
        // Both threads meet before each frame, so that their frames really overlap. A thread that
        // ends or fails leaves the barrier, and the other is not held up at each meeting.
        using var lockstep = new Barrier(2);
        var runs = new Run?[2];
        var errors = new Exception?[2];
        Thread Start(int index, string name, string other, int seed) => new(() =>
        {
            // An exception that escaped the thread would end the whole test process, so it is kept
            // and asserted on after the join.
            try { runs[index] = Play(name, other, seed, _ => lockstep.SignalAndWait(TimeSpan.FromSeconds(10))); }
            catch (Exception e) { errors[index] = e; }
            finally { lockstep.RemoveParticipant(); }
        });
        var threads = new[] { Start(0, "a", "b", 1), Start(1, "b", "a", 2) };
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) Assert.True(thread.Join(TimeSpan.FromSeconds(30)), "a host thread did not finish");
        Assert.All(errors, Assert.Null);

        var (a, b) = (runs[0]!, runs[1]!);
        Assert.Empty(a.Faults);
        Assert.Empty(b.Faults);
        Assert.All(a.Objects, n => Assert.StartsWith("a-", n));
        Assert.All(b.Objects, n => Assert.StartsWith("b-", n));
        Assert.Equal(120, a.Frames);
        Assert.Equal(120, b.Frames);

        // Alone, the same seeds draw the same numbers and number their objects alike: neither host took anything from the other.
        var soloA = Play("a", "b", 1, _ => { });
        var soloB = Play("b", "a", 2, _ => { });
        Assert.Equal(soloA.Draws, a.Draws);
        Assert.Equal(soloB.Draws, b.Draws);
        Assert.Equal(soloA.Objects, a.Objects);
        Assert.Equal(soloA.LastInstanceId, a.LastInstanceId);
        Assert.Equal(soloB.LastInstanceId, b.LastInstanceId);
    }

    [Fact]
    public void An_object_is_destroyed_in_its_own_world_whichever_host_is_current()
    {
        using var first = new HeadlessHost();
        GameObject mine = null!;
        first.Build(() => mine = new GameObject("mine"));
        using var second = new HeadlessHost();
        second.Build(() => new GameObject("theirs"));

        // Destruction waits for a step of the host that owns the object: stepping the second host
        // leaves it alive, and stepping the first removes it.
        EngineObject.Destroy(mine);
        second.Step();
        Assert.False(mine.IsDestroyed);
        Assert.Contains(mine, first.Objects);
        Assert.Single(second.Objects);

        first.Step();
        Assert.True(mine.IsDestroyed);
        Assert.DoesNotContain(mine, first.Objects);
    }

    [Fact]
    public void An_object_made_while_a_host_is_current_joins_that_host_only()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        // The second host was created last and is current, so the first has to be chosen
        // explicitly.
        first.MakeCurrent();
        var made = new GameObject("made");
        Assert.Contains(made, first.Objects);
        Assert.Empty(second.Objects);
        Assert.Equal("nobody", Owner.Value);
        Owner.Value = "first";
        second.MakeCurrent();
        Assert.Equal("nobody", Owner.Value);
        Assert.Null(GameObject.Find("made"));
    }
}
