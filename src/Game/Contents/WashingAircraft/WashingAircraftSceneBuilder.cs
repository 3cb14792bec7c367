/*
 * Creates the station's object tree in code and fills in the fields its components read at run
 * time. Build makes the controller first, and the helpers store their objects in it, so later
 * steps can pick up the spots, mud and colliders made earlier. The aircraft therefore comes before
 * its spots and drops, and those before the instruments; the bubble pool comes last because each
 * bubble refers to the shower. One id from 0 to 3 ties together an instrument's art, its icon, its
 * object and its case in SelectionInstrument.
 */
namespace Game.Contents.WashingAircraft;

/// <summary>
/// Builds the washing station under its root: the wash bay, the aircraft named "Aircraft" with its
/// mud layer, five mud spots tagged "Water" and nine water-drop overlays, the icon panel on the
/// left edge, the four instruments and the washcloth's bubble pool; then wires the controller.
/// </summary>
public static class WashingAircraftSceneBuilder
{
    /// <summary>
    /// Indexed by instrument id: 0 cleaning, 1 washcloth, 2 shower, 3 reg. The same art serves the
    /// icon and the instrument, so a change of order here must be matched in SelectionInstrument
    /// and in the Instrument calls.
    /// </summary>
    private static readonly string[] InstrumentArt = { "scrubber", "sponge", "shower", "rag" };

