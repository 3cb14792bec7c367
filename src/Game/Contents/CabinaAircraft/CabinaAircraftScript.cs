using System.Collections;

namespace Game.Contents.CabinaAircraft;

/// <summary>
/// Cockpit: press each instrument button in turn and use its instrument (rub the two stains
/// with the rag, carry the five bolts to their places, hold the screwdriver's tip on each bolt),
/// then flip every switch that is off and push the thrust lever.
/// </summary>
public sealed class CabinaAircraftScript : ScreenScript
{
    private const float RubRadius = 0.09f;
    private const float RubTurnsPerSecond = 1.5f;
    private const int MoveFrames = 20;
    private const float WorkTimeout = 3f;

    private static C_CabinaController? Controller => GameObject.Find("CabinaController")?.GetComponent<C_CabinaController>();

    public override bool IsShowing() => Controller is not null;

    public override IEnumerator Play(AutoplayPointer pointer, int trip)
    {
        yield return AutoplayPointer.WaitUntil(() => GameObject.Find("Maska") is null);
        var controller = Controller!;
        for (var id = 0; id < controller.c_instrumentCabina.Length; id++)
        {
            var button = controller.c_instrumentCabina[id];
            // An instrument a child has used up already is passed over; one already out is taken as it is.
            if (button.mh_iconsDone.activeSelf || button.IsCoroutineRunning("IEUsedInstrument")) continue;
            if (!controller.mh_instrument[id].activeSelf)
            {
                yield return AutoplayPointer.WaitUntil(() => controller.mh_instrument[id].activeSelf || button.mh_boxCollider.enabled
                    && !controller.IsCoroutineRunning("IEActivGame") && !controller.IsCoroutineRunning("IENextInstrument"));
                if (!controller.mh_instrument[id].activeSelf) yield return pointer.Tap(button);
            }
            yield return id switch
            {
                0 => Rub(pointer, controller.c_regInstrument),
                1 => SetBolts(pointer, controller.c_boltInstrument),
                _ => Screw(pointer, controller.c_screwdriver),
            };
        }

        yield return AutoplayPointer.WaitUntil(() => controller.m_tumblerShown);
        // A switch tapped where it does not answer stays off: tap it again, a few times at most.
        foreach (var tumbler in controller.c_tumblerController.c_tumbler)
            for (var tries = 0; tries < 5 && !tumbler._activ; tries++)
            {
                yield return pointer.Tap(tumbler);
                yield return AutoplayPointer.Frame();
            }

        var lever = controller.c_ruchag;
        yield return AutoplayPointer.WaitUntil(() => lever.mh_boxCollider.enabled);
        yield return pointer.TapUntilTaken(lever, lever.mh_boxCollider);
    }

    /// <summary>Takes the rag and rubs in small circles over each stain until it is gone.</summary>
    private static IEnumerator Rub(AutoplayPointer pointer, C_RegInstrumentCabina rag)
    {
        while (rag.mh_mudCabina.Any(m => m.activeSelf))
        {
            yield return pointer.Take(rag, () => rag.mc_collider.enabled);
            var from = rag.transform.position;
            foreach (var mud in rag.mh_mudCabina.Where(m => m.activeSelf))
            {
                var centre = mud.transform.position;
                yield return MoveTo(pointer, from, centre);
                var started = Time.time;
                yield return AutoplayPointer.WorkUntil(() => !mud.activeSelf || Time.time - started >= WorkTimeout * 3, () =>
                {
                    var a = (Time.time - started) * RubTurnsPerSecond * 2f * MathF.PI;
                    return pointer.Hold(centre + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * RubRadius, 0f);
                });
                from = centre;
            }
            pointer.Release();
            yield return AutoplayPointer.Frame();
        }
        yield return AutoplayPointer.WaitUntil(() => !rag.gameObject.activeSelf);
    }

    /// <summary>Carries the bolt instrument to each free place and keeps it there until the bolt is set; a miss is tried again.</summary>
    private static IEnumerator SetBolts(AutoplayPointer pointer, C_BoltInstrument instrument)
    {
        foreach (var bolt in instrument.c_bolt)
            while (bolt.mh_boxCollider.enabled && instrument.gameObject.activeSelf)
            {
                yield return pointer.Take(instrument, () => instrument._activ && instrument.mc_collider.enabled);
                yield return MoveTo(pointer, instrument.transform.position, bolt.transform.position);
                yield return HoldUntil(() => !bolt.mh_boxCollider.enabled);
                pointer.Release();
                yield return AutoplayPointer.Frame();
            }
        yield return AutoplayPointer.WaitUntil(() => !instrument.gameObject.activeSelf);
    }

    /// <summary>Picks up the screwdriver and holds its tip over each bolt until it starts screwing; a miss is tried again.</summary>
    private static IEnumerator Screw(AutoplayPointer pointer, C_Screwdriver screwdriver)
    {
        foreach (var bolt in screwdriver.c_bolt)
        {
            var started = bolt.IsScrewed;
            while (!started && screwdriver.gameObject.activeSelf)
            {
                yield return pointer.Take(screwdriver, () => screwdriver._activ && screwdriver.mh_boxCollider.enabled);
                var tipOffset = screwdriver.transform.position - screwdriver.mh_luch.position;
                yield return MoveTo(pointer, screwdriver.transform.position, bolt.transform.position + tipOffset);
                yield return HoldUntil(() => screwdriver.IsCoroutineRunning("IEWork"));
                started = screwdriver.IsCoroutineRunning("IEWork");
                pointer.Release();
                yield return AutoplayPointer.Frame();
            }
        }
        yield return AutoplayPointer.WaitUntil(() => !screwdriver.gameObject.activeSelf);
    }

    private static IEnumerator MoveTo(AutoplayPointer pointer, Vector3 from, Vector3 to) => pointer.MoveHeld(from, to, MoveFrames);

    private static IEnumerator HoldUntil(Func<bool> done)
    {
        var started = Time.time;
        return AutoplayPointer.WorkUntil(() => done() || Time.time - started >= WorkTimeout, null);
    }
}
