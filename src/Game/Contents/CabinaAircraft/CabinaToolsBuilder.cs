/*
 * Builds the three instruments together with their targets and links the two sides. The rag and
 * its stains are made in one go, while the bolts are built after both bolt tools because each bolt
 * refers to both. Only then do the tools receive the finished bolt arrays. The rag and the bolt
 * instrument carry trigger boxes that overlap their targets, and the screwdriver has a ray point
 * at its tip instead. At the end the controller gets the three tools in button order, all switched
 * off.
 */
namespace Game.Contents.CabinaAircraft;

/// <summary>
/// The three repair instruments and what they work on: the two mud stains on the windshield,
/// the dashboard cover with its five bolt places, the rag, the bolt instrument and the
/// screwdriver with its tip and turning bit.
/// </summary>
internal static class CabinaToolsBuilder
{
    /// <summary>
    /// Sprites and triggers are divided by this, so sizes can be given as they appear at the
    /// working scale: a rag 0.44 wide is made 0.629 wide and shows as 0.44 again at 0.7.
    /// </summary>
    private const float ToolScale = 0.7f;

    public static void Build(Transform root, Transform left, C_CabinaController controller, GameSceneContext context)
    {
        // Shared home of the tools under the left border, so their local start and return
        // positions shift with that border.
        var holder = SceneArt.Child("Instruments", left, CabinaLayout.Instruments).transform;
        var plate = SceneArt.Picture("BoltPlate", root, CabinaLayout.BoltPlate,
            CabinaArt.Load("bolt_plate", CabinaLayout.BoltPlateSize), CabinaOrder.Plate).transform;

        var rag = BuildRag(root, holder, controller, context);
        var boltInstrument = BuildBoltInstrument(holder, controller, context);
        var screwdriver = BuildScrewdriver(holder, plate, controller, context);
        // Needs both tools to exist already, since every bolt stores a reference to each of them.
        var bolts = BuildBolts(plate, boltInstrument, screwdriver, context.Particle);
        boltInstrument.c_bolt = bolts;
        // Keeps the index order of c_bolt, so entry i in both arrays is the same bolt.
        boltInstrument.mh_bolt = bolts.Select(b => b.gameObject).ToArray();
        screwdriver.c_bolt = bolts;
        // Both tools hold the same two array objects, so replacing an element through one tool
        // changes it for the other too.
        screwdriver.mh_bolt = boltInstrument.mh_bolt;

        // Each tool answers a press anywhere on its drawing, bit and magnet included.
        C_PressArea.Add(rag.mc_collider, C_PressArea.DrawnRect(rag.transform));
        C_PressArea.Add(boltInstrument.mc_collider, C_PressArea.DrawnRect(boltInstrument.transform));
        C_PressArea.Add(screwdriver.mh_boxCollider, C_PressArea.DrawnRect(screwdriver.transform));

        controller.c_regInstrument = rag;
        controller.c_boltInstrument = boltInstrument;
        controller.c_screwdriver = screwdriver;
        // The order must match the button ids and the Icons table in CabinaPanelBuilder: 0 rag, 1
        // bolt instrument, 2 screwdriver.
        controller.mh_instrument = new[] { rag.gameObject, boltInstrument.gameObject, screwdriver.gameObject };
        // Done last, when everything is wired; a tool is neither drawn nor pressable until its
        // object is activated.
        foreach (var instrument in controller.mh_instrument) instrument.SetActive(false);
    }