    /// <summary>
    /// Returns the controller wired but not started; its StartGame and ActivGame are not called
    /// here.
    /// </summary>
    public static C_WashingAircraft Build(GameSceneContext context, GameObject root)
    {
        var r = root.transform;
        // The autoplay script finds the station by this object name, so a rename must be made
        // there too.
        var controller = new GameObject("WashingAircraftController", r).AddComponent<C_WashingAircraft>();
        controller.c_gameMananger = context.GameMananger;
        controller.c_repairAircraftController = context.GameMananger.c_repairAircraftController;
        controller.c_particle = context.Particle;

        SceneArt.Picture("Bay", r, WashingLayout.Bay, WashingArt.Load("bay", WashingLayout.BaySize), WashingOrder.Bay);
        var aircraft = BuildAircraft(r, controller);
        BuildSpots(aircraft, controller);
        var drops = BuildDrops(aircraft, controller);

        var border = context.Border("BorderLeft", r, C_BorderAuto.Left, Vector3.Zero);
        controller.c_boarderAuto = border;
        BuildPanel(border, controller);
        controller.c_arrows = context.Arrows;

        // Instruments hang under the border like the icons, so their home line and the icons'
        // places are measured from the same origin.
        var instruments = SceneArt.Child("Instruments", border.transform, Vector3.Zero).transform;
        // One collider shared by the washcloth and the reg. The washcloth switches it off in
        // StartGame and on again once it has slid in.
        var aircraftCollider = aircraft.GetComponent<BoxCollider>()!;
        var cleaning = Instrument<C_CleaningInstrument>(instruments, controller, 0, WashingLayout.CleaningSize);
        cleaning.c_washingAircraft = controller;
        cleaning.c_arrows = context.Arrows;
        cleaning.c_particle = context.Particle;
        // Looks up by name the arrow point that BuildSpots put under each spot, so the spots must
        // exist by now; a spot without one would make this line throw.
        cleaning.mh_mud = controller.mh_spots.Select(s => s.transform.Find("ArrowPoint")!.gameObject).ToArray();
        cleaning.mh_boxCollider = cleaning.GetComponent<BoxCollider>()!;
        cleaning.ac_xPosStart = WashingCurves.XPosStart();
        cleaning.ac_scaleStart = WashingCurves.ScaleStart();
        cleaning.ac_scaleDone = WashingCurves.ScaleDone();
        // The return curves are rewritten during play: SetKey moves key 0 or 1 to the instrument's
        // current x or y. Each axis of each instrument needs a curve of its own, or the y key
        // would overwrite the x key just set.
        cleaning.ac_returnX = WashingCurves.Return();
        cleaning.ac_returnY = WashingCurves.Return();
        cleaning.mac_SpotProgress = WashingCurves.SpotProgress();
        controller.c_cleaningInstrument = cleaning;

        var washcloth = Instrument<C_WashclothInstrument>(instruments, controller, 1, WashingLayout.WashclothSize);
        washcloth.c_washingAircraft = controller;
        washcloth.c_particle = context.Particle;
        // The same object whose renderer ActivGame dresses; the washcloth switches it off when its
        // bubble index reaches 40.
        washcloth.mh_mud = controller.mh_mudSpriteRenderer.gameObject;
        washcloth.mh_aircraftCollider = aircraftCollider;
        washcloth.mh_collider = washcloth.GetComponent<BoxCollider>()!;
        washcloth.c_arrows = context.Arrows;
        // Local height of the hint arrows: hull centre plus half the hull's height plus a gap. A
        // centre at 0.1, a height of 0.4 and a gap of 0.05 would give 0.35.
        var hullTop = WashingLayout.HullCenter.Y + WashingLayout.HullSize.Y / 2f + WashingLayout.ArrowGap;
        washcloth.mh_arrowParent = WashingLayout.HullArrowX.Select(x => C_Arrows.ArrowPoint(aircraft, new Vector3(x, hullTop, 0f))).ToArray();
        washcloth.ms_sprite = Enumerable.Range(0, 3).Select(i => WashingArt.Load($"buble_{i}", WashingLayout.BubleSize)).ToArray();
        washcloth.ac_xPosStart = WashingCurves.XPosStart();
        washcloth.ac_scaleStart = WashingCurves.ScaleStart();
        washcloth.ac_scaleDone = WashingCurves.ScaleDone();
        washcloth.ac_returnX = WashingCurves.Return();
        washcloth.ac_returnY = WashingCurves.Return();
        washcloth.ac_scaleCurve = WashingCurves.BubleScale();
        washcloth.ac_scaleWork = WashingCurves.BubleWork();
        controller.c_washclothInstrument = washcloth;

        var shower = Instrument<C_ShowerInstrument>(instruments, controller, 2, WashingLayout.ShowerSize);
        shower.c_washingAircraft = controller;
        shower.c_particle = context.Particle;
        // The washcloth's pool is still empty at this point. The shower holds the washcloth
        // itself, so the bubbles assigned at the end of Build can be reached through it.
        shower.c_washclothInstrument = washcloth;
        shower.c_arrows = context.Arrows;
        shower.mc_collider = shower.GetComponent<BoxCollider>()!;
        shower.mh_dropClear = Enumerable.Range(0, WashingLayout.Drops).Select(i => drops.GetChild(i).gameObject).ToArray();
        shower.ms_water = Enumerable.Range(0, 3).Select(i => WashingArt.Load($"spray_{i}", WashingLayout.SprayArt, new Vector2(0.5f, 0.5f))).ToArray();
        // Must follow the loading of ms_water, because the spray's renderer starts with its first
        // picture.
        BuildSpray(shower);
        shower.ac_xPosStart = WashingCurves.XPosStart();
        shower.ac_scaleStart = WashingCurves.ScaleStart();
        shower.ac_scaleDone = WashingCurves.ScaleDone();
        shower.ac_returnX = WashingCurves.Return();
        shower.ac_returnY = WashingCurves.Return();
        controller.c_showerInstrument = shower;

        var reg = Instrument<C_RegInstrument>(instruments, controller, 3, WashingLayout.RegSize);
        reg.c_washingAircraft = controller;
        reg.c_particle = context.Particle;
        reg.mh_regCollider = reg.GetComponent<BoxCollider>()!;
        reg.mh_aircraftCollider = aircraftCollider;
        reg.mh_drops = drops.gameObject;
        reg.c_arrows = context.Arrows;
        // DropArrows holds child indices of the drop holder, so each arrow hangs over a chosen
        // drop and moves with it.
        reg.mh_arrowParent = WashingLayout.DropArrows
            .Select(i => C_Arrows.ArrowPoint(drops.GetChild(i), new Vector3(0f, WashingLayout.DropSize.Y / 2f + WashingLayout.ArrowGap, 0f))).ToArray();
        // The argument true takes in inactive objects. BuildDrops has already switched the holder
        // off, so without it the array would come out empty.
        reg.mh_dropSpriteRenderer = drops.GetComponentsInChildren<SpriteRenderer>(true).ToArray();
        reg.ac_xPosStart = WashingCurves.XPosStart();
        reg.ac_scaleStart = WashingCurves.ScaleStart();
        reg.ac_scaleDone = WashingCurves.ScaleDone();
        reg.ac_returnX = WashingCurves.Return();
        reg.ac_returnY = WashingCurves.Return();
        controller.c_regInstrument = reg;

        // Closes the circle of references: the bubbles need the shower, the shower needs the
        // washcloth, and the washcloth needs the bubbles.
        washcloth.c_bubles = BuildBubles(r, shower);
        return controller;
    }

