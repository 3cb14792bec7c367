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
            yield return AutoplayPointer.WaitUntil(() => button.mh_boxCollider.enabled
                && !controller.IsCoroutineRunning("IEActivGame") && !controller.IsCoroutineRunning("IENextInstrument"));
            yield return pointer.Tap(button);
            yield return id switch
            {
                0 => Rub(pointer, controller.c_regInstrument),
                1 => SetBolts(pointer, controller.c_boltInstrument),
                _ => Screw(pointer, controller.c_screwdriver),
            };
        }

        yield return AutoplayPointer.WaitUntil(() => controller.m_tumblerShown);
        foreach (var tumbler in controller.c_tumblerController.c_tumbler)
            if (!tumbler._activ) yield return pointer.Tap(tumbler);

        var lever = controller.c_ruchag;
        yield return AutoplayPointer.WaitUntil(() => lever.mh_boxCollider.enabled);
        yield return pointer.Tap(lever);
    }

    /// <summary>Takes the rag and rubs in small circles over each stain until it is gone.</summary>
    private static IEnumerator Rub(AutoplayPointer pointer, C_RegInstrumentCabina rag)
    {
        yield return AutoplayPointer.WaitUntil(() => rag.mc_collider.enabled);
        var from = pointer.Aim(rag);
        yield return pointer.Press(from);
        foreach (var mud in rag.mh_mudCabina)
        {
            var centre = mud.transform.position;
            yield return MoveTo(pointer, from, centre);
            for (var t = 0f; mud.activeSelf; t += Time.deltaTime)
            {
                var a = t * RubTurnsPerSecond * 2f * MathF.PI;
                yield return pointer.Hold(centre + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * RubRadius, 0f);
                yield return null;
            }
            from = centre;
        }
        pointer.Release();
        yield return AutoplayPointer.WaitUntil(() => !rag.gameObject.activeSelf);
    }

    /// <summary>Carries the bolt instrument to each free place and keeps it there until the bolt is set.</summary>
    private static IEnumerator SetBolts(AutoplayPointer pointer, C_BoltInstrument instrument)
    {
        foreach (var bolt in instrument.c_bolt)
        {
            yield return AutoplayPointer.WaitUntil(() => instrument._activ && instrument.mc_collider.enabled);
            var from = pointer.Aim(instrument);
            yield return pointer.Press(from);
            yield return MoveTo(pointer, from, bolt.transform.position);
            yield return HoldUntil(() => !bolt.mh_boxCollider.enabled);
            pointer.Release();
            yield return null;
        }
        yield return AutoplayPointer.WaitUntil(() => !instrument.gameObject.activeSelf);
    }

    /// <summary>Picks up the screwdriver and holds its tip over each bolt until it starts screwing.</summary>
    private static IEnumerator Screw(AutoplayPointer pointer, C_Screwdriver screwdriver)
    {
        foreach (var bolt in screwdriver.c_bolt)
        {
            yield return AutoplayPointer.WaitUntil(() => screwdriver._activ && screwdriver.mh_boxCollider.enabled);
            var from = pointer.Aim(screwdriver);
            yield return pointer.Press(from);
            var tipOffset = screwdriver.transform.position - screwdriver.mh_luch.position;
            yield return MoveTo(pointer, from, bolt.transform.position + tipOffset);
            yield return HoldUntil(() => screwdriver.IsCoroutineRunning("IEWork"));
            pointer.Release();
            yield return null;
        }
        yield return AutoplayPointer.WaitUntil(() => !screwdriver.gameObject.activeSelf);
    }

    private static IEnumerator MoveTo(AutoplayPointer pointer, Vector3 from, Vector3 to)
    {
        for (var i = 1; i <= MoveFrames; i++)
        {
            yield return pointer.Hold(Vector3.Lerp(from, to, (float)i / MoveFrames), 0f);
            yield return null;
        }
    }

    private static IEnumerator HoldUntil(Func<bool> done)
    {
        for (var t = 0f; t < WorkTimeout && !done(); t += Time.deltaTime) yield return null;
    }
}
