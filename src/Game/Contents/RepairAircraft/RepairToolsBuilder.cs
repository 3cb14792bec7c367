/*
 * Creates the scanner, torch, pump and nozzle, each as one object under the tools marker with its
 * pictures, colliders, curves and component, and returns the component. Welding, Pump and Fouel
 * also add children or a renderer to the cracks, wheel and filler, so the controller must already
 * hold those before they are called. Scaner needs only the controller itself, and it builds the
 * big wire view too. Pivots are chosen so that a tool's origin lies at its working point or grip,
 * and the offsets of colliders, arrows and flames are measured from there. A change of picture
 * size or pivot therefore means checking those offsets.
 */
namespace Game.Contents.RepairAircraft;

/// <summary>Builds the four repair instruments under the tools' screen-edge marker, at the drag depth.</summary>
internal sealed class RepairToolsBuilder(GameSceneContext context, C_RepairAircraftController controller, Transform tools)
{
    /// <summary>
    /// Goes to each X-ray picture, and its inverse goes to the scale of Lights, so both have to use
    /// this one value.
    /// </summary>
    private const float XrayStretch = 1.9f;
    // The lens of the small scanner's drawing: a ring of radius 42 in its 100-wide picture, which is 0.5 wide.
    private const float LensDiameter = 2f * 42f / 100f * 0.5f;

