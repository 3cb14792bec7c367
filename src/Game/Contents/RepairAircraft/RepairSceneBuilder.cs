/*
 * Assembles the station's object tree and fills the fields of its components, with the controller
 * as the hub that the other parts are stored on. Build creates the controller first, then the
 * aircraft, the choice panel and the tray, and last the tools, because RepairToolsBuilder reads
 * the cracks, wheel, filler and tank back from the controller. The aircraft and the things on it
 * are placed for aircraft 0, while the controller receives the position tables for all four. Tray
 * slots, icons and instruments share one numbering from 0 to 3, which the arrays here must keep.
 */
namespace Game.Contents.RepairAircraft;

/// <summary>
/// Builds the aircraft repair station under its root: the hangar, the aircraft with its cracks,
/// wheel, filler and tank, the choice panel with the four aircraft, the tray of instrument icons
/// and the four instruments; then wires the controller.
/// </summary>
public static class RepairSceneBuilder
{
    public const string ControllerName = "RepairAircraftController";

    /// <summary>
    /// Indexed by instrument id: scanner 0, torch 1, pump 2, nozzle 3. IconArtSize and
    /// mh_instrument follow the same order, so reorder all three together.
    /// </summary>
    private static readonly string[] IconArt = { "scaner_small", "torch", "pump", "nozzle" };

    /// <summary>
    /// No side exceeds 0.3, which keeps each icon inside the 0.34 frame.
    /// </summary>
    private static readonly Vector2[] IconArtSize = { new(0.23f, 0.29f), new(0.23f, 0.165f), new(0.3f, 0.15f), new(0.17f, 0.28f) };

    public static C_RepairAircraftController Build(GameSceneContext context, Transform root)
    {
        SceneArt.Picture("Hangar", root, RepairLayout.Hangar, RepairArt.Load("hangar", RepairLayout.HangarSize), RepairOrder.Hangar);

        var controller = new GameObject(ControllerName, root).AddComponent<C_RepairAircraftController>();
        controller.c_gameMananger = context.GameMananger;
        controller.c_particle = context.Particle;
        controller.c_arrows = context.Arrows;
        controller._choeseAircraftCurve = RepairCurves.ChoicePanel();
        controller.ac_aircraftScale = RepairCurves.AircraftScale();
        controller.triggerPos = RepairLayout.TriggerPos;
        controller.bakPos = RepairLayout.BakPos;
        controller.crackPos = RepairLayout.CrackPos;
        controller.whellPos = RepairLayout.WhellPos;
        // Must come before BuildAircraft, which takes sprite 0 from this array for the first
        // picture.
        for (var id = 0; id < 4; id++) controller.ms_aircraftSprite[id] = RepairArt.Aircraft(id, RepairArt.AircraftSize);

        // Fills c_crack, mh_whell, mh_triggerFuel and mh_bakTransform, which the tool builder
        // needs further down.
        BuildAircraft(root, controller);
        BuildPanel(root, controller);
        BuildTray(context, root, controller);

        var tools = context.Border("ToolsBorder", root, C_BorderAuto.Left, RepairLayout.ToolsBorder);
        controller.c_borderAuto = tools;
        var parts = new RepairToolsBuilder(context, controller, tools.transform);
        controller.c_scanerInstrument = parts.Scaner();
        controller.c_weldingInstrument = parts.Welding();
        controller.c_pumpInstrument = parts.Pump();
        controller.c_fouelInstrument = parts.Fouel();
        // The position in this array is the idInstrument of the matching tray slot.
        controller.mh_instrument = new[]
        {
            controller.c_scanerInstrument.gameObject, controller.c_weldingInstrument.gameObject,
            controller.c_pumpInstrument.gameObject, controller.c_fouelInstrument.gameObject,
        };
        // Cracks and torch refer to each other. The torch needs the cracks to exist for its arrow
        // places, so the cracks get their torch only now.
        foreach (var crack in controller.c_crack) crack.c_weldingInstrument = controller.c_weldingInstrument;
        return controller;
    }

    private static void BuildAircraft(Transform root, C_RepairAircraftController controller)
    {
        var aircraft = SceneArt.Child("Aircraft", root, RepairLayout.Aircraft);
        controller.mh_aircraft = aircraft;
        controller.mh_aircraftSpriteRenderer = SceneArt.Renderer(aircraft, controller.ms_aircraftSprite[0], RepairOrder.Aircraft);
        var plane = aircraft.transform;

        var bak = SceneArt.Picture("Bak", plane, RepairLayout.BakPos[0], RepairArt.Load("tank", RepairLayout.TankSize), RepairOrder.Tank);
        controller.mh_bakTransform = bak.gameObject;

        var filler = SceneArt.Picture("TriggerFuel", plane, RepairLayout.TriggerPos[0], RepairArt.Load("filler", new Vector2(0.08f, 0.08f)), RepairOrder.Filler);
        // The box is 0.22 wide around a 0.08 picture, which makes the filler easier to hit. The
        // nozzle's own box is sized to cover this one when docked, so enlarging it means checking
        // Fouel as well.
        SceneArt.Box(filler.gameObject, new Vector3(0.22f, 0.22f, 0.2f));
        controller.mh_triggerFuel = filler.transform;

        // Has no picture yet; Pump() later puts the tyre's renderer and the arrow place on this
        // same object.
        var wheel = SceneArt.Child("Whell", plane, RepairLayout.WhellPos[0]);
        controller.mh_whell = wheel.transform;
        // Reaches from the tyre to where the pump docks, so a pump dropped near the wheel counts.
        RepairParts.OverlapOnly("WhellZone", wheel.transform, new Vector3(0.4f, 0.02f, 0), new Vector3(1.3f, 0.5f, 4f), "Aircraft", true);

        // The pivot is the middle of the left edge, so a crack's position is its left end, and
        // shrinking in x closes it from the right.
        var crackArt = RepairArt.Frames("crack", 3, RepairLayout.CrackSize, RepairLayout.CrackPivot);
        for (var i = 0; i < 3; i++)
        {
            // The last two indexes are the crack and which of its two places; it starts at the
            // first, and _pos below receives both.
            var picture = SceneArt.Picture($"Crack{i}", plane, RepairLayout.CrackPos[0][i][0], crackArt[i], RepairOrder.Crack);
            var go = picture.gameObject;
            go.tag = "Crack";
            // Shifted right by half the crack's width, 0.1, because the object stands at the left
            // end and the box must be centred on the drawing.
            SceneArt.Box(go, new Vector3(0.26f, 0.16f, 0.3f), new Vector3(RepairLayout.CrackSize.X / 2, 0, 0));
            var crack = go.AddComponent<C_Crack>();
            crack.mh_spriteRenderer = picture;
            crack.ms_sprite = crackArt;
            crack.ac_color = RepairCurves.CrackFade();
            crack._pos = RepairLayout.CrackPos[0][i];
            controller.c_crack[i] = crack;
            controller.mh_crack[i] = go;
        }
    }

