/*
 * Builds the tools in two passes: first four bare bodies at their start places, then each tool's
 * own component, collider and links to its dirt. After that Wire gives all four the shared curves,
 * and the icon panel is built on a second anchor. One id runs through everything: 0 vacuum, 1
 * sprayer, 2 rag, 3 brush; it indexes the start tables, the art, the colliders and the icons. The
 * dirt must already be on the controller, and each link is set both ways, from tool to dirt and
 * from dirt to tool.
 */
using Game.Contents.WashingAircraft;
namespace Game.Contents.AircraftCleaning;

/// <summary>
/// Builds the four cabin instruments, hung from the right screen edge, and the panel of their
/// four icon buttons beside them; wires the instruments to the dirt they work on.
/// </summary>
internal static class CabinToolsBuilder
{
    /// <summary>Depth of the rag's and the brush's triggers, so they reach the dirt behind them.</summary>
    private const float TriggerDepth = 4f;

    /// <summary>
    /// Indexed by instrument id, as is StartScale below; a change of order here must be made there,
    /// in the CabinArt tables and in the calls of Build alike.
    /// </summary>
    private static readonly Vector3[] StartLocal =
    {
        C_PulecocInstrument.StartLocal, C_WashingInstrument.StartLocal, C_Reg.StartLocal, C_BrushInstrument.StartLocal,
    };

    private static readonly float[] StartScale =
    {
        C_PulecocInstrument.StartScale, C_WashingInstrument.StartScale, C_Reg.StartScale, C_BrushInstrument.StartScale,
    };

    /// <summary>Builds the instruments and the icons; returns their two screen-edge anchors.</summary>
    public static C_BorderAuto[] Build(Transform root, C_AircraftCleaning controller, GameSceneContext context)
    {
        var border = context.Border("InstrumentsBorder", root, C_BorderAuto.Right, CabinLayout.InstrumentsBorder);
        var instruments = new GameObject[4];
        // All bodies exist before any component is added, so the array can serve as the id table
        // for Wire.
        for (var id = 0; id < 4; id++) instruments[id] = BuildBody(border.transform, id);
        controller.mh_instrument = instruments;

        controller.c_pulecocInstrument = BuildVacuum(instruments[0], controller, context);
        controller.c_washingInstrument = BuildSprayer(instruments[1], controller, context);
        controller.c_regInstrument = BuildRag(instruments[2], controller, context);
        controller.c_brushInstrument = BuildBrush(instruments[3], controller, context);
        // Runs after the four builders, since it needs their components. The id is found from the
        // tool's game object, not from its place in this list, so the list's own order does not
        // matter.
        foreach (var instrument in new C_CabinInstrument[]
                 { controller.c_pulecocInstrument, controller.c_washingInstrument, controller.c_regInstrument, controller.c_brushInstrument })
            Wire(instrument, context, Array.IndexOf(instruments, instrument.gameObject));

        var icons = context.Border("IconsBorder", root, C_BorderAuto.Right, CabinLayout.IconsBorder);
        controller.c_iconMoved = BuildIcons(icons, controller);
        return new[] { border, icons };
    }

    private static GameObject BuildBody(Transform parent, int id)
    {
        var go = new GameObject($"Instrument_{CabinArt.InstrumentFiles[id]}", parent);
        // Start place and scale come from the tool's own class, and Wire begins the entry curves
        // from the same values, so the tool does not jump when they start.
        InstrumentMotion.PlaceStart(go.transform, StartLocal[id], StartScale[id]);
        SceneArt.Renderer(go, CabinArt.Instrument(id), CabinOrder.Instrument);
        return go;
    }