    public C_ScanerInstrument Scaner()
    {
        var go = SceneArt.Child("ScanerInstrument", tools, new Vector3(0.23f, 0.47f, -3.1f));
        var scaner = go.AddComponent<C_ScanerInstrument>();
        scaner.c_repairAircraftController = controller;
        scaner.c_particle = context.Particle;
        scaner.mh_boxCollider = SceneArt.Box(go, new Vector3(0.48f, 0.48f, 0.2f));
        // A second box on the same object, for overlaps only. It is 2 deep and the marker's box is
        // 3 deep, so unscaled they still meet with centres up to 2.5 apart in z; the layout holds
        // the X-ray 0.5 behind the dragged tool.
        scaner.mh_boxColliderChek = SceneArt.Box(go, new Vector3(0.14f, 0.14f, 2f), trigger: true);

        var small = SceneArt.Child("ScanerSmall", go.transform, Vector3.Zero);
        scaner.mh_scanerSaml = small;
        // The lens centre is 52 units below the top of a drawing 126 high, and pivots count from
        // the bottom, hence the 1 - 52/126. This puts the lens exactly on the object's origin,
        // where the mask and the X-ray are centred.
        SceneArt.Renderer(small, RepairArt.Load("scaner_small", new Vector2(0.5f, 0.63f), new Vector2(0.5f, 1f - 52f / 126f)), RepairOrder.Tool);
        // The whole small scanner takes the press, not only the square around its lens.
        C_PressArea.Add(scaner.mh_boxCollider, C_PressArea.DrawnRect(small.transform));
        scaner.c_arrows = context.Arrows;
        // 0.63 * 52/126 = 0.26 is the distance from the lens centre to the top of the drawing, so
        // the arrow's tip stops just above it.
        scaner.mh_arrowPoint = C_Arrows.ArrowPoint(small.transform, new Vector3(0f, 0.63f * (52f / 126f) + C_Arrows.TipGap, 0f), scale: 0.7f);
        // The X-ray is seen only through the lens, which sits on the drawing's pivot.
        var lens = small.AddComponent<SpriteMask>();
        lens.shape = SpriteMaskShape.Ellipse;
        // Works out at 0.42, from a radius of 42 in a 100-wide picture drawn 0.5 wide. Resizing
        // the small scanner's picture means changing LensDiameter too.
        lens.size = new Vector2(LensDiameter, LensDiameter);

        var xray = SceneArt.Child("Xray", small.transform, Vector3.Zero);
        scaner.mh_aircraftTransform = xray.transform;
        scaner.mh_aircraftImage = SceneArt.Renderer(xray, RepairArt.Xray(0, XrayStretch), RepairOrder.Xray);
        scaner.mh_aircraftImage.color = new Color(1, 1, 1, 0.85f);
        for (var id = 0; id < 4; id++) scaner.ms_aircraftScan[id] = RepairArt.Xray(id, XrayStretch);

        // Undoes the X-ray's stretch, so fault places are plain offsets from the picture's centre.
        var lights = SceneArt.Child("Lights", xray.transform, Vector3.Zero);
        lights.transform.localScale = new Vector3(1f / XrayStretch, 1, 1);
        var glow = SceneArt.Picture("LightGlow", lights.transform, RepairLayout.LightPos[0], RepairArt.Load("light_glow", new Vector2(0.26f, 0.26f)), RepairOrder.Light);
        var marker = SceneArt.Picture("LightMarker", lights.transform, RepairLayout.LightPos[0], RepairArt.Load("light_marker", new Vector2(0.1f, 0.1f)), RepairOrder.Light + 1);
        marker.gameObject.tag = "Red";
        // Keeps pointer rays from hitting the marker, while its box still takes part in overlaps.
        marker.gameObject.layer = Layers.IgnoreRaycast;
        SceneArt.Box(marker.gameObject, new Vector3(0.2f, 0.2f, 3f));
        // Glow is 0 and marker is 1, the same order as in mh_lightImage and in the two alpha
        // curves, ac_scaleLightCurve_0 and _1.
        scaner.mh_light = new[] { glow.transform, marker.transform };
        scaner.mh_lightImage = new[] { glow, marker };
        // The lights need the mask as well as the X-ray; without it a fault would show outside the
        // lens before the scanner reached it.
        foreach (var clipped in new[] { scaner.mh_aircraftImage, glow, marker }) clipped.mask = lens;
        scaner.lightPos = RepairLayout.LightPos;

        // Attached to the tool and not to the small scanner, so the two views can be scaled and
        // hidden separately.
        BuildBigView(scaner, go.transform);

        scaner.ac_startPosX = RepairCurves.SlideIn(RepairCurves.ScanerRestX);
        // The slide is only sideways; the height is also read from a curve, so a flat one holds it
        // at 0.15.
        scaner.ac_startPosY = RepairCurves.Constant(RepairCurves.ScanerRestY);
        scaner.ac_startScale = RepairCurves.GrowIn();
        scaner.ac_doneScale = RepairCurves.ShrinkOut();
        scaner._scaleCurve = RepairCurves.BigOpen();
        scaner.ac_bigScanerDoneScale = RepairCurves.BigClose();
        scaner.ac_smalScanerDoneScale = RepairCurves.SmallBack();
        scaner.ac_scaleLightCurve_0 = RepairCurves.GlowAlpha();
        scaner.ac_scaleLightCurve_1 = RepairCurves.MarkerAlpha();
        scaner.ac_lightScale = RepairCurves.LightScale();
        scaner.ac_rotateScan = RepairCurves.RotateScan();
        // x and y each get their own curve because the tool rewrites the keys; one shared curve
        // would give both axes the same path.
        scaner.ac_returnX = RepairCurves.ReturnPath();
        scaner.ac_returnY = RepairCurves.ReturnPath();
        // Holds four heights for three wires, so one is left free when the wires stand at
        // different heights. BuildBigView uses the first three.
        scaner._posYWire = RepairLayout.WireHeights;
        return scaner;
    }

    /// <summary>
    /// Indexed by wire number, so it needs as many entries as the wire loop has turns. Both cables
    /// and the joined piece of a wire take the same colour.
    /// </summary>
    private static readonly Color[] WireColours = { Palette.SortRed, Palette.SkyDeep, Palette.SortGreen };

