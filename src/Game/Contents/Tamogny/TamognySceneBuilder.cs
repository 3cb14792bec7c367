/*
 * Assembles the station from code: Build calls one helper per prop, and each helper creates
 * objects under the root, adds components and fills their public fields. Positions come from
 * TamognyLayout, motions from TamognyCurves, sprites from TamognyArt and draw order from
 * TamognyOrder, so most tuning belongs there. The controller is the hub: it is created first,
 * helpers store their results in it, and later helpers read some of those back, which makes the
 * order of calls in Build matter.
 */
namespace Game.Contents.Tamogny;

/// <summary>
/// Builds the customs station under its root: the hall, the X-ray scanner with its belt and
/// screen, the suitcase, the six items and their waiting places, the basket "Korzina", the body
/// scanner frame with its lamps and screen, and the scanner button; then wires the controller.
/// </summary>
public static class TamognySceneBuilder
{
    /// <summary>
    /// Seven tints against five suitcase types, so a colour index and a type index are not
    /// interchangeable.
    /// </summary>
    private static readonly Color[] BagColors =
    {
        Palette.SortRed, Palette.SkyDeep, Palette.SortGreen, Palette.TouchYellow,
        Color.Hex("#a98be0"), Palette.TouchOrange, Color.Hex("#ff7eb0"),
    };

    public static C_TamognyController Build(Transform root, C_GameMananger gameMananger, C_Player player,
        C_Particle particle, C_UIController uiController)
    {
        SceneArt.Picture("HallSky", root, TamognyLayout.HallSky, TamognyArt.Load("hall_sky", new Vector2(5f, 2.2f)), TamognyOrder.Sky);
        SceneArt.Picture("Hall", root, TamognyLayout.Hall, TamognyArt.Load("hall", new Vector2(5f, 2.2f)), TamognyOrder.Hall);

        // Created before the props because BuildXray, BuildBaggage and BuildButton write into it.
        // TamognyScript finds it by this exact object name, and takes the station as showing once
        // it exists.
        var controller = new GameObject("TamognyController", root).AddComponent<C_TamognyController>();
        controller.c_gameMananger = gameMananger;
        controller.c_player = player;
        controller.c_particle = particle;
        controller._speed = TamognyCurves.ControllerSpeed;

        // Must be stored before BuildBaggage runs, since that copies controller.c_scaner into the
        // suitcase.
        controller.c_scaner = BuildGate(root);
        BuildXray(root, controller);
        controller.mh_korzina = BuildKorzina(root);
        // The basket has to exist by now, because each item keeps it as its second parent.
        // BuildItems is evaluated first as an argument, so the suitcase receives all six finished
        // items, the member's three included.
        controller.c_baggage = BuildBaggage(root, controller, BuildItems(root, controller.mh_korzina));
        BuildButton(root, controller, uiController);

        controller.ac_korzinaUp = TamognyCurves.KorzinaUp();
        controller.ac_korzinaRight = TamognyCurves.KorzinaRight();
        controller.ac_korzinaLeft = TamognyCurves.KorzinaLeft();
        controller.ac_korzinaStop = TamognyCurves.KorzinaStop();

        // The member stops where this station's frame stands and walks on past the scanners.
        player._xPosStartTamogny = TamognyCurves.MemberIn();
        // Starts at FrameX, the x where MemberIn ends, so the member walks on without a jump. Both
        // curves replace whatever the player held in these fields.
        player._xPosDoneTamogny = TamognyCurves.MemberOut();
        return controller;
    }

    /// <summary>
    /// Returns the scanner component, which sits on the moving sweep and not on the frame, and
    /// holds the lamps and the sweep's renderer.
    /// </summary>
    private static C_Scaner BuildGate(Transform root)
    {
        var gate = new GameObject("BodyScaner", root);
        gate.transform.localPosition = TamognyLayout.Gate;
        SceneArt.Picture("Frame", gate.transform, TamognyLayout.GateFrame, TamognyArt.Load("gate", new Vector2(0.64f, 0.92f)), TamognyOrder.Gate);

        var lamps = new GameObject[4];
        var red = TamognyArt.Load("lamp_red", new Vector2(0.1f, 0.1f));
        var green = TamognyArt.Load("lamp_green", new Vector2(0.1f, 0.1f));
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector3(TamognyLayout.LampX[i], TamognyLayout.LampY, -0.05f);
            // Even indices are red and odd ones green: x -0.245 red, -0.16 green, 0.16 red, 0.245
            // green, which gives each side of the frame one lamp of each colour. All of them start
            // switched off.
            lamps[i] = SceneArt.Picture($"Light{i}", gate.transform, at, i % 2 == 0 ? red : green, TamognyOrder.Lamp).gameObject;
            lamps[i].SetActive(false);
        }