    private static Transform BuildAircraft(Transform root, C_WashingAircraft controller)
    {
        // The washcloth's Rub compares the name of the object its ray hits with "Aircraft", so
        // both this name and the collider must stay on this object.
        var aircraft = SceneArt.Child("Aircraft", root, WashingLayout.Aircraft);
        controller.ms_aircraftSprite = Enumerable.Range(0, WashingLayout.Aircrafts)
            .Select(i => WashingArt.Aircraft(i, WashingLayout.AircraftSize)).ToArray();
        controller.ms_mudSprite = Enumerable.Range(0, WashingLayout.Aircrafts)
            .Select(i => WashingArt.Load($"mud_{i}", WashingLayout.AircraftSize)).ToArray();
        // Picture 0 only fills the renderer until ActivGame sets the one for the chosen aircraft;
        // the mud below works the same way.
        controller.mh_aircraftSpriteRenderer = SceneArt.Renderer(aircraft, controller.ms_aircraftSprite[0], WashingOrder.Aircraft);
        var mud = SceneArt.Child("Mud", aircraft.transform, new Vector3(0f, 0f, -0.1f));
        controller.mh_mudSpriteRenderer = SceneArt.Renderer(mud, controller.ms_mudSprite[0], WashingOrder.Mud);
        var collider = aircraft.AddComponent<BoxCollider>();
        collider.center = WashingLayout.HullCenter;
        // The collider covers the hull area instead of the whole picture, so rubbing outside that
        // area leaves no foam. The autoplay script also takes its strokes from these bounds.
        collider.size = WashingLayout.HullSize;
        return aircraft.transform;
    }

    private static void BuildSpots(Transform aircraft, C_WashingAircraft controller)
    {
        var sprites = Enumerable.Range(0, 3).Select(i => WashingArt.Load($"spot_{i}", WashingLayout.SpotSize)).ToArray();
        for (var i = 0; i < WashingLayout.Spots; i++)
        {
            // The first candidate place is only provisional: C_Spots.StartGame picks one of the
            // spot's places at random.
            var go = SceneArt.Child($"Spot{i}", aircraft, WashingLayout.SpotPos[i][0]);
            go.tag = "Water";
            var collider = go.AddComponent<BoxCollider>();
            collider.size = WashingLayout.SpotCollider;
            // The picture sits on a child because StartGame stretches and turns mh_spot at random;
            // the collider and arrow point on the parent keep their shape.
            var picture = SceneArt.Child("Picture", go.transform, Vector3.Zero);
            var spot = go.AddComponent<C_Spots>();
            spot.mh_spot = picture.transform;
            // The remainder reuses three pictures over the spots: spots 0 to 4 get pictures 0, 1,
            // 2, 0, 1.
            spot.mh_spotSpriteRenderer = SceneArt.Renderer(picture, sprites[i % sprites.Length], WashingOrder.Spot);
            spot.pos = WashingLayout.SpotPos[i].ToList();
            // The shared arrows hang half a unit above their anchor: this one puts the tip just over the spot.
            C_Arrows.ArrowPoint(go.transform, new Vector3(0f, WashingLayout.SpotArrowTip, 0f));
            controller.c_spots[i] = spot;
            controller.mh_spots[i] = go;
        }
    }

