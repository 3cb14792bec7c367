using System.Collections;

namespace Game.Contents.RepairAircraft;

/// <summary>
/// Aircraft repair as a child plays it: taps an aircraft on the panel, then opens the tray's
/// instruments one after the other and uses each on the aircraft: the scanner on every fault
/// light and its wires, the torch on every crack, the pump on the wheel, the nozzle on the filler.
/// </summary>
public sealed class RepairAircraftScript : ScreenScript
{
    private const float Settled = 0.01f;
    private const int DragFrames = 20;
    private const float HoldSeconds = 8f;

    private static C_RepairAircraftController? Controller
        => GameObject.Find(RepairSceneBuilder.ControllerName)?.GetComponent<C_RepairAircraftController>();

    public override bool IsShowing() => Controller is not null;

    /// <summary>The aircraft to choose from are up, or the scanner's wire view is open.</summary>
    public override bool ShowsWhatToDo()
        => Controller is { } c && (c.c_selectionAircraft.Any(a => a.mh_boxCollider.enabled) || c.c_scanerInstrument.IsCoroutineRunning("IESiseWire"));

    public override IEnumerator Play(AutoplayPointer pointer, int trip)
    {
        var controller = Controller!;
        yield return AutoplayPointer.WaitUntil(() => GameObject.Find("Maska") is null);
        var aircraft = controller.c_selectionAircraft[(trip + 1) % 4];
        // The aircraft is chosen, unless a child chose one already.
        yield return AutoplayPointer.WaitUntil(() => controller.mh_aircraft.activeSelf || aircraft.mh_boxCollider.enabled
            && Mathf.Abs(controller.mh_choeseAircraft.localPosition.Y) < Settled && !controller.IsCoroutineRunning("IEActivGame"));
        while (!controller.mh_aircraft.activeSelf && aircraft.mh_boxCollider.enabled && Mathf.Abs(controller.mh_choeseAircraft.localPosition.Y) < Settled)
        {
            yield return pointer.Tap(aircraft);
            yield return AutoplayPointer.Wait(0.5f);
        }

        // An instrument already out (a child opened it) is used first: the tray stays shut meanwhile.
        var order = Enumerable.Range(0, 4).Select(k => (k + trip) % 4).OrderBy(id => controller.mh_instrument[id].activeSelf ? 0 : 1).ToList();
        foreach (var id in order)
        {
            var icon = controller.c_instrument[id];
            var tool = controller.mh_instrument[id];
            // An instrument a child has used up already is passed over; one already out is taken as it is.
            if (icon.mh_iconsDone.activeSelf || icon.IsCoroutineRunning("IEUsedInstrument")) continue;
            if (!tool.activeSelf) yield return OpenInstrument(pointer, controller, id);
            yield return id switch
            {
                0 => Scan(pointer, controller.c_scanerInstrument),
                1 => Weld(pointer, controller.c_weldingInstrument, controller.c_crack),
                2 => Pump(pointer, controller.c_pumpInstrument),
                _ => Fuel(pointer, controller.c_fouelInstrument, controller.mh_triggerFuel),
            };
            yield return AutoplayPointer.WaitUntil(() => !tool.activeSelf);
        }
    }

    /// <summary>Waits for the tray to stand still with the icon ready, then taps it.</summary>
    public static IEnumerator OpenInstrument(AutoplayPointer pointer, C_RepairAircraftController controller, int id)
    {
        var icon = controller.c_instrument[id];
        var tray = controller.c_iconMoved;
        yield return AutoplayPointer.WaitUntil(() => icon.mh_boxCollider.enabled && !tray.IsCoroutineRunning("IEActivIcons")
            && Mathf.Abs(icon.transform.localPosition.X - RepairLayout.TrayInX) < Settled);
        // The tray's icons take presses again while it slides; tap until the instrument is out.
        var tool = controller.mh_instrument[id];
        while (!tool.activeSelf)
        {
            yield return pointer.Tap(icon);
            yield return AutoplayPointer.Wait(0.3f);
        }
    }

