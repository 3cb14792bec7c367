using Game.Tests.Support;
using Game.Contents.WashingAircraft;

namespace Game.Tests.WashingAircraft;

/// <summary>
/// The game started as the app starts it and handed on station by station to the washing
/// station, where a child's finger (the scripted player, or a test's own presses) takes over.
/// </summary>
public sealed class WashingGame(int seed = 7) : StationGame(C_GameMananger.ScenaName.washing, seed)
{
    public C_WashingAircraft Controller => Game.Flow.c_washingAircraft;

    /// <summary>Times the washing station has handed over to the next one (its analytics event).</summary>
    public int Handovers => HandOvers(C_GameMananger.ScenaName.airClearing);

    public Collider Aircraft => Controller.mh_aircraftSpriteRenderer.GetComponent<Collider>()!;

    /// <summary>Puts the finger down on a point in the world (one frame).</summary>
    public void Press(Vector3 world)
    {
        Game.Host.PressWorld(world);
        Game.Host.Step();
    }

    /// <summary>Moves the held finger to a point over the frames.</summary>
    public void Move(Vector3 to, int frames = 1)
    {
        var from = Game.Host.Pointer.Position;
        var end = Game.Host.WorldToScreen(to);
        for (var i = 1; i <= frames; i++)
        {
            Game.Host.MoveTo(Vector2.Lerp(from, end, (float)i / frames));
            Game.Host.Step();
        }
    }

    /// <summary>Keeps the finger where it is for a while.</summary>
    public void Hold(float seconds) => Game.Host.RunSeconds(seconds);

    public void Release()
    {
        Game.Host.Release();
        Game.Host.Step();
    }

    /// <summary>Where a held instrument's ray or probe point lands: a point on the fuselage.</summary>
    public Vector3 OnHull(float u, float v = 0f)
    {
        var b = Aircraft.bounds;
        return new Vector3(Mathf.Lerp(b.min.X + 0.1f, b.max.X - 0.1f, u), b.center.Y + v, 4f);
    }

    /// <summary>Rubs the held finger to and fro along the fuselage, one point per frame.</summary>
    public void Rub(int frames, float from = 0f)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Host.MoveToWorld(OnHull(Mathf.PingPong(from + i / 40f, 1f), i % 6 < 3 ? 0.08f : -0.08f));
            Game.Host.Step();
        }
    }

    /// <summary>Waits for an icon to unlock and the panel to come to rest, then taps it.</summary>
    public void Open(int id)
    {
        var button = Controller.c_instrumentSelection[id];
        Assert.True(RunUntil(() => button.mh_boxCollider.enabled
            && MathF.Abs(button.transform.localPosition.X - WashingLayout.IconShownX) < 0.01f), $"icon {id} never unlocked");
        Game.Tap(button);
    }
}