    private void BuildBigView(C_ScanerInstrument scaner, Transform parent)
    {
        var big = SceneArt.Child("ScanerBig", parent, RepairLayout.BigView);
        scaner.mh_scanerBig = big;
        SceneArt.Renderer(big, RepairArt.Load("scaner_big", new Vector2(2f, 4f / 3f)), RepairOrder.BigView);
        var endArt = RepairArt.Frames("wire_end", 3, new Vector2(0.17f, 0.093f));
        var cable = RepairArt.Load("wire", RepairLayout.CableSize);
        var joined = RepairArt.Load("wire_joined", RepairLayout.JoinedSize);
        var spark = RepairArt.Load("spark", new Vector2(0.14f, 0.14f));
        for (var wire = 0; wire < 3; wire++)
        {
            // Cables, joined piece and both ends hang on this carrier, so moving it in y moves the
            // whole wire.
            var carrier = SceneArt.Child($"Wire{wire}", big.transform, new Vector3(0, RepairLayout.WireHeights[wire], 0));
            scaner.mh_wireParent[wire] = carrier.transform;
            foreach (var side in new[] { -1, 1 })
                SceneArt.Picture(side < 0 ? "CableLeft" : "CableRight", carrier.transform, new Vector3(side * RepairLayout.WireCableX, 0, 0), cable, RepairOrder.Wire).color = WireColours[wire];
            // Being 0.8 wide it reaches 0.4 to each side, while the cables begin at 0.6 - 0.24 =
            // 0.36, so it overlaps each by 0.04 and closes the cut.
            var line = SceneArt.Picture("Line", carrier.transform, Vector3.Zero, joined, RepairOrder.Wire + 1);
            line.color = WireColours[wire];
            scaner.mh_line[wire] = line.gameObject;
            for (var side = 0; side < 2; side++)
            {
                // Left ends get even numbers and right ends odd: the right end of wire 1 is 2 * 1
                // + 1 = 3.
                var index = 2 * wire + side;
                var x = side == 0 ? -RepairLayout.WireEndX : RepairLayout.WireEndX;
                var picture = SceneArt.Picture(EndName(index), carrier.transform, new Vector3(x, 0, 0), endArt[0], RepairOrder.WireEnd);
                // One set of end pictures serves both sides; the right one is mirrored to face the
                // cut.
                picture.flipX = side == 1;
                var end = picture.gameObject.AddComponent<C_WireButton>();
                end.c_scanerInstrument = scaner;
                end.mh_spriteRenderer = picture;
                end.ms_sprite = endArt;
                end.mh_boxCollider = SceneArt.Box(picture.gameObject, new Vector3(0.3f, 0.22f, 0.2f));
                end._scaleCurve = RepairCurves.WirePulse();
                end.mh_particle = SceneArt.Picture("Spark", picture.transform, Vector3.Zero, spark, RepairOrder.Spark).gameObject;
                // Both ends of a wire carry the same id, so equal ids mean a matching pair.
                end.id = wire;
                // Flipping the lowest bit gives the other end of the same wire: 0 and 1 swap, as
                // do 2 and 3, and 4 and 5. The button on the picture made as WireEnd2 thus
                // receives the name WireEnd3.
                end.name = EndName(index ^ 1);
                scaner.c_wileButton[index] = end;
            }
        }
    }

    /// <summary>
    /// Used both for creating the pictures and for naming the partner, so the two spellings cannot
    /// drift apart.
    /// </summary>
    private static string EndName(int index) => $"WireEnd{index}";