    /// <summary>Three faults: the scanner held over the light until the scan begins, then every wire end onto its partner.</summary>
    public static IEnumerator Scan(AutoplayPointer pointer, C_ScanerInstrument scaner)
    {
        // From wherever the scan stands: a wire pair waiting is joined, else the light is looked for once the scanner is ready.
        int WireEnd() => scaner.IsCoroutineRunning("IESiseWire") ? Array.FindIndex(scaner.c_wileButton, w => w.mh_boxCollider.enabled && !w._used) : -1;
        bool ScannerReady() => !scaner._used && scaner.mh_boxCollider.enabled && scaner.mh_boxColliderChek.enabled;
        while (scaner._count < 3 && scaner.gameObject.activeSelf)
        {
            yield return AutoplayPointer.WaitUntil(() => WireEnd() >= 0 || ScannerReady() || scaner._count >= 3 || !scaner.gameObject.activeSelf);
            var end = WireEnd();
            if (end >= 0)
            {
                var from = scaner.c_wileButton[end - end % 2];
                var to = scaner.c_wileButton[end - end % 2 + 1];
                yield return pointer.Drag(from, to, DragFrames);
                yield return AutoplayPointer.Frame();
            }
            else if (ScannerReady())
            {
                var light = scaner.mh_light[1].position;
                yield return DragAndHold(pointer, scaner, ScannerReady, light with { Z = 7f }, () => scaner._used);
            }
        }
    }

    /// <summary>Each crack in turn: the torch moved so that its nozzle points at the crack, held until it welds.</summary>
    public static IEnumerator Weld(AutoplayPointer pointer, C_WeldingInstrument torch, IReadOnlyList<C_Crack> cracks)
    {
        for (var i = 0; i < cracks.Count; i++)
        {
            var crack = cracks[i];
            while (torch.gameObject.activeSelf)
            {
                // A weld under way finishes by itself; only a crack still open is tried (again).
                yield return AutoplayPointer.WaitUntil(() => !torch._used || torch._count >= cracks.Count || !torch.gameObject.activeSelf);
                if (torch._count > i || !torch.gameObject.activeSelf) break;
                yield return DragAndHold(pointer, torch, () => torch.mc_collider.enabled && !torch._used,
                    () => AutoplayPointer.ColliderCentre(crack) - (torch.mh_ray.position - torch.transform.position), () => torch._used);
            }
        }
    }

    /// <summary>The pump onto the wheel, held there until it has docked and the tyre is full.</summary>
    public static IEnumerator Pump(AutoplayPointer pointer, C_PumpInstrument pump)
    {
        while (!(pump._used && pump._activ) && pump.gameObject.activeSelf)
        {
            var wheel = pump.mh_whell.position;
            yield return DragAndHold(pointer, pump, () => pump.mc_collider.enabled && !pump._activ, wheel with { Z = 7f }, () => pump._used && pump._activ);
        }
    }

    /// <summary>The nozzle carried to the filler until it docks, then a finger held on it until the tank is full.</summary>
    public static IEnumerator Fuel(AutoplayPointer pointer, C_FouelInstrument nozzle, Transform filler)
    {
        while (!nozzle._used && nozzle.gameObject.activeSelf)
            yield return DragAndHold(pointer, nozzle, () => nozzle.mh_boxCollider.enabled && !nozzle._activ && !nozzle._used,
                filler.position with { Z = 7f }, () => nozzle._used);
        while (nozzle._fuel >= -0.9f && nozzle.gameObject.activeSelf)
        {
            yield return pointer.Take(nozzle, () => nozzle.mh_boxCollider.enabled);
            // Held still where it was pressed: the tank fills while the finger stays on the docked nozzle.
            var held = Time.time;
            yield return AutoplayPointer.WorkUntil(() => nozzle._fuel < -0.9f || Time.time - held >= HoldSeconds, null);
            pointer.Release();
            yield return AutoplayPointer.Frame();
        }
    }

    private static IEnumerator DragAndHold(AutoplayPointer pointer, Component tool, Func<bool> ready, Vector3 to, Func<bool> until)
        => DragAndHold(pointer, tool, ready, () => to, until);

    /// <summary>
    /// Takes the tool, moves it to the target over a few frames, stays there until the condition
    /// holds (or a while has passed) and lets go.
    /// </summary>
    private static IEnumerator DragAndHold(AutoplayPointer pointer, Component tool, Func<bool> ready, Func<Vector3> target, Func<bool> until)
    {
        yield return pointer.Take(tool, ready);
        var from = tool.transform.position;
        var to = target() with { Z = 7f };
        yield return pointer.MoveHeld(from, to, DragFrames);
        var held = Time.time;
        yield return AutoplayPointer.WorkUntil(() => until() || Time.time - held >= HoldSeconds, () => pointer.Hold(to, 0f));
        pointer.Release();
        yield return AutoplayPointer.Frame();
    }
}
