using System.Collections;
using Engine.Hosting;

namespace Game;

/// <summary>The scripted player's finger: presses, drags and releases through the host's pointer.</summary>
public sealed class AutoplayPointer(EngineHost host)
{
    public static Vector2 ToScreen(Vector3 world)
    {
        var camera = Camera.main ?? throw new InvalidOperationException("No main camera to aim with");
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The centre of a scene object's collider, or its position when it has none.</summary>
    public static Vector3 Aim(Component target) => target.GetComponent<Collider>()?.bounds.center ?? target.transform.position;

    public IEnumerator Tap(Vector3 world)
    {
        host.Pointer.MoveTo(ToScreen(world));
        host.Pointer.Press();
        yield return null;
        host.Pointer.Release();
        yield return null;
    }

    public IEnumerator Tap(Component target) => Tap(Aim(target));

    /// <summary>Presses at one point, moves to another over the frames and releases there.</summary>
    public IEnumerator Drag(Vector3 from, Vector3 to, int frames = 30)
    {
        host.Pointer.MoveTo(ToScreen(from));
        host.Pointer.Press();
        yield return null;
        for (var i = 1; i <= frames; i++)
        {
            host.Pointer.MoveTo(ToScreen(Vector3.Lerp(from, to, (float)i / frames)));
            yield return null;
        }
        host.Pointer.Release();
        yield return null;
    }

    /// <summary>Puts the finger down at a point and keeps it there; Hold moves it, Release lifts it.</summary>
    public IEnumerator Press(Vector3 world)
    {
        host.Pointer.MoveTo(ToScreen(world));
        host.Pointer.Press();
        yield return null;
    }

    /// <summary>Holds still at a point for a while (a tool that works while held).</summary>
    public IEnumerator Hold(Vector3 world, float seconds)
    {
        host.Pointer.MoveTo(ToScreen(world));
        for (var t = 0f; t < seconds; t += Time.deltaTime) yield return null;
    }

    public void Release() => host.Pointer.Release();

    public static IEnumerator Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.deltaTime) yield return null;
    }

    public static IEnumerator WaitUntil(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }
}