        var sweepParent = new GameObject("SweepParent", gate.transform);
        sweepParent.transform.localPosition = TamognyLayout.SweepParent;
        var sweep = new GameObject("Scaner", sweepParent.transform);
        var renderer = SceneArt.Renderer(sweep, TamognyArt.Load("sweep", new Vector2(0.44f, 0.16f)), TamognyOrder.Sweep);
        // Hidden until something enables the renderer. The object itself stays active.
        renderer.enabled = false;
        var scaner = sweep.AddComponent<C_Scaner>();
        scaner.mh_scanerSpriteRenderer = renderer;
        scaner.mh_light = lamps;
        scaner._scanerCurve = TamognyCurves.Sweep();
        // The x of -0.06 and the parent's +0.06 add up to 0, the middle of the gate, so change
        // them together. The y of -0.6 lies below the sweep curve's range, which runs from 0.5 to
        // -0.16.
        sweep.transform.localPosition = new Vector3(-0.06f, -0.6f, -0.6f);
        return scaner;
    }

    private static void BuildXray(Transform root, C_TamognyController controller)
    {
        SceneArt.Picture("Tunnel", root, TamognyLayout.Tunnel, TamognyArt.Load("xray_tunnel", new Vector2(0.6f, 0.74f)), TamognyOrder.Tunnel);
        SceneArt.Picture("Xray", root, TamognyLayout.XrayFront, TamognyArt.Load("xray_front", new Vector2(0.9f, 0.92f)), TamognyOrder.XrayFront);
        SceneArt.Picture("XrayScreen", root, TamognyLayout.XrayScreen, TamognyArt.Load("monitor_xray", new Vector2(0.9f, 0.58f)), TamognyOrder.Screen);
        SceneArt.Picture("BodyScreen", root, TamognyLayout.BodyScreen, TamognyArt.Load("monitor_body", new Vector2(0.98f, 0.94f)), TamognyOrder.Screen);

        // The belt's animation frames in playing order. The renderer starts on frame 0, and the
        // controller holds both the frames and the renderer so that it can swap them.
        var frames = new Sprite[3];
        for (var i = 0; i < frames.Length; i++) frames[i] = TamognyArt.Load($"belt_{i}", new Vector2(1.5f, 0.18f));
        controller.ms_lentaSprite = frames;
        controller.mh_lentaSpriteRenderer = SceneArt.Picture("Lenta", root, TamognyLayout.Lenta, frames[0], TamognyOrder.Lenta);
    }

    private static Transform BuildKorzina(Transform root)
    {
        var korzina = new GameObject("Korzina", root);
        // Starts at the height of KorzinaUp's first key, so the basket does not jump when it
        // rises. Local z -6.5 under the root at 10 gives world z 3.5, behind the waiting items at
        // 3.2.
        korzina.transform.localPosition = new Vector3(0f, TamognyCurves.KorzinaHiddenY, -6.5f);
        var scale = TamognyLayout.KorzinaScale;
        korzina.transform.localScale = new Vector3(scale, scale, 1f);
        // Dividing by the scale cancels the object's own shrinking: 0.86 / 0.75 is about 1.147,
        // and drawn at 0.75 it is 0.86 wide again. KorzinaScale can therefore change the items in
        // the basket without changing the basket.
        var size = new Vector2(0.86f, 0.4f) / scale;
        SceneArt.Renderer(korzina, TamognyArt.Load("basket", size), TamognyOrder.Korzina);
        // The front wall is drawn over the items, so they lie in the basket rather than on it.
        SceneArt.Picture("KorzinaFront", korzina.transform, Vector3.Zero, TamognyArt.Load("basket_front", size), TamognyOrder.KorzinaFront);
        // Generous and reaching above the rim: a drop near the basket lands in it.
        var collider = korzina.AddComponent<BoxCollider>();
        // Divided by the scale as well, so in root units the box is 1 wide and 0.7 high, reaching
        // from 0.23 below the basket's origin to 0.47 above it. The depth of 0.6 is left undivided
        // because the z scale is 1.
        collider.center = new Vector3(0f, 0.12f, 0f) / scale;
        collider.size = new Vector3(1f / scale, 0.7f / scale, 0.6f);
        return korzina.transform;
    }

    /// <summary>
    /// Slots 0 to 2 belong to the suitcase and 3 to 5 to the member. TamognyScript relies on the
    /// same split when it picks the basket's stop, and ItemStart and ItemRestY are indexed by slot,
    /// so they need an entry for each.
    /// </summary>
    private static C_Subjects[] BuildItems(Transform root, Transform korzina)
    {
        var baggagePlace = new GameObject("PlaceBaggage", root);
        baggagePlace.transform.localPosition = TamognyLayout.ItemPlace;
        var playerPlace = new GameObject("PlacePlayer", root);
        playerPlace.transform.localPosition = TamognyLayout.ItemPlace;

        var items = new C_Subjects[6];
        for (var i = 0; i < items.Length; i++)
        {
            var place = i < 3 ? baggagePlace.transform : playerPlace.transform;
            var go = new GameObject($"Subject{i}", place);
            // Has no sprite yet, and the zero alpha below keeps the item invisible until its
            // colour curve is played.
            var renderer = SceneArt.Renderer(go, null, TamognyOrder.Item);
            renderer.color = new Color(1f, 1f, 1f, 0f);
            var collider = go.AddComponent<BoxCollider>();
            collider.size = new Vector3(0.3f, 0.3f, 0.1f);
            // An enabled collider is what marks an item as ready to be taken, for TamognyScript
            // too, so items start with it off.
            collider.enabled = false;
            var item = go.AddComponent<C_Subjects>();
            item.mh_spriteRenderer = renderer;
            item.mb_boxCollider = collider;
            // Index 0 is the waiting place and index 1 the basket. TamognyScript compares the
            // current parent with index 0 to tell whether an item still has to be dragged, so keep
            // this order.
            item.mh_parent = new[] { place, korzina };
            item._colorCurve = TamognyCurves.ItemAlpha();
            item._sizeCurve = TamognyCurves.ItemSize();
            item.ac_zPosDone = TamognyCurves.ItemZDone();
            item.ac_yPosDone = TamognyCurves.ItemYDone(i);
            item.startPos = TamognyLayout.ItemStart[i];
            item.startScale = TamognyLayout.ItemScale;
            // The starting pose is set on the transform and also kept in startPos and startScale,
            // so both must come from the same values.
            go.transform.localPosition = item.startPos;
            go.transform.localScale = item.startScale;
            items[i] = item;
        }
        return items;
    }

    private static C_Baggage BuildBaggage(Transform root, C_TamognyController controller, C_Subjects[] items)
    {
        // This holder carries the belt height, which lets the suitcase's y curve start from 0
        // whatever that height is.
        var place = new GameObject("BaggagePlace", root);
        place.transform.localPosition = TamognyLayout.BaggagePlace;
        var bag = new GameObject("Baggage", place.transform);
        // The x of 2 and the scale of 0.7 equal the first keys of BaggageX and BaggageScanScale,
        // so the first ride starts without a jump.
        bag.transform.localPosition = new Vector3(2f, 0f, -4.5f);
        bag.transform.localScale = new Vector3(0.7f, 0.7f, 1f);

        var baggage = bag.AddComponent<C_Baggage>();
        // Both lists are sized by BagTypes and share one index, so a body and its tint match in
        // shape. A new type needs a BagShapes entry and both drawings.
        var bodies = new Sprite[TamognyArt.BagTypes];
        var tints = new Sprite[TamognyArt.BagTypes];
        for (var type = 0; type < bodies.Length; type++)
        {
            bodies[type] = TamognyArt.BagBody(type);
            tints[type] = TamognyArt.BagTint(type);
        }
        // Index 0 is the body and index 1 the tint, matching ms_baggageSprite_0 and
        // ms_baggageSprite_1. The tint's lower draw order puts the colour beneath the body
        // drawing.
        baggage.mh_baggageSpriteRenderer = new[]
        {
            SceneArt.Picture("Body", bag.transform, Vector3.Zero, bodies[0], TamognyOrder.BagBody),
            SceneArt.Picture("Tint", bag.transform, Vector3.Zero, tints[0], TamognyOrder.BagTint),
        };
        baggage.mh_baggageChildren = new[]
        {
            SceneArt.Picture("Wheels", bag.transform, new Vector3(0f, -0.3f, 0f), TamognyArt.Load("bag_wheels", new Vector2(0.56f, 0.12f), new Vector2(0.5f, 0.45f)), TamognyOrder.BagWheels).transform,
            SceneArt.Picture("Shadow", bag.transform, new Vector3(0f, -0.3f, 0f), TamognyArt.Load("bag_shadow", new Vector2(0.8f, 0.2f), new Vector2(0.5f, 0.45f)), TamognyOrder.BagShadow).transform,
        };
        baggage.ms_baggageSprite_0 = bodies;
        baggage.ms_baggageSprite_1 = tints;
        var pictures = new Sprite[TamognyArt.ItemFiles.Length];
        // The array index is the item id. Item reads ItemFiles and ItemSizes at that id, so both
        // need the same number of entries or building fails with an index error.
        for (var id = 0; id < pictures.Length; id++) pictures[id] = TamognyArt.Item(id);
        baggage.ms_subjectSprite = pictures;
        baggage._colors = BagColors;
        baggage.c_subjects = items;
        baggage.c_tamognyController = controller;
        baggage.c_scaner = controller.c_scaner;
        baggage._xMoveCurve = TamognyCurves.BaggageX();
        baggage._yMoveCurve = TamognyCurves.BaggageY();
        baggage._scaleCurve_0 = TamognyCurves.BaggageScanScale();
        baggage._scaleCurve_1 = TamognyCurves.BaggageLeaveScale();
        baggage._speed = TamognyCurves.BaggageSpeed;
        return baggage;
    }

    private static void BuildButton(Transform root, C_TamognyController controller, C_UIController uiController)
    {
        var button = new GameObject("ScanerButton", root);
        // Starts at ButtonOutY, the first key of the curve that brings it in, hence out of view.
        button.transform.localPosition = new Vector3(TamognyLayout.ButtonX, TamognyLayout.ButtonOutY, TamognyLayout.ButtonZ);
        var collider = button.AddComponent<BoxCollider>();
        collider.size = new Vector3(0.4f, 0.4f, 0.2f);
        var move = button.AddComponent<C_ButtonMove>();
        move.e_enum = E_Enums.scaner;
        move.c_uiController = uiController;
        move._speed = TamognyCurves.ButtonSpeed;
        // Both x curves are constant, so the button moves only vertically.
        move._activX = TamognyCurves.ButtonX();
        move._activY = TamognyCurves.ButtonInY();
        move._diactivX = TamognyCurves.ButtonX();
        move._diactivY = TamognyCurves.ButtonOutY();
        move.m_isAnimeScale = true;

        var faces = new[]
        {
            TamognyArt.Load("button_ready", new Vector2(0.36f, 0.36f)),
            TamognyArt.Load("button_pressed", new Vector2(0.36f, 0.36f)),
            TamognyArt.Load("button_body_ready", new Vector2(0.36f, 0.36f)),
            TamognyArt.Load("button_body_pressed", new Vector2(0.36f, 0.36f)),
        };
        // Order matters, as faces are chosen by index: 0 ready and 1 pressed, then 2 and 3 the
        // same pair for the body scanner. The renderer below starts on 0.
        controller.ms_buttnoSprite = faces;
        controller.mh_buttonSpriteRenderer = SceneArt.Picture("Face", button.transform, Vector3.Zero, faces[0], TamognyOrder.Button);
        controller.c_buttonMuve = move;
    }
}