    private static void BuildPanel(Transform root, C_RepairAircraftController controller)
    {
        // Starts at the height of the first key of ChoicePanel, so the drop begins without a jump.
        // With the root at z 10, the -7 puts the panel at depth 3, nearer than the tray.
        var panel = SceneArt.Child("ChoeseAircraft", root, new Vector3(0, RepairLayout.PanelHiddenY, -7f));
        controller.mh_choeseAircraft = panel.transform;
        SceneArt.Renderer(panel, RepairArt.Load("panel", RepairLayout.PanelSize), RepairOrder.Panel);
        for (var id = 0; id < 4; id++)
        {
            var picture = SceneArt.Picture($"SelectionAircraft{id}", panel.transform, RepairLayout.Choice[id],
                RepairArt.Aircraft(id, RepairLayout.ChoiceSize), RepairOrder.Choice);
            var selection = picture.gameObject.AddComponent<C_SelectionAircraft>();
            selection.c_aircraftController = controller;
            selection.mh_aircraftSpriteRenderer = picture;
            // Larger than the 0.9 by 0.36 picture, yet neighbours stay apart: columns are 1.1
            // apart for a width of 1, and rows 0.62 apart for a height of 0.54. Anything larger
            // must keep those gaps, or one press could fall on two aircraft.
            selection.mh_boxCollider = SceneArt.Box(picture.gameObject, new Vector3(1f, 0.54f, 0.2f));
            selection.idAircraft = id;
            controller.c_selectionAircraft[id] = selection;
        }
    }

    private static void BuildTray(GameSceneContext context, Transform root, C_RepairAircraftController controller)
    {
        var border = context.Border("TrayBorder", root, C_BorderAuto.Right, RepairLayout.TrayBorder);
        var moved = border.gameObject.AddComponent<C_IconMoved>();
        moved.c_borderAuto = border;
        moved._speed = RepairCurves.TrayRate;
        controller.c_iconMoved = moved;
        var frame = RepairArt.Shared("Common/icon_frame", new Vector2(RepairLayout.IconSize, RepairLayout.IconSize));
        var check = RepairArt.Shared("Effects/check_mark", new Vector2(0.16f, 0.16f));
        var lockArt = RepairArt.Shared("Effects/lock_overlay", new Vector2(0.2f, 0.2f));
        for (var id = 0; id < 4; id++)
        {
            // Lies 0.4 to the right of the border marker, the same x as the first key of TrayIcon,
            // so a slot stands where its slide begins.
            var start = new Vector3(RepairLayout.TrayOutX, RepairLayout.TrayY[id], 0);
            var slot = SceneArt.Child($"Instrument{id}", border.transform, start);
            SceneArt.Renderer(slot, frame, RepairOrder.Tray);
            var icon = SceneArt.Picture("Icon", slot.transform, Vector3.Zero, RepairArt.Load(IconArt[id], IconArtSize[id]), RepairOrder.TrayIcon);
            var done = SceneArt.Picture("Done", slot.transform, new Vector3(0.11f, -0.11f, 0), check, RepairOrder.TrayCheck);
            var close = SceneArt.Picture("Close", slot.transform, Vector3.Zero, lockArt, RepairOrder.TrayCheck);
            var instrument = slot.AddComponent<C_Instrument>();
            instrument.mh_close = close.gameObject;
            instrument.c_repairAircraftController = controller;
            // Slots are 0.4 apart in y, so boxes 0.38 high leave a gap of 0.02 and do not overlap.
            instrument.mh_boxCollider = SceneArt.Box(slot, new Vector3(0.38f, 0.38f, 0.2f));
            instrument.mh_iconsDone = done.gameObject;
            instrument.mh_instrument = icon.gameObject;
            instrument.ac_scaleIcon = RepairCurves.CheckPop();
            instrument.idInstrument = id;
            controller.c_instrument[id] = instrument;
            // The arrow for an icon still to be chosen comes from the hangar's side of the tray.
            controller.mh_iconArrow[id] = C_Arrows.ArrowPoint(slot.transform, new Vector3(-RepairLayout.IconSize / 2f - C_Arrows.TipGap, 0f, 0f), -Vector2.UnitX);
            // The mover's three arrays share the slot's id, so the icon, its curve and its start
            // stay matched; the id also sets the delay inside the curve.
            moved.mh_icon[id] = slot.transform;
            moved.ac_icon[id] = RepairCurves.TrayIcon(id);
            moved.startPos[id] = start;
        }
    }
}
