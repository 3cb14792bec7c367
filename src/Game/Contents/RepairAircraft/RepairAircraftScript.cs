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

    private static C_RepairAircraftController? Controller
        => GameObject.Find(RepairSceneBuilder.ControllerName)?.GetComponent<C_RepairAircraftController>();

    public override bool IsShowing() => Controller is not null;

    public override IEnumerator Play(AutoplayPointer pointer, int trip)
    {
        var controller = Controller!;
        yield return AutoplayPointer.WaitUntil(() => GameObject.Find("Maska") is null);
        var aircraft = controller.c_selectionAircraft[(trip + 1) % 4];
        yield return AutoplayPointer.WaitUntil(() => aircraft.mh_boxCollider.enabled
            && Mathf.Abs(controller.mh_choeseAircraft.localPosition.Y) < Settled && !controller.IsCoroutineRunning("IEActivGame"));
        yield return pointer.Tap(aircraft);

        for (var k = 0; k < 4; k++)
        {
            var id = (k + trip) % 4;
            yield return OpenInstrument(pointer, controller, id);
            yield return id switch
            {
                0 => Scan(pointer, controller.c_scanerInstrument),
                1 => Weld(pointer, controller.c_weldingInstrument, controller.c_crack),
                2 => Pump(pointer, controller.c_pumpInstrument),
                _ => Fuel(pointer, controller.c_fouelInstrument, controller.mh_triggerFuel),
            };
            var tool = controller.mh_instrument[id];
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
        yield return pointer.Tap(icon);
    }

    /// <summary>Three faults: the scanner held over the light until the scan begins, then every wire end onto its partner.</summary>
    public static IEnumerator Scan(AutoplayPointer pointer, C_ScanerInstrument scaner)
    {
        for (var fault = 0; fault < 3; fault++)
        {
            yield return AutoplayPointer.WaitUntil(() => !scaner._used && scaner.mh_boxCollider.enabled && scaner.mh_boxColliderChek.enabled);
            var light = scaner.mh_light[1].position;
            yield return DragAndHold(pointer, pointer.Aim(scaner), light with { Z = 7f }, () => scaner._used);
            yield return AutoplayPointer.WaitUntil(() => scaner.IsCoroutineRunning("IESiseWire"));
            for (var wire = 0; wire < 3; wire++)
            {
                var from = scaner.c_wileButton[2 * wire];
                var to = scaner.c_wileButton[2 * wire + 1];
                yield return pointer.Drag(pointer.Aim(from), pointer.Aim(to), DragFrames);
            }
        }
    }

    /// <summary>Each crack in turn: the torch moved so that its nozzle points at the crack, held until it welds.</summary>
    public static IEnumerator Weld(AutoplayPointer pointer, C_WeldingInstrument torch, IReadOnlyList<C_Crack> cracks)
    {
        foreach (var crack in cracks)
        {
            yield return AutoplayPointer.WaitUntil(() => torch.mc_collider.enabled && !torch._used);
            var nozzle = torch.mh_ray.position - torch.transform.position;
            var at = pointer.Aim(crack) - nozzle;
            yield return DragAndHold(pointer, pointer.Aim(torch), at with { Z = 7f }, () => torch._used);
        }
    }

    /// <summary>The pump onto the wheel, held there until it has docked and the tyre is full.</summary>
    public static IEnumerator Pump(AutoplayPointer pointer, C_PumpInstrument pump)
    {
        yield return AutoplayPointer.WaitUntil(() => pump.mc_collider.enabled && !pump._activ);
        var wheel = pump.mh_whell.position;
        yield return DragAndHold(pointer, pointer.Aim(pump), wheel with { Z = 7f }, () => pump._used && pump._activ);
    }

    /// <summary>The nozzle carried to the filler until it docks, then a finger held on it until the tank is full.</summary>
    public static IEnumerator Fuel(AutoplayPointer pointer, C_FouelInstrument nozzle, Transform filler)
    {
        yield return AutoplayPointer.WaitUntil(() => nozzle.mh_boxCollider.enabled && !nozzle._activ && !nozzle._used);
        yield return DragAndHold(pointer, pointer.Aim(nozzle), filler.position with { Z = 7f }, () => nozzle._used);
        yield return AutoplayPointer.WaitUntil(() => nozzle.mh_boxCollider.enabled);
        yield return pointer.Press(pointer.Aim(nozzle));
        yield return AutoplayPointer.WaitUntil(() => nozzle._fuel < -0.9f);
        pointer.Release();
        yield return null;
    }

    /// <summary>Presses, moves to the target over a few frames, stays there until the condition holds and lets go.</summary>
    private static IEnumerator DragAndHold(AutoplayPointer pointer, Vector3 from, Vector3 to, Func<bool> until)
    {
        yield return pointer.Press(from);
        for (var i = 1; i <= DragFrames; i++)
            yield return pointer.Hold(Vector3.Lerp(from, to, (float)i / DragFrames), Time.deltaTime);
        while (!until()) yield return pointer.Hold(to, Time.deltaTime);
        pointer.Release();
        yield return null;
    }
}
