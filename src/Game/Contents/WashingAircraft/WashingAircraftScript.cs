using System.Collections;

namespace Game.Contents.WashingAircraft;

/// <summary>
/// Aircraft washing: open each instrument from the panel as it unlocks and use it on the aircraft:
/// scrub the five mud spots, rub foam over the fuselage, spray every bubble, wipe the drops.
/// </summary>
public sealed class WashingAircraftScript : ScreenScript
{
    private const float Settled = 0.01f;
    private const float OneFrame = 0.001f;

    private static C_WashingAircraft? Controller => GameObject.Find("WashingAircraftController")?.GetComponent<C_WashingAircraft>();

    public override bool IsShowing() => Controller is not null;

    public override IEnumerator Play(AutoplayPointer pointer, int trip)
    {
        yield return AutoplayPointer.WaitUntil(() => GameObject.Find("Maska") is null);
        var controller = Controller!;
        var hull = controller.mh_aircraftSpriteRenderer.GetComponent<Collider>()!;
        // Instrument by instrument, from wherever the station stands (a child may have used some already).
        for (var id = 0; id < 4; id++)
        {
            if (controller._idInstrumenUse > id) continue;
            yield return Open(pointer, controller, id);
            yield return id switch
            {
                0 => Scrub(pointer, controller.c_cleaningInstrument, controller.c_spots),
                1 => Foam(pointer, controller.c_washclothInstrument, hull),
                2 => Rinse(pointer, controller.c_showerInstrument, controller.c_washclothInstrument),
                _ => Wipe(pointer, controller.c_regInstrument, hull),
            };
            yield return AutoplayPointer.WaitUntil(() => controller._idInstrumenUse > id);
        }
        while (true) yield return null;
    }

    /// <summary>Waits for the icon to unlock and the panel to come to rest, then taps it (unless the instrument is out already).</summary>
    private static IEnumerator Open(AutoplayPointer pointer, C_WashingAircraft controller, int id)
    {
        if (controller.mh_instrument[id].activeSelf) yield break;
        var button = controller.c_instrumentSelection[id];
        yield return AutoplayPointer.WaitUntil(() => button.mh_boxCollider.enabled
            && MathF.Abs(button.transform.localPosition.X - WashingLayout.IconShownX) < Settled);
        yield return pointer.TapUntilTaken(button, button.mh_boxCollider);
    }

    private static IEnumerator Scrub(AutoplayPointer pointer, C_CleaningInstrument instrument, C_Spots[] spots)
    {
        while (instrument.gameObject.activeSelf && instrument._count < spots.Length)
        {
            yield return pointer.Take(instrument, () => instrument.mh_boxCollider.enabled);
            var at = instrument.transform.position;
            foreach (var spot in spots.Where(s => s.gameObject.activeSelf))
            {
                // The probe sits just above the finger.
                var target = spot.transform.position - new Vector3(0f, 0.21f, 0f);
                yield return pointer.MoveHeld(at, target, 12);
                at = target;
                for (var t = 0f; spot.gameObject.activeSelf && t < 3f; t += ScriptClock.FrameSeconds)
                    yield return pointer.Hold(target + new Vector3(0.01f * MathF.Sin(t * 20f), 0f, 0f), OneFrame);
            }
            pointer.Release();
            yield return AutoplayPointer.Frame();
        }
    }

    private static IEnumerator Foam(AutoplayPointer pointer, C_WashclothInstrument washcloth, Collider aircraft)
    {
        var hull = aircraft.bounds;
        while (washcloth._index <= 40)
        {
            yield return pointer.Take(washcloth, () => washcloth.mh_collider.enabled);
            var at = washcloth.transform.position;
            var start = new Vector3(hull.min.X + 0.1f, hull.center.Y, at.Z);
            yield return pointer.MoveHeld(at, start, 10);
            // Zig-zag along the fuselage for a second, ten strokes up and down.
            for (var t = 0f; t <= 1f; t += ScriptClock.FrameSeconds)
            {
                var x = Mathf.Lerp(hull.min.X + 0.1f, hull.max.X - 0.1f, t);
                var y = hull.center.Y + ((int)(t * 20f) % 2 == 0 ? 0.09f : -0.09f);
                yield return pointer.Hold(new Vector3(x, y, at.Z), OneFrame);
            }
            pointer.Release();
            yield return AutoplayPointer.Frame();
        }
    }

    private static IEnumerator Rinse(AutoplayPointer pointer, C_ShowerInstrument shower, C_WashclothInstrument washcloth)
    {
        var spray = shower.mh_water.transform.localPosition;
        bool Done() => !shower.gameObject.activeSelf || shower.IsCoroutineRunning("IEDiectivInstrument");
        while (!Done())
        {
            yield return AutoplayPointer.WaitUntil(() => shower.mc_collider.enabled || Done());
            if (Done()) yield break;
            yield return pointer.Take(shower, () => shower.mc_collider.enabled || Done());
            if (!pointer.Holding(shower)) yield break;
            var at = shower.transform.position;
            var scale = shower.transform.localScale.X;
            var offset = new Vector3(spray.X * scale, spray.Y * scale, 0f);
            // The bubbles to visit are picked before the finger moves: which ones the spray touches on
            // its way depends on how often it is drawn, the way round does not.
            foreach (var buble in washcloth.c_bubles.Take(washcloth.f_BubleCount()).Where(b => b.gameObject.activeSelf && !b._used).ToList())
            {
                var target = buble.transform.position - offset;
                yield return pointer.MoveHeld(at, target, 3);
                at = target;
            }
            yield return AutoplayPointer.Wait(0.2f);
            pointer.Release();
            yield return AutoplayPointer.Frame();
            // The touched bubbles take a while to shrink; the shower finishes at the end of a later go.
            yield return AutoplayPointer.Wait(1f);
        }
    }

    private static IEnumerator Wipe(AutoplayPointer pointer, C_RegInstrument reg, Collider aircraft)
    {
        var hull = aircraft.bounds;
        while (reg._color.a > 0f)
        {
            yield return pointer.Take(reg, () => reg.mh_regCollider.enabled);
            var at = reg.transform.position;
            var start = new Vector3(hull.center.X - 0.3f, hull.center.Y, at.Z);
            yield return pointer.MoveHeld(at, start, 10);
            // To and fro over the fuselage until the drops are gone.
            for (var t = 0f; reg._color.a > 0f && t < 6f; t += ScriptClock.FrameSeconds)
                yield return pointer.Hold(start + new Vector3(0.3f * MathF.Sin(t * 6f), 0.05f * MathF.Cos(t * 3f), 0f), OneFrame);
            pointer.Release();
            yield return AutoplayPointer.Frame();
        }
    }
}
