/*
 * Measures the cost of one engine frame on a headless host, with no window. Setup builds one scene
 * of sprites, colliders, moving triggers and coroutines, then steps it until it is warm; Frame
 * times a single further step. The scene lives on between calls, so each measured frame continues
 * from the state the last one left.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Engine.Bench;

/// <summary>One frame of a busy station: 2,000 objects, 200 colliders (20 moving triggers), 100 routines.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessHost host = null!;

    private sealed class Mover : MonoBehaviour
    {
        /// <summary>
        /// Starts at the object's index, so the twenty movers are spread along the curve instead of
        /// moving as one.
        /// </summary>
        public float phase;

        public override void Update()
        {
            phase += Time.deltaTime;
            transform.localPosition = new Vector3(MathF.Sin(phase) * 3f, MathF.Cos(phase * 0.7f) * 0.8f, 7f);
        }
    }

    private sealed class Pulse : MonoBehaviour
    {
        public float value;

        public IEnumerator IEPulse()
        {
            while (true)
            {
                var t = 0f;
                while (t < 1f)
                {
                    // Half a unit per second, so one ramp from 0 to 1 takes about two seconds of
                    // game time before it restarts.
                    t += 0.5f * Time.deltaTime;
                    value = t;
                    yield return null;
                }
            }
        }
    }

    private sealed class Counter : MonoBehaviour
    {
        public int touches;
        public override void OnTriggerStay(Collider other) => touches++;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Build(() =>
        {
            var camera = new GameObject("camera").AddComponent<Camera>();
            camera.tag = "MainCamera";
            var root = new GameObject("root");
            root.transform.position = new Vector3(0, 0, 10);
            for (var i = 0; i < 2000; i++)
            {
                var go = new GameObject($"o{i}", root.transform);
                // Forty columns by fifty rows: index 85 is column 5, row 2, at x -1.5 and y -0.92.
                go.transform.localPosition = new Vector3(i % 40 * 0.1f - 2f, i / 40 * 0.04f - 1f, -2f);
                go.AddComponent<SpriteRenderer>().sortingOrder = i % 7;
                if (i < 180)
                {
                    go.AddComponent<BoxCollider>().size = new Vector3(0.1f, 0.1f, 4f);
                    go.AddComponent<Counter>();
                }
                else if (i < 200)
                {
                    go.AddComponent<BoxCollider>().isTrigger = true;
                    go.AddComponent<Mover>().phase = i;
                }
                if (i >= 200 && i < 300) go.AddComponent<Pulse>();
            }
        });
        host.Step();
        // GetComponent gives null for objects without a Pulse, and OfType drops those.
        foreach (var pulse in host.Objects.Select(o => o.GetComponent<Pulse>()).OfType<Pulse>())
            pulse.StartCoroutine(nameof(Pulse.IEPulse));
        host.Step(120);
    }

    [Benchmark]
    public void Frame() => host.Step();
}