    private static Transform BuildDrops(Transform aircraft, C_WashingAircraft controller)
    {
        var holder = SceneArt.Child("DropClear", aircraft, Vector3.Zero);
        for (var i = 0; i < WashingLayout.Drops; i++)
        {
            var drop = SceneArt.Child($"Drops{i}", holder.transform, WashingLayout.DropPos[i]);
            SceneArt.Renderer(drop, WashingArt.Load($"drops_{i % 3}", WashingLayout.DropSize), WashingOrder.Drop);
        }
        // Only the holder is switched off, so SelectionInstrument can show all the drops with one
        // call when the shower comes out.
        holder.SetActive(false);
        controller.mh_dropClear = holder;
        return holder.transform;
    }

    private static void BuildPanel(C_BorderAuto border, C_WashingAircraft controller)
    {
        var panel = SceneArt.Child("IconsPanel", border.transform, Vector3.Zero);
        var moved = panel.AddComponent<C_IconMoved>();
        moved.c_borderAuto = border;
        var plate = WashingArt.Load("icon_plate", WashingLayout.IconSize);
        var lockSprite = WashingArt.Load("icon_lock", WashingLayout.IconSize * 0.6f);
        var check = WashingArt.Load("icon_check", WashingLayout.IconSize * 0.55f);
        // The count matches the four-entry arrays of the controller and InstrumentArt; i is both
        // the icon's row and its instrument id.
        for (var i = 0; i < 4; i++)
        {
            var start = new Vector3(WashingLayout.IconHiddenX, WashingLayout.IconY[i], 0f);
            var icon = SceneArt.Child($"Icon{i}", panel.transform, start);
            SceneArt.Renderer(icon, plate, WashingOrder.Icon);
            var collider = icon.AddComponent<BoxCollider>();
            collider.size = new Vector3(WashingLayout.IconSize.X, WashingLayout.IconSize.Y, 0.1f);
            // The icon cannot be pressed while its collider is off. The autoplay script waits for
            // the collider to come on, and for the icon to reach its shown x, before tapping.
            collider.enabled = false;
            // The picture, lock and tick each lie a little further forward in z and one sorting
            // step higher, so they stack over the plate in that order.
            var picture = SceneArt.Child("Instrument", icon.transform, new Vector3(0f, 0f, -0.01f));
            SceneArt.Renderer(picture, WashingArt.Load(InstrumentArt[i], WashingLayout.IconSize * 0.75f), WashingOrder.Icon + 1);
            var close = SceneArt.Child("Close", icon.transform, new Vector3(0.06f, -0.06f, -0.02f));
            SceneArt.Renderer(close, lockSprite, WashingOrder.Icon + 2);
            var done = SceneArt.Child("Done", icon.transform, new Vector3(0.07f, 0.07f, -0.03f));
            SceneArt.Renderer(done, check, WashingOrder.Icon + 3);
            done.SetActive(false);

            var button = icon.AddComponent<C_InstrumentSelection>();
            button.c_washingAircraft = controller;
            button.mh_boxCollider = collider;
            button.mh_iconsDone = done;
            button.mh_close = close;
            button.mh_instrument = picture;
            button.ac_scaleIcon = WashingCurves.ScaleIcon();
            button.idInstrument = i;
            controller.c_instrumentSelection[i] = button;
            // The arrow for an icon waiting to be pressed comes from the screen's middle, beside the panel.
            controller.mh_iconArrow[i] = C_Arrows.ArrowPoint(icon.transform, new Vector3(WashingLayout.IconSize.X / 2f + WashingLayout.ArrowGap, 0f, 0f), Vector2.UnitX);

            moved.mh_icon[i] = icon.transform;
            moved.ac_icon[i] = WashingCurves.Icon(i);
            // The same hidden place the icon was created at, handed over so the panel mover knows
            // where it starts.
            moved.startPos[i] = start;
        }
        controller.c_iconsMoved = moved;
    }