    private static C_RegInstrumentCabina BuildRag(Transform root, Transform holder, C_CabinaController controller, GameSceneContext context)
    {
        var go = Tool("RegInstrument", holder, "rag", new Vector2(0.44f, 0.36f));
        var collider = Trigger(go, new Vector2(0.4f, 0.32f));
        var rag = go.AddComponent<C_RegInstrumentCabina>();
        rag.c_cabinaController = controller;
        rag.c_arrows = context.Arrows;
        rag.c_particle = context.Particle;
        rag.mc_collider = collider;
        rag.ac_xPosStart = CabinaCurves.XPosStart(CabinaCurves.RagHomeX);
        rag.ac_scaleStart = CabinaCurves.ScaleStart();
        rag.ac_scaleDone = CabinaCurves.ScaleDone();
        // CabinaReturnPath writes local x into one curve and local y into the other, at keys 0 and
        // 1, so each needs two keys and they must not be the same object.
        rag.ac_returnX = CabinaCurves.ReturnPath();
        rag.ac_returnY = CabinaCurves.ReturnPath();

        var sprite = CabinaArt.Load("mud", CabinaLayout.MudSize);
        // The rag's two stain arrays are filled by index and must have room for every entry of
        // CabinaLayout.Mud.
        for (var i = 0; i < CabinaLayout.Mud.Length; i++)
        {
            var renderer = SceneArt.Picture($"MudCabine{i}", root, CabinaLayout.Mud[i], sprite, CabinaOrder.Mud);
            // The tag marks the object as a stain for code that tests what a collider touched;
            // keep the text in step with such tests.
            renderer.gameObject.tag = "Mud";
            var box = renderer.gameObject.AddComponent<BoxCollider>();
            // Nine tenths of the picture, 0.504 by 0.414, so the rag has to be a little inside the
            // stain's outline. The depth of 2 around world z 7 covers 6 to 8, where the rag is
            // dragged.
            box.size = new Vector3(CabinaLayout.MudSize.X * 0.9f, CabinaLayout.MudSize.Y * 0.9f, 2f);
            var mud = renderer.gameObject.AddComponent<C_MudCabine>();
            mud.c_regInstrumentCabina = rag;
            mud.mh_spriteRenderer = renderer;
            // The hint points down at the stain's top edge, inside the view.
            C_Arrows.ArrowPoint(renderer.transform, new Vector3(0f, CabinaLayout.MudSize.Y / 2f + C_Arrows.TipGap, 0f), scale: CabinaLayout.MudHintScale);
            rag.c_mudCabina[i] = mud;
            rag.mh_mudCabina[i] = renderer.gameObject;
        }
        return rag;
    }

    private static C_BoltInstrument BuildBoltInstrument(Transform holder, C_CabinaController controller, GameSceneContext context)
    {
        // The carried bolt is at the instrument's origin, the magnet above it.
        var go = Tool("BoltInstrument", holder, "bolt_tool", new Vector2(0.32f, 0.4f), new Vector2(0.5f, 0.25f));
        // Smaller than the 0.32 by 0.4 drawing, so a bolt place is met by the part near the
        // origin; presses use the wider area added in Build.
        var collider = Trigger(go, new Vector2(0.26f, 0.28f));
        var instrument = go.AddComponent<C_BoltInstrument>();
        instrument.c_cabinaController = controller;
        instrument.c_arrows = context.Arrows;
        instrument.c_particle = context.Particle;
        instrument.mc_collider = collider;
        instrument.ac_move = CabinaCurves.BoltReload();
        instrument.ac_xPosStart = CabinaCurves.XPosStart(CabinaCurves.ToolHomeX);
        instrument.ac_scaleStart = CabinaCurves.ScaleStart();
        instrument.ac_returnX = CabinaCurves.ReturnPath();
        instrument.ac_returnY = CabinaCurves.ReturnPath();
        return instrument;
    }

    /// <summary>
    /// A power screwdriver pointing left: its tip sits where the work path puts the bolt
    /// (0.45 left of and 0.03 above the origin, in the parents' units).
    /// </summary>
    private static C_Screwdriver BuildScrewdriver(Transform holder, Transform plate, C_CabinaController controller, GameSceneContext context)
    {
        // Divided by the scale to cancel it: -0.45 / 0.7 is about -0.643 in the tool's own space,
        // which is -0.45 again once the tool is shown at 0.7.
        var tip = new Vector3(-0.45f / ToolScale, 0.03f / ToolScale, 0f);
        var go = Tool("Screwdriver", holder, "screwdriver", new Vector2(0.7f, 0.525f), new Vector2(0.68f, 0.53f));
        var collider = go.AddComponent<BoxCollider>();
        var bitFrames = new[] { CabinaArt.Load("bit_0", new Vector2(0.3f, 0.12f)), CabinaArt.Load("bit_1", new Vector2(0.3f, 0.12f)) };
        // Shifted right by half the bit's 0.3 width, so a centred sprite ends exactly at the tip.
        var bit = SceneArt.Picture("Cverlo", go.transform, tip + new Vector3(0.15f, 0f, 0f), bitFrames[0], CabinaOrder.ScrewdriverBit);
        // An empty child at the tip that marks where the ray starts; it follows the tool's moves
        // and scale by itself.
        var luch = SceneArt.Child("Luch", go.transform, tip).transform;

        var screwdriver = go.AddComponent<C_Screwdriver>();
        screwdriver.c_cabinaController = controller;
        screwdriver.c_arrows = context.Arrows;
        screwdriver.c_particle = context.Particle;
        // Two parents because the tool changes spaces: the holder is its home, and the plate lets
        // work positions use the same coordinates as CabinaLayout.Bolts.
        screwdriver.mh_startParent = holder;
        screwdriver.mh_workParent = plate;
        screwdriver.mh_luch = luch;
        screwdriver.mh_boxCollider = collider;
        screwdriver.mh_cverloSpriteRenderer = bit;
        screwdriver.ms_cverloSprite = bitFrames;
        screwdriver.ac_moveStart = CabinaCurves.XPosStart(CabinaCurves.ToolHomeX);
        screwdriver.ac_startScale = CabinaCurves.ScaleStart();
        screwdriver.ac_scaleDone = CabinaCurves.ScaleDone();
        screwdriver.ac_returnX = CabinaCurves.ReturnPath();
        screwdriver.ac_returnY = CabinaCurves.ReturnPath();
        return screwdriver;
    }