    public C_WeldingInstrument Welding()
    {
        var go = SceneArt.Child("WeldingInstrument", tools, new Vector3(0.32f, 0, -3.1f));
        var torch = go.AddComponent<C_WeldingInstrument>();
        torch.c_repairAircraftController = controller;
        torch.c_arrows = context.Arrows;
        torch.c_particle = context.Particle;
        // The pivot lies in the handle, at the lower right: 0.77 * 128/154 = 0.64 of the width is
        // to its left. The nozzle offset of -0.57 in the layout is measured from here and depends
        // on this pivot.
        SceneArt.Renderer(go, RepairArt.Load("torch", new Vector2(0.77f, 0.55f), new Vector2(128f / 154f, 0.164f)), RepairOrder.Tool);
        // The whole drawing, wand and handle, takes the press; the box sits a little nearer the
        // camera than the torch, so the ray the nozzle casts away from the camera starts behind it.
        torch.mc_collider = SceneArt.Box(go, new Vector3(0.72f, 0.5f, 0.2f), new Vector3(-0.255f, 0.185f, -0.25f));
        var ray = SceneArt.Child("Ray", go.transform, RepairLayout.TorchNozzle);
        torch.mh_ray = ray.transform;
        var fire = SceneArt.Child("Fire", go.transform, RepairLayout.TorchFlame);
        torch.mh_fire = fire;
        torch.ms_fairSprite = RepairArt.Frames("flame", 3, new Vector2(0.2f, 0.2f));
        torch.ms_iscraSprite = RepairArt.Frames("spark", 3, new Vector2(0.3f, 0.3f));
        torch.mh_fairSpriteRenderer = SceneArt.Renderer(fire, torch.ms_fairSprite[0], RepairOrder.Flame);
        // A child of the flame, so it moves and is switched on or off with it, and is drawn one
        // step above.
        torch.mh_iscraSpriteRenderer = SceneArt.Picture("Iscra", fire.transform, Vector3.Zero, torch.ms_iscraSprite[0], RepairOrder.Flame + 1);
        // One arrow place per crack, in the order of c_crack. As children of the cracks they
        // follow when a crack moves to another place. ToArray creates them here and once; a lazy
        // Select would add new children at each pass.
        torch.mh_arrowParent = controller.c_crack.Select(c => SceneArt.Child("ArrowPlace", c.transform, RepairLayout.CrackArrowPlace)).ToArray();
        torch.ac_xPosStart = RepairCurves.SlideIn(RepairCurves.TorchRestX);
        torch.ac_scaleStart = RepairCurves.GrowIn();
        torch.ac_scaleDone = RepairCurves.ShrinkOut();
        torch.ac_returnX = RepairCurves.ReturnPath();
        torch.ac_returnY = RepairCurves.ReturnPath();
        return torch;
    }

    public C_PumpInstrument Pump()
    {
        var go = SceneArt.Child("PumpInstrument", tools, new Vector3(0.25f, -0.23f, -3.1f));
        var pump = go.AddComponent<C_PumpInstrument>();
        pump.c_repairAircraftController = controller;
        pump.c_arrows = context.Arrows;
        pump.c_particle = context.Particle;
        pump.mh_whell = controller.mh_whell;
        pump.mh_parent = tools;
        SceneArt.Renderer(go, RepairArt.Load("pump", new Vector2(1f, 0.5f), new Vector2(0.795f, 0.54f)), RepairOrder.Tool);
        // The body and the hose: a child takes the pump by either.
        pump.mc_collider = SceneArt.Box(go, new Vector3(0.94f, 0.44f, 0.2f), new Vector3(-0.29f, -0.03f, 0));
        // Mirrored, so that the needle's turn (counter-clockwise as the pressure rises) shows clockwise, low to high.
        var dial = SceneArt.Child("Dial", go.transform, Vector3.Zero);
        dial.transform.localScale = new Vector3(-1, 1, 1);
        // The pivot sits 0.15 up from the needle's lower end, so it turns about its foot and not
        // its middle.
        pump.mh_arrow = SceneArt.Picture("Arrow", dial.transform, Vector3.Zero, RepairArt.Load("needle", new Vector2(0.036f, 0.12f), new Vector2(0.5f, 0.15f)), RepairOrder.ToolPart).transform;
        // The wheel's origin is 35/60 of the height below the picture's top, about 0.1 for a size
        // of 0.17. TyreArrowPlace counts on that 0.1, so change them together.
        pump.ms_wheelSprite = RepairArt.Frames("tyre", 3, new Vector2(0.17f, 0.17f), new Vector2(0.5f, 1f - 35f / 60f));
        pump.mh_arrowPlace = SceneArt.Child("ArrowPlace", controller.mh_whell, RepairLayout.TyreArrowPlace).transform;
        // The renderer goes on the aircraft's wheel, not on the pump, so the pump component can
        // swap the tyre's pictures.
        pump.mh_wheelSpriteRenderer = SceneArt.Renderer(controller.mh_whell.gameObject, pump.ms_wheelSprite[0], RepairOrder.Tyre);
        pump.ac_xPosStart = RepairCurves.SlideIn(RepairCurves.PumpRestX);
        pump.ac_scaleStart = RepairCurves.GrowIn();
        pump.ac_scaleDone = RepairCurves.ShrinkOut();
        pump.ac_returnX = RepairCurves.ReturnPath();
        pump.ac_returnY = RepairCurves.ReturnPath();
        return pump;
    }