    /// <summary>The collider over the whole picture, which stands off its pivot by the pivot's place.</summary>
    private static Collider Body(GameObject go, int id, bool trigger)
    {
        var (size, pivot) = CabinArt.InstrumentShapes[id];
        // Moves the box from the pivot to the middle of the picture. A centred pivot gives no
        // shift; a pivot at the top edge (Y = 1) of a picture 0.4 high gives (0.5 - 1) * 0.4 =
        // -0.2, so the box hangs below the pivot.
        var center = new Vector3((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y, 0f);
        // A trigger box reaches 2 units to each side in depth at full scale, while a solid one
        // reaches only 0.1.
        return SceneArt.Box(go, new Vector3(size.X, size.Y, trigger ? TriggerDepth : 0.2f), center, trigger);
    }

    /// <summary>Home x from the right edge: far enough in that the whole drawing shows at its full size.</summary>
    private static float HomeX(int id)
    {
        var (size, pivot) = CabinArt.InstrumentShapes[id];
        // Negative x is inward from the edge, so Min takes the place farther in. With centred
        // pivots, a tool 0.5 wide needs only -0.3 and stays at -0.4, while one 0.9 wide needs
        // -0.45 - 0.05 = -0.5 and goes there.
        return MathF.Min(CabinLayout.InstrumentHomeX, -size.X * (1f - pivot.X) - CabinLayout.InstrumentEdgeMargin);
    }

    private static void Wire(C_CabinInstrument instrument, GameSceneContext context, int id)
    {
        instrument.c_particle = context.Particle;
        // Entry runs from the off-screen start to this tool's own home, so the curve differs from
        // tool to tool.
        instrument.ac_xPosStart = CabinCurves.InstrumentX(StartLocal[id].X, HomeX(id));
        instrument.ac_scaleStart = CabinCurves.InstrumentScaleStart(StartScale[id]);
        instrument.ac_scaleDone = CabinCurves.InstrumentScaleDone();
        instrument.ac_returnX = CabinCurves.Return();
        instrument.ac_returnY = CabinCurves.Return();
    }

    private static C_PulecocInstrument BuildVacuum(GameObject go, C_AircraftCleaning controller, GameSceneContext context)
    {
        var vacuum = go.AddComponent<C_PulecocInstrument>();
        vacuum.mc_collider = Body(go, 0, trigger: false);
        vacuum.c_aircraftCleaning = controller;
        vacuum.c_arrow = context.Arrows;
        vacuum.c_spiderweb = controller.mmh_spiders;
        // Keeps the order of the cobwebs, so one index finds both a web and its arrow point.
        vacuum.mh_spiderweb = controller.mmh_spiders.Select(CabinDirtBuilder.ArrowPointOf).ToArray();
        // The ray starts at the nozzle, just in front of the instrument's own collider.
        vacuum.mh_ray = SceneArt.Child("Ray", go.transform, new Vector3(0f, 0f, 0.3f)).transform;
        vacuum.ms_airSprite = Enumerable.Range(0, 3).Select(i => CabinArt.Load($"air_{i}", new Vector2(0.22f, 0.22f))).ToArray();
        var air = SceneArt.Picture("Air", go.transform, new Vector3(-0.06f, -0.08f, 0f), vacuum.ms_airSprite[0], CabinOrder.Effect);
        vacuum.mh_airSpriteRenderer = air;
        vacuum.mh_air = air.gameObject;
        // The air picture is off until the vacuum is at work.
        air.gameObject.SetActive(false);
        // The cobwebs were built before the vacuum existed, so their link back to it can only be
        // set here.
        foreach (var web in controller.mmh_spiders) web.c_pulecocInstrument = vacuum;
        return vacuum;
    }

    private static C_WashingInstrument BuildSprayer(GameObject go, C_AircraftCleaning controller, GameSceneContext context)
    {
        var sprayer = go.AddComponent<C_WashingInstrument>();
        sprayer.mc_collider = Body(go, 1, trigger: false);
        sprayer.c_aircraftCleaning = controller;
        sprayer.c_arrows = context.Arrows;
        sprayer.c_puple = controller.mmh_bubles;
        sprayer.mh_puple = controller.mmh_bubles.Select(p => p.gameObject).ToArray();
        // Expects every puddle to have its collider by now; a missing one would leave a null in
        // the array.
        sprayer.mh_pupleCollider = controller.mmh_bubles.Select(p => p.GetComponent<Collider>()!).ToArray();
        sprayer.mh_arrowParent = controller.mmh_bubles.Select(CabinDirtBuilder.ArrowPointOf).ToArray();
        // The solid box is 0.2 deep, so its far side is at z 0.1; a ray from 0.3 starts beyond it
        // and does not begin inside the sprayer.
        sprayer.mh_ray = SceneArt.Child("Ray", go.transform, new Vector3(0f, 0f, 0.3f)).transform;
        // Effect returns the foam switched off. The first colour is also the one the bubbles fade
        // out to, so the order of the two matters.
        sprayer.mh_bubleParticle = CabinParts.Effect("Foam", go.transform, Vector3.Zero, CabinArt.Load("bubble", new Vector2(0.08f, 0.08f)),
            new[] { Color.white, Palette.SkyPale });
        foreach (var puddle in controller.mmh_bubles) puddle.c_washingInstrument = sprayer;
        return sprayer;
    }

    private static C_Reg BuildRag(GameObject go, C_AircraftCleaning controller, GameSceneContext context)
    {
        var rag = go.AddComponent<C_Reg>();
        // A trigger, unlike the vacuum and the sprayer: the rag works by overlapping the dirt and
        // has no ray.
        rag.mc_collider = Body(go, 2, trigger: true);
        rag.c_aircraftCleaning = controller;
        rag.c_arrows = context.Arrows;
        // The same array the sprayer holds, so both tools see one set of puddles and each puddle
        // knows both tools.
        rag.c_puple = controller.mmh_bubles;
        rag.mh_arrowParent = controller.mmh_bubles.Select(CabinDirtBuilder.ArrowPointOf).ToArray();
        foreach (var puddle in controller.mmh_bubles) puddle.c_regInstrument = rag;
        return rag;
    }

    private static C_BrushInstrument BuildBrush(GameObject go, C_AircraftCleaning controller, GameSceneContext context)
    {
        var brush = go.AddComponent<C_BrushInstrument>();
        brush.mc_collider = Body(go, 3, trigger: true);
        brush.c_aircraftCleaning = controller;
        brush.c_arrows = context.Arrows;
        brush.c_dust = controller.mmh_dust;
        // The objects, colliders and arrow points are all drawn from mmh_dust in its own order, so
        // they share one index.
        brush.mh_dust = controller.mmh_dust.Select(d => d.gameObject).ToArray();
        brush.mh_dustCollider = controller.mmh_dust.Select(d => d.GetComponent<Collider>()!).ToArray();
        brush.mh_arrowParent = controller.mmh_dust.Select(CabinDirtBuilder.ArrowPointOf).ToArray();
        brush.mh_dustParticle = CabinParts.Effect("DustCloud", go.transform, new Vector3(0f, -0.04f, 0f),
            CabinArt.Load("puff", new Vector2(0.08f, 0.08f)), new[] { Palette.WallShade, Palette.FloorDark });
        foreach (var dust in controller.mmh_dust) dust.c_brushInstrument = brush;
        return brush;
    }

    private static C_IconMoved BuildIcons(C_BorderAuto border, C_AircraftCleaning controller)
    {
        var moved = border.gameObject.AddComponent<C_IconMoved>();
        moved.c_borderAuto = border;
        var buttons = new C_InstruentSelection_1[4];
        for (var id = 0; id < 4; id++)
        {
            // Starts half a unit beyond the right edge, and the same vector is stored as startPos
            // below.
            var start = new Vector3(CabinLayout.IconOutX, CabinLayout.IconY[id], 0f);
            var icon = SceneArt.Child($"Icon{id}", border.transform, start);
            SceneArt.Renderer(icon, "Art/Common/icon_frame", new Vector2(0.3f, 0.3f), Palette.TouchYellow, CabinOrder.Icon);
            var button = icon.AddComponent<C_InstruentSelection_1>();
            button.c_aircraftCleaning = controller;
            button.idInstrument = id;
            // Slightly larger than the 0.3 frame, so a press just off its rim still counts.
            button.mh_boxCollider = SceneArt.Box(icon, new Vector3(0.32f, 0.32f, 0.2f));
            button.mh_instrument = SceneArt.Picture("Instrument", icon.transform, new Vector3(0f, 0.01f, -0.01f), CabinArt.Icon(id),
                CabinOrder.IconPicture).gameObject;
            // The lock is a small badge in the corner, so a locked icon still shows which tool it holds.
            button.mh_close = SceneArt.Picture("Close", icon.transform, new Vector3(0.085f, -0.085f, -0.02f),
                CabinArt.Load("lock", new Vector2(0.13f, 0.13f)), CabinOrder.IconCover).gameObject;
            // Sits in almost the same corner and at the same draw order as the lock; it starts
            // hidden, so the two do not overlap.
            button.mh_iconsDone = SceneArt.Child("Done", icon.transform, new Vector3(0.09f, -0.09f, -0.02f));
            SceneArt.Renderer(button.mh_iconsDone, "Art/Effects/check_mark", new Vector2(0.16f, 0.16f), Palette.SortGreen, CabinOrder.IconCover);
            button.mh_iconsDone.SetActive(false);
            button.ac_scaleIcon = CabinCurves.IconCheck();
            buttons[id] = button;
            // The arrow for an icon waiting to be pressed comes from the cabin's side of the panel.
            controller.mh_iconArrow[id] = C_Arrows.ArrowPoint(icon.transform, new Vector3(-0.16f - C_Arrows.TipGap, 0f, 0f), -Vector2.UnitX);
            // These arrays are filled slot by slot, so they must already have room for four
            // entries when the component is added.
            moved.mh_icon[id] = icon.transform;
            moved.ac_icon[id] = CabinCurves.IconX(id);
            moved.startPos[id] = start;
        }
        controller.c_instrumentSelection = buttons;
        return moved;
    }
}
