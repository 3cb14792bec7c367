using System.Collections;

namespace Game;

/// <summary>
/// A while of random play on a station before the child finishes it: taps, drags and long
/// presses, mostly on things that take presses, the rest anywhere in the view.
/// </summary>
public sealed class MonkeyHands(ChildPointer pointer, float seconds)
{
    public IEnumerator Play()
    {
        var random = pointer.Random;
        var end = Time.time + seconds;
        while (Time.time < end)
        {
            var from = Somewhere(random);
            var gesture = random.NextDouble();
            if (gesture < 0.45)
            {
                yield return pointer.Tap(from);
            }
            else if (gesture < 0.8)
            {
                yield return pointer.Drag(from, Somewhere(random), random.Next(6, 40));
            }
            else
            {
                yield return pointer.Press(from);
                yield return pointer.Hold(from, 0.4f + 2f * (float)random.NextDouble());
                pointer.Release();
                yield return null;
            }
            for (var pause = random.Next(0, 20); pause > 0; pause--) yield return null;
        }
    }

    /// <summary>Six times in ten a random point of something touchable in view; else any point of the view.</summary>
    private Vector3 Somewhere(System.Random random)
    {
        var look = new SceneLook(pointer.Host);
        var touchables = look.Touchables.Where(t => look.DrawingOf(t).Count > 0).ToList();
        if (touchables.Count > 0 && random.NextDouble() < 0.6)
        {
            var thing = touchables[random.Next(touchables.Count)];
            var p = pointer.Aim(thing.transform);
            if (look.OnScreen(new Vector2(p.X, p.Y))) return p;
        }
        var view = look.View;
        return new Vector3(view.Point((float)random.NextDouble(), (float)random.NextDouble()), 5f);
    }
}