    private static C_Bolt[] BuildBolts(Transform plate, C_BoltInstrument instrument, C_Screwdriver screwdriver, C_Particle particle)
    {
        var size = new Vector2(CabinaLayout.BoltSize, CabinaLayout.BoltSize);
        // Each place starts as an empty hole; the set and finished pictures are handed over in
        // ms_sprite, in that order.
        var hole = CabinaArt.Load("bolt_hole", size);
        var sprites = new[] { CabinaArt.Load("bolt_set", size), CabinaArt.Load("bolt_done", size) };
        var bolts = new C_Bolt[CabinaLayout.Bolts.Length];
        for (var i = 0; i < bolts.Length; i++)
        {
            var renderer = SceneArt.Picture($"Bolt{i}", plate, CabinaLayout.Bolts[i], hole, CabinaOrder.Bolt);
            renderer.gameObject.tag = "Bolt";
            var collider = renderer.gameObject.AddComponent<BoxCollider>();
            // A unit-deep trigger around z 7 reaches 7.5, or 7.35 if its depth is scaled by 0.7,
            // and still meets this box, which begins at 7.2. At 0.26 wide, boxes of bolts 0.38
            // apart do not touch.
            collider.size = new Vector3(CabinaLayout.BoltCollider, CabinaLayout.BoltCollider, CabinaLayout.BoltColliderDepth);
            var bolt = renderer.gameObject.AddComponent<C_Bolt>();
            bolt.c_particle = particle;
            bolt.c_boltInstrument = instrument;
            bolt.c_screwdriver = screwdriver;
            bolt.mh_boxCollider = collider;
            bolt.mh_spriteRenderer = renderer;
            // Beside the bolt, not under it: a bolt turns while it is set and screwed.
            var from = CabinaLayout.HintFrom(i);
            // Half the bolt plus the gap, along the chosen side: bolt 0 gets (0, 0.1 + TipGap),
            // bolt 3 in the bottom row gets (-0.1 - TipGap, 0).
            var edge = from * (CabinaLayout.BoltSize / 2f + C_Arrows.TipGap);
            bolt.mh_arrowPoint = C_Arrows.ArrowPoint(plate, CabinaLayout.Bolts[i] + new Vector3(edge, 0f), from);
            bolt.ms_sprite = sprites;
            bolt.ac_setBolt = CabinaCurves.SetBolt();
            bolt.ac_workBolt = CabinaCurves.WorkBolt();
            bolt.ac_boltScale = CabinaCurves.BoltScale();
            bolts[i] = bolt;
        }
        return bolts;
    }

    /// <summary>An instrument drawn at its working scale: the sprite is sized so that it looks right at 0.7.</summary>
    private static GameObject Tool(string name, Transform holder, string file, Vector2 worldSize, Vector2? pivot = null)
    {
        // Starts at the holder's origin. The pivot decides which point of the drawing lies there,
        // so changing it shifts the picture against the triggers and the tip.
        var renderer = SceneArt.Picture(name, holder, Vector3.Zero, CabinaArt.Load(file, worldSize / ToolScale, pivot), CabinaOrder.Instrument);
        return renderer.gameObject;
    }

    /// <summary>The instrument's own trigger, a unit deep so it overlaps targets around world z 7.</summary>
    private static BoxCollider Trigger(GameObject go, Vector2 worldSize)
        => SceneArt.Box(go, new Vector3(worldSize.X / ToolScale, worldSize.Y / ToolScale, 1f), trigger: true);
}
