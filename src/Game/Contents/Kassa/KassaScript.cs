using System.Collections;

namespace Game.Contents.Kassa;

/// <summary>
/// The ticket desk as a child plays it: the map, a country, the register, each drawn banknote
/// into its compartment, the ticket, the printer and the right stamp onto the page.
/// </summary>
public sealed class KassaScript : ScreenScript
{
    /// <summary>The desk of the running scene while its station is on (found by name: a static may outlive its host).</summary>
    private static C_KassaController? Desk => GameObject.Find(KassaSceneBuilder.ControllerName)?.GetComponent<C_KassaController>();

    public override bool IsShowing() => Desk is not null;

    public override bool ShowsWhatToDo()
    {
        var desk = Desk;
        if (desk is null) return false;
        var kassa = desk.c_kassa;
        return desk.mh_map.localPosition.Y <= 0.01f
            || kassa.c_banknotes_1.Concat(kassa.c_banknotes_5).Concat(kassa.c_banknotes_10).Concat(kassa.c_banknotes_20).Any(n => n._activ)
            || desk.c_ticket._activ
            || desk.c_pasport.c_stamp.Any(s => s._activ && s.mb_collider.enabled);
    }

    public override IEnumerator Play(AutoplayPointer pointer, int trip)
    {
        var desk = Desk!;
        bool MapOpen() => desk.mh_map.localPosition.Y <= 0.01f && !desk.mh_maskaCollider.activeSelf;
        bool Paying() => desk.mh_kassaCollider.enabled || RegisterOpen(desk.c_kassa) || desk.c_ticket._activ;
        // From wherever the desk stands (a child may have opened the map or chosen a country already).
        yield return AutoplayPointer.WaitUntil(() => desk.mh_mapCollider.enabled || MapOpen() || Paying());
        if (desk.mh_mapCollider.enabled) yield return pointer.TapUntilTaken(desk.mh_mapCollider, desk.mh_mapCollider);
        if (!Paying())
        {
            yield return AutoplayPointer.WaitUntil(() => MapOpen() || Paying());
            if (!Paying()) yield return pointer.Tap(desk.mh_buttonCity[(3 + 5 * trip) % desk.mh_buttonCity.Length]);
        }

        yield return AutoplayPointer.WaitUntil(() => desk.mh_kassaCollider.enabled || RegisterOpen(desk.c_kassa) || desk.c_ticket._activ);
        if (desk.mh_kassaCollider.enabled) yield return pointer.TapUntilTaken(desk.mh_kassaCollider, desk.mh_kassaCollider);
        if (!desk.c_ticket._activ) yield return Pay(pointer, desk.c_kassa);

        yield return AutoplayPointer.WaitUntil(() => desk.c_ticket._activ);
        yield return pointer.Tap(desk.c_ticket);
        yield return AutoplayPointer.WaitUntil(() => desk.mh_printingCollider.enabled);
        yield return pointer.TapUntilTaken(desk.mh_printingCollider, desk.mh_printingCollider);

        var rest = desk._pasportMove.Evaluate(1f);
        // The passport's way passes its resting place before it settles there.
        yield return AutoplayPointer.WaitUntil(() => Mathf.Abs(desk.mh_pasport.localPosition.X - rest) < 0.01f && !desk.IsCoroutineRunning("IEActivPasport"));
        // The stamps are given their countries as the passport comes.
        yield return AutoplayPointer.WaitUntil(() => desk.c_pasport.c_stamp.Any(s => s._id == desk._idCountry));
        var stamp = desk.c_pasport.c_stamp.First(s => s._id == desk._idCountry);
        var spot = desk.mh_pasport.Find("Stamp")!;
        while (desk.gameObject.activeInHierarchy && !stamp._work)
        {
            yield return AutoplayPointer.WaitUntil(() => stamp._activ && stamp.mb_collider.enabled || stamp._work);
            if (stamp._work) break;
            yield return pointer.Drag(stamp, spot);
            yield return AutoplayPointer.Frame();
        }
    }

    /// <summary>Drags every drawn banknote, value by value and top of each pile first, into the compartment its name asks for.</summary>
    public static IEnumerator Pay(AutoplayPointer pointer, C_Kassa kassa)
    {
        var open = kassa._deskMove.Evaluate(1f);
        // The drawer's way passes its open place before it settles there.
        yield return AutoplayPointer.WaitUntil(() => Mathf.Abs(kassa.mh_kassaDesk.localPosition.Y - open) < 0.001f && !kassa.IsCoroutineRunning("IEOpenKassa"));
        foreach (var (notes, count) in Drawn(kassa))
            for (var i = count - 1; i >= 0; i--)
            {
                var note = notes[i];
                var pile = note.transform.parent;
                // A note let go short of its compartment goes back to its pile; take it again.
                while (note.transform.parent == pile)
                {
                    yield return AutoplayPointer.WaitUntil(() => note._activ || note.transform.parent != pile);
                    if (note.transform.parent != pile) break;
                    var compartment = kassa.mh_kassaDesk.Find(note.nameBanknotes)!;
                    yield return pointer.Drag(note, compartment, 20);
                    yield return AutoplayPointer.Frame();
                }
            }
    }

    private static bool RegisterOpen(C_Kassa kassa) => Mathf.Abs(kassa.mh_kassaDesk.localPosition.Y - kassa._deskMove.Evaluate(1f)) < 0.001f;

    private static IEnumerable<(C_Banknotes[] Notes, int Count)> Drawn(C_Kassa kassa)
    {
        yield return (kassa.c_banknotes_1, kassa.random_1);
        yield return (kassa.c_banknotes_5, kassa.random_5);
        yield return (kassa.c_banknotes_10, kassa.random_10);
        yield return (kassa.c_banknotes_20, kassa.random_20);
    }
}
