/*
 * Gives the desk tests one playable game plus the steps that lead through it. Each step taps or
 * drags with the pointer, then runs the host until the state that allows the next step is reached,
 * and fails with a message when it is not. The steps depend on each other in the order map,
 * country, register, payment, ticket, printer, passport; ReachRegister and ReachPasport chain them
 * from a freshly entered desk.
 */
using Game.Tests.Support;
using Game.Contents.Kassa;

namespace Game.Tests.Kassa;

/// <summary>
/// The game on a headless host, entered at the ticket desk with a family the way the level flow
/// enters it; the desk is then played through the pointer. Sounds are read from the one-shot channel.
/// </summary>
internal sealed class KassaTable : StationGame
{
    private KassaTable(int family, int seed, int width, int height)
        : base(C_GameMananger.ScenaName.kassa, seed, family, width: width, height: height)
    {
    }

    public C_KassaController Desk => Game.Flow.c_kassaController;
    public C_Kassa Kassa => Desk.c_kassa;
    public Camera Camera => Desk.mh_camera;

    /// <summary>How often the desk called <c>NextLevel(1)</c>: each call sends the level flow's "tamozna" event.</summary>
    public int HandOversToCustoms => HandOvers(C_GameMananger.ScenaName.tamozna);

    /// <summary>
    /// Needs both the level index and the two level objects, so it stays false while the flow is
    /// between the desk and customs.
    /// </summary>
    public bool InCustoms => Game.Flow._indexLevel == 1 && Game.Flow.mh_tamognyObgect.activeSelf && !Game.Flow.mh_registrationObgect.activeSelf;

    public static KassaTable Enter(int family = 0, int seed = 3, int width = 1280, int height = 720) => new(family, seed, width, height);

    // ---- the desk's steps, as a child takes them ----

    public void OpenMap()
    {
        Assert.True(RunUntil(() => Desk.mh_mapCollider.enabled), "the map button was never armed");
        Assert.True(Play(Pointer.Tap(Desk.mh_mapCollider)));
        // The mask covers the countries until the map has arrived, so returning earlier would let
        // the next tap hit the mask.
        Assert.True(RunUntil(() => !Desk.mh_maskaCollider.activeSelf), "the map never finished opening");
    }

    /// <summary>
    /// Expects an open map. The register is armed only after the camera's swoop, so the wait covers
    /// the whole movement.
    /// </summary>
    public void ChooseCountry(int id)
    {
        Assert.True(Play(Pointer.Tap(Desk.mh_buttonCity[id])));
        Assert.True(RunUntil(() => Desk.mh_kassaCollider.enabled), "the register was never armed");
    }

    public void OpenRegister()
    {
        Assert.True(Play(Pointer.Tap(Desk.mh_kassaCollider)));
        // The end of the movement curve is the drawer's resting height. Exact comparison works
        // only because the drawer finishes on the curve's own value.
        var open = Kassa._deskMove.Evaluate(1f);
        Assert.True(RunUntil(() => Kassa.mh_kassaDesk.localPosition.Y == open), "the drawer never opened");
    }

    public void ReachRegister(int country = 3)
    {
        OpenMap();
        ChooseCountry(country);
        OpenRegister();
    }

    /// <summary>
    /// Compartments are found by the name the register builder gives them, as direct children of
    /// the drawer.
    /// </summary>
    public Transform Compartment(int value) => Kassa.mh_kassaDesk.Find(KassaRegisterBuilder.CompartmentName(value))!;

    /// <summary>
    /// Any value other than 1, 5 and 10 gives the twenties, and Drawn follows the same rule, so the
    /// two always match.
    /// </summary>
    public C_Banknotes[] Notes(int value) => value switch
    {
        1 => Kassa.c_banknotes_1,
        5 => Kassa.c_banknotes_5,
        10 => Kassa.c_banknotes_10,
        _ => Kassa.c_banknotes_20,
    };

    public int Drawn(int value) => value switch
    {
        1 => Kassa.random_1,
        5 => Kassa.random_5,
        10 => Kassa.random_10,
        _ => Kassa.random_20,
    };

    /// <summary>
    /// Waits for the note to land before it reads the collider's centre, because a note in flight
    /// would be grabbed where it no longer is. It does not check whether the target accepted the
    /// note; the caller does.
    /// </summary>
    public void DragNote(C_Banknotes note, Transform target)
    {
        Assert.True(RunUntil(() => note._activ), $"{note.name} never became ready");
        Assert.True(Play(Pointer.Drag(AutoplayPointer.ColliderCentre(note), AutoplayPointer.ColliderCentre(target), 20)));
    }

    public void ReachPasport(int country = 3)
    {
        ReachRegister(country);
        Assert.True(Play(KassaScript.Pay(Pointer, Kassa)));
        Assert.True(RunUntil(() => Desk.c_ticket._activ), "the ticket never came up");
        Assert.True(Play(Pointer.Tap(Desk.c_ticket)));
        Assert.True(RunUntil(() => Desk.mh_printingCollider.enabled), "the printer was never armed");
        Assert.True(Play(Pointer.Tap(Desk.mh_printingCollider)));
        // Waits until the passport is within 0.001 of the curve's end, so that stamp positions
        // read afterwards no longer move.
        var rest = Desk._pasportMove.Evaluate(1f);
        Assert.True(RunUntil(() => Mathf.Abs(Desk.mh_pasport.localPosition.X - rest) < 0.001f), "the passport never slid in");
    }

    public Transform Spot => Desk.mh_pasport.Find("Stamp")!;

    /// <summary>
    /// Relies on the page having been filled for the chosen country; before that Single would throw
    /// unless exactly one id happened to match.
    /// </summary>
    public C_Stamp RightStamp => Desk.c_pasport.c_stamp.Single(s => s._id == Desk._idCountry);

    public C_Stamp WrongStamp => Desk.c_pasport.c_stamp.First(s => s._id != Desk._idCountry);
}