    public C_FouelInstrument Fouel()
    {
        var go = SceneArt.Child("FuelInstrument", tools, new Vector3(0.2f, -0.67f, -3.1f));
        var nozzle = go.AddComponent<C_FouelInstrument>();
        nozzle.c_repairAircraftController = controller;
        nozzle.c_arrows = context.Arrows;
        nozzle.c_particle = context.Particle;
        nozzle.mh_bak = controller.mh_bakTransform;
        nozzle.mh_triggerFuel = controller.mh_triggerFuel;
        nozzle.mh_triggerStart = tools;
        // The filler's top edge is 0.04 above its centre, half of its 0.08 picture, which is the
        // figure FillerArrowPlace is built from.
        nozzle.mh_arrowPlace = SceneArt.Child("ArrowPlace", controller.mh_triggerFuel, RepairLayout.FillerArrowPlace).transform;
        // Docked, the arrow points at the gauge from the side: hold the nozzle here.
        nozzle.mh_holdArrowPlace = C_Arrows.ArrowPoint(go.transform, new Vector3(0.235f + C_Arrows.TipGap, -0.1f, 0f), Vector2.UnitX);
        SceneArt.Renderer(go, RepairArt.Load("nozzle", new Vector2(0.26f, 0.433f), new Vector2(0.5f, 0.645f)), RepairOrder.Tool);
        // Reaches above the tip: docked 0.145 under the filler, it then covers the filler's whole
        // box, so a finger held still where it docked presses the nozzle, not the filler; and
        // reaches right over the gauge, which is part of what a child takes hold of.
        nozzle.mh_boxCollider = SceneArt.Box(go, new Vector3(0.385f, 0.51f, 0.2f), new Vector3(0.0425f, 0.005f, 0));
        // The tip is 0.13 above the nozzle's origin, so docked 0.145 under the filler it sits
        // 0.015 below the filler's centre. The depth of 1 allows for a difference in z between the
        // two.
        nozzle.mh_trigger = RepairParts.OverlapOnly("Tip", go.transform, new Vector3(0, 0.13f, 0), new Vector3(0.08f, 0.08f, 1f), "Untagged", true);
        var stream = SceneArt.Child("Fuel", go.transform, new Vector3(0, 0.13f, 0));
        nozzle.mh_fuel = stream;
        // The pivot is at the bottom edge, so the stream rises from the tip towards the filler.
        nozzle.ms_fuelSprite = RepairArt.Frames("stream", 3, new Vector2(0.05f, 0.1f), new Vector2(0.5f, 0f));
        nozzle.mh_fuelSpriteRenderer = SceneArt.Renderer(stream, nozzle.ms_fuelSprite[0], RepairOrder.ToolPart);
        // Its right edge, 0.17 + 0.065 = 0.235, is also the right edge of the nozzle's box and the
        // base of the hold arrow's x. Moving or resizing the gauge means adjusting both.
        var gauge = SceneArt.Picture("Gauge", go.transform, new Vector3(0.17f, -0.1f, 0), RepairArt.Load("gauge", new Vector2(0.13f, 0.13f)), RepairOrder.ToolPart);
        nozzle.mh_arrow = SceneArt.Picture("Arrow", gauge.transform, Vector3.Zero, RepairArt.Load("needle", new Vector2(0.03f, 0.1f), new Vector2(0.5f, 0.15f)), RepairOrder.ToolPart + 1).transform;
        nozzle.ac_xPosStart = RepairCurves.SlideIn(RepairCurves.NozzleRestX);
        nozzle.ac_scaleStart = RepairCurves.GrowIn();
        nozzle.ac_scaleDone = RepairCurves.ShrinkOut();
        nozzle.ac_returnX = RepairCurves.ReturnPath();
        nozzle.ac_returnY = RepairCurves.ReturnPath();
        return nozzle;
    }
}