    /// <summary>
    /// Makes the object, picture and collider for one instrument and registers it under its id. The
    /// object stays active here; the controller's StartGame hides it. Callers fetch the collider
    /// with GetComponent, so it has to be added here.
    /// </summary>
    private static T Instrument<T>(Transform parent, C_WashingAircraft controller, int id, Vector2 size) where T : MonoBehaviour, new()
    {
        var go = SceneArt.Child(typeof(T).Name, parent, new Vector3(WashingLayout.IconHiddenX, WashingLayout.IconY[id], InstrumentMotion.HomeZ));
        SceneArt.Renderer(go, WashingArt.Load(InstrumentArt[id], size), WashingOrder.Instrument);
        var collider = go.AddComponent<BoxCollider>();
        collider.size = new Vector3(size.X, size.Y, 0.1f);
        // Off until the instrument can be picked up: the washcloth enables its own after sliding
        // in and ignores presses before that.
        collider.enabled = false;
        controller.mh_instrument[id] = go;
        return go.AddComponent<T>();
    }

    private static void BuildSpray(C_ShowerInstrument shower)
    {
        // As a child of the shower the spray moves and scales with it, which is why the autoplay
        // script multiplies the spray's local offset by the shower's scale.
        var water = SceneArt.Child("Water", shower.transform, WashingLayout.Spray);
        water.tag = "Drop";
        // Default raycasts skip this layer, so the spray cannot block a ray meant for something
        // behind it.
        water.layer = Layers.IgnoreRaycast;
        shower.mh_waterSpriteRenderer = SceneArt.Renderer(water, shower.ms_water[0], WashingOrder.Spray);
        var collider = water.AddComponent<BoxCollider>();
        collider.isTrigger = true;
        collider.center = WashingLayout.SprayColliderCenter;
        collider.size = WashingLayout.SprayColliderSize;
        water.SetActive(false);
        shower.mh_water = water;
    }

    private static C_Buble[] BuildBubles(Transform root, C_ShowerInstrument shower)
    {
        var pool = SceneArt.Child("Bubles", root, WashingLayout.Bubles);
        // The pool needs at least 42 entries. PlaceBuble stops its index at Length - 1 and the
        // washcloth finishes only on a release with the index above 40, so with 41 entries the
        // index would stay at 40 and the washcloth would always return.
        var bubles = new C_Buble[WashingLayout.BublePool];
        for (var i = 0; i < bubles.Length; i++)
        {
            // Unused bubbles wait below the pool's origin until the washcloth places them.
            var go = SceneArt.Child($"Buble{i}", pool.transform, new Vector3(0f, -2.5f, 0f));
            // Bubbles must not catch the washcloth's ray to the aircraft behind them.
            go.layer = Layers.IgnoreRaycast;
            var collider = go.AddComponent<BoxCollider>();
            collider.isTrigger = true;
            collider.size = WashingLayout.BubleCollider;
            var child = SceneArt.Child("Buble", go.transform, Vector3.Zero);
            // At zero scale the picture is invisible, while the collider on the parent keeps its
            // full size.
            child.transform.localScale = Vector3.Zero;
            var buble = go.AddComponent<C_Buble>();
            buble.c_showerInstrument = shower;
            buble.mh_cildBuble = child.transform;
            // No picture yet: the washcloth passes a random one of its three to ActivBuble with
            // each placement.
            buble.mh_bubleSpriteRenderer = SceneArt.Renderer(child, null, WashingOrder.Buble);
            buble.mh_arrowParent = C_Arrows.ArrowPoint(go.transform, new Vector3(0f, WashingLayout.BubleSize.Y / 2f + WashingLayout.ArrowGap, 0f));
            bubles[i] = buble;
        }
        return bubles;
    }
}
