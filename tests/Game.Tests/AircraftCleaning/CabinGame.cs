using Game.Tests.Support;
using static Game.C_GameMananger;
using Game.Contents.AircraftCleaning;

namespace Game.Tests.AircraftCleaning;

/// <summary>
/// The game started as the app starts it, handed on station by station up to the cabin; a child's
/// finger (the scripted player's, or the test's own) aims at the centres of the colliders.
/// </summary>
public sealed class CabinGame(int seed = 7) : StationGame(ScenaName.airClearing, seed, trips: 10)
{
    public C_AircraftCleaning Controller => Flow.c_aircraftCleaning;
    public C_AircraftCleaningProgress Bar => Controller.mc_progress;
    public float Fill => Bar.mh_transValue.localScale.X;
    public C_ActivPlayer Boarding => Controller.c_activPlayer;

    /// <summary>How often the cabin has handed over to the cockpit (the level flow's analytics event).</summary>
    public int AirCabina => HandOvers(ScenaName.airCabina);

    /// <summary>Lets the scripted player drag all nine pieces into their bins and waits for the panel and the empty bar.</summary>
    public void ClearGarbage()
    {
        Assert.True(PlayUntil(() => Controller.c_garbage.All(g => !g.gameObject.activeSelf), 60), "the garbage was never cleared");
        Assert.True(RunUntil(() => Fill == 0f && !Controller.IsCoroutineRunning("IEDiactivKorzina"), 5), "the bar never emptied");
        Game.Host.Release();
    }

    /// <summary>Lets the scripted player use the instruments before <paramref name="id"/>, then opens that one and waits for it to slide in.</summary>
    public C_CabinInstrument OpenInstrument(int id)
    {
        Assert.True(PlayUntil(() => Controller._count == id, 120), $"the instruments before {id} were never used");
        Game.Host.Release();
        Assert.True(RunUntil(() => Controller.mh_instrument.Take(id).All(i => !i.activeSelf), 3), "an instrument never slid out");
        var button = Controller.c_instrumentSelection[id];
        Assert.True(RunUntil(() => button.mh_boxCollider.enabled && !Controller.c_iconMoved.IsCoroutineRunning("IEActivIcons"), 10));
        Game.Tap(button);
        var instrument = Controller.mh_instrument[id].GetComponent<C_CabinInstrument>()!;
        Assert.True(RunUntil(() => instrument.mc_collider.enabled, 3), "the instrument never slid in");
        return instrument;
    }

    /// <summary>Lets the scripted player clean the cabin, up to the start of the boarding.</summary>
    public void CleanCabin()
    {
        Assert.True(PlayUntil(() => Bar.m_isTurnBased && Bar.m_valueMax == 4f, 200), "the boarding never began");
        Game.Host.Release();
    }

    /// <summary>Puts the finger down on the instrument.</summary>
    public void Grab(C_CabinInstrument instrument)
    {
        Game.Host.PressWorld(Aim(instrument));
        Game.Host.Step();
    }

    /// <summary>Moves the held finger (and the instrument's working end with it) to a world point for one frame.</summary>
    public void MoveTo(Vector3 world)
    {
        Game.Host.MoveToWorld(world);
        Game.Host.Step();
    }

    public bool BinsIn() => Controller.mh_bucket.All(b => MathF.Abs(MathF.Abs(b.localPosition.X) - CabinLayout.BucketX) < 0.02f);

    public Transform BinOf(C_Garbage piece) => Controller.mh_bucket[piece.name == CabinSceneBuilder.FoodTag ? 0 : 1];

    public Transform OtherBinOf(C_Garbage piece) => Controller.mh_bucket[piece.name == CabinSceneBuilder.FoodTag ? 1 : 0];

    /// <summary>Drags a piece to a point and waits for it to land or come home.</summary>
    public void Drop(C_Garbage piece, Vector3 to)
    {
        Assert.True(RunUntil(() => piece.mh_boxCollider.enabled && BinsIn(), 10), $"{piece.gameObject.name} never became draggable");
        Game.Host.DragWorld(Aim(piece), to, 20);
        RunUntil(() => !piece.gameObject.activeSelf || (piece.mh_boxCollider.enabled && !piece.IsCoroutineRunning("IEReturn")), 5);
    }
}
