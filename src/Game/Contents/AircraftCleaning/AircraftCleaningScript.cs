using System.Collections;

namespace Game.Contents.AircraftCleaning;

/// <summary>
/// Cabin cleaning: drag each piece of garbage into its bin, then take the four instruments in turn
/// (vacuum the cobwebs, foam the puddles, rub them away with the rag, brush the dust), then tap the
/// seat whose arrow shows for each member who comes in.
/// </summary>
public sealed class AircraftCleaningScript : ScreenScript
{
    private const float Settled = 0.02f;
    private const float RubRadius = 0.05f;
    private const float RubTurnsPerSecond = 1.5f;
    private const float WorkSeconds = 10f;
    private const int MoveOnTicks = 2;

    private static C_AircraftCleaning? Controller => GameObject.Find("AircraftCleaningController")?.GetComponent<C_AircraftCleaning>();

    public override bool IsShowing() => Controller is not null;

    /// <summary>Garbage lying about waits to be taken to the bins.</summary>
    public override bool ShowsWhatToDo() => Controller is { } c && c.c_garbage.Any(g => g.mh_boxCollider.enabled);

    public override IEnumerator Play(AutoplayPointer pointer, int trip)
    {
        yield return AutoplayPointer.WaitUntil(() => GameObject.Find("Maska") is null);
        var controller = Controller!;
        foreach (var piece in controller.c_garbage)
            yield return DropInBin(pointer, controller, piece);

        yield return UseInstrument(pointer, controller, 0, controller.c_pulecocInstrument,
            controller.mmh_spiders.Select(w => (Component)w), Point);
        yield return UseInstrument(pointer, controller, 1, controller.c_washingInstrument,
            controller.mmh_bubles.Select(p => (Component)p), Point);
        yield return UseInstrument(pointer, controller, 2, controller.c_regInstrument,
            controller.mmh_bubles.Select(p => (Component)p), Rub);
        yield return UseInstrument(pointer, controller, 3, controller.c_brushInstrument,
            controller.mmh_dust.Select(d => (Component)d), Rub);

        var boarding = controller.c_activPlayer;
        while (true)
        {
            yield return AutoplayPointer.WaitUntil(() => boarding.c_ticketSalon._activ);
            yield return pointer.Tap(boarding.c_armchair[boarding._idPlayer]);
        }
    }

    /// <summary>Waits until the piece can be taken and its bin stands still, then drags it over the bin's opening.</summary>
    private static IEnumerator DropInBin(AutoplayPointer pointer, C_AircraftCleaning controller, C_Garbage piece)
    {
        var bin = controller.mh_bucket[piece.name == CabinSceneBuilder.FoodTag ? 0 : 1];
        // A piece random play already dropped into a bin is done (or on its way down).
        if (!piece.gameObject.activeSelf || controller.mh_bucket.Contains(piece.transform.parent)) yield break;
        var place = piece.transform.parent;
        // A piece let go outside its bin goes back; take it again.
        while (piece.transform.parent == place)
        {
            yield return AutoplayPointer.WaitUntil(() => piece.mh_boxCollider.enabled
                && MathF.Abs(MathF.Abs(bin.localPosition.X) - CabinLayout.BucketX) < Settled);
            yield return pointer.Drag(piece, bin, 24);
            yield return AutoplayPointer.Frame();
        }
    }

    /// <summary>
    /// Presses the instrument's icon once it is unlocked and the panel has come in, picks the
    /// instrument up once it has slid in, works every piece of dirt in turn and lets go.
    /// </summary>
    private static IEnumerator UseInstrument(AutoplayPointer pointer, C_AircraftCleaning controller, int id, C_CabinInstrument instrument,
        IEnumerable<Component> dirt, Func<Vector3, float, Vector3> path)
    {
        // Done already (a child may have used it before), nothing to do; out already, take it.
        if (controller._count > id) yield break;
        var button = controller.c_instrumentSelection[id];
        yield return AutoplayPointer.WaitUntil(() => instrument.gameObject.activeSelf || button.mh_boxCollider.enabled && !controller.c_iconMoved.IsCoroutineRunning("IEActivIcons")
            && OnScreen(AutoplayPointer.ColliderCentre(button)));
        while (!instrument.gameObject.activeSelf)
        {
            yield return pointer.Tap(button);
            yield return AutoplayPointer.Wait(0.2f);
        }
        var pieces = dirt.ToList();
        while (pieces.Any(p => p.gameObject.activeSelf && !IsFinished(p)))
        {
            yield return pointer.Take(instrument, () => instrument.mc_collider.enabled);
            float? since = null;
            foreach (var piece in pieces)
            {
                var target = piece.transform.position;
                // On from a finished piece two ticks after the step it finished in began: a frame
                // at 60 a second resting on it, and at 30 the soonest a finger seen every other step can.
                yield return since is { } s ? pointer.JumpAt(path(target, 0f), s + MoveOnTicks * RoutineTime.Tick) : pointer.Jump(path(target, 0f));
                var started = Time.time;
                yield return AutoplayPointer.WorkUntilSeen(() => !piece.gameObject.activeSelf || IsFinished(piece) || Time.time - started >= WorkSeconds,
                    () => pointer.Hold(path(target, Time.time - started), 0f), at => since = at);
            }
            if (since is { } last) yield return AutoplayPointer.AnswerAfter(last);
            pointer.Release();
            yield return AutoplayPointer.Frame();
        }
        yield return AutoplayPointer.WaitUntil(() => !instrument.gameObject.activeSelf);
    }

    /// <summary>The panel rests off-screen until it slides in; a finger only reaches what is in view.</summary>
    private static bool OnScreen(Vector3 world)
    {
        var p = AutoplayPointer.ToScreen(world);
        return p.X >= 0f && p.X <= Screen.width && p.Y >= 0f && p.Y <= Screen.height;
    }

    /// <summary>A puddle is done for the washing instrument once its foam is full (its collider goes off).</summary>
    private static bool IsFinished(Component piece) => piece.GetComponent<Collider>() is { enabled: false };

    private static Vector3 Point(Vector3 target, float seconds) => target;

    /// <summary>Small circles, so the tool moves in both directions every frame.</summary>
    private static Vector3 Rub(Vector3 target, float seconds)
    {
        var angle = seconds * RubTurnsPerSecond * 2f * MathF.PI;
        return target + new Vector3(MathF.Cos(angle) * RubRadius, MathF.Sin(angle) * RubRadius, 0f);
    }
}
