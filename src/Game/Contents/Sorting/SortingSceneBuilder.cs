/*
 * Assembles the sorting station's objects in code and hands back a controller with its references
 * filled in. Build places the scenery, creates the controller, then makes the belt, the three
 * basket and mechanism pairs and the progress bar, each helper returning or storing the parts the
 * controller needs. A column index from 0 to 2 ties everything in a pair together: its place,
 * colour, tag and piston id. The order matters, because each mechanism takes the finished
 * controller and its own basket, and the belt segments take the suitcase template.
 */
namespace Game.Contents.Sorting;

/// <summary>
/// Builds the sorting station under its root: the hall, the endless belt of three segments with
/// its template suitcase, three baskets and three mechanisms in red, green and yellow, and the
/// progress bar on the right edge; then wires the controller.
/// </summary>
public static class SortingSceneBuilder
{
    /// <summary>
    /// SortingScript looks the controller up by this object name and takes a failed search to mean
    /// that the station is not showing, so both must go on sharing the constant.
    /// </summary>
    public const string ControllerName = "SortingController";

    public static C_SortingController Build(GameSceneContext context, GameObject root)
    {
        var parent = root.transform;
        SceneArt.Picture("Hall", parent, SortingLayout.Hall, SortingArt.Load("hall", new Vector2(5.4f, 2.2f)), SortingOrder.Hall);
        SceneArt.Picture("BeltFrame", parent, SortingLayout.BeltFrame, SortingArt.Load("belt_frame", new Vector2(5.4f, 0.6f)), SortingOrder.BeltFrame);
        SceneArt.Picture("BeltRails", parent, SortingLayout.BeltRails, SortingArt.Load("belt_rails", new Vector2(5.4f, 0.54f)), SortingOrder.Rails);

        var controller = new GameObject(ControllerName, parent).AddComponent<C_SortingController>();
        controller.c_gameMananger = context.GameMananger;
        controller.c_particle = context.Particle;
        controller._speed = SortingCurves.ControllerSpeed;
        // The inner call runs first: the template has to exist before the belt, since all three
        // segments keep a reference to that one suitcase.
        controller.c_conveyor = BuildBelt(parent, BuildTemplate(parent));

        var transforms = new Transform[6];
        var mechanisms = new C_Mechanism[3];
        // Baskets fill slots 0 to 2 and mechanisms slots 3 to 5, so column 1 has its basket in
        // slot 1 and its mechanism in slot 4. The basket is built first because the piston inside
        // the mechanism stores its transform.
        for (var i = 0; i < 3; i++)
        {
            transforms[i] = BuildBasket(parent, i);
            mechanisms[i] = BuildMechanism(parent, i, controller, transforms[i]);
            transforms[i + 3] = mechanisms[i].transform;
        }
        controller.mh_basketAndMehanizmTran = transforms;
        controller.c_mechanism = mechanisms;
        // Same order as the two halves of the transform array above: curve 0 is for the baskets,
        // curve 1 for the mechanisms. Swapping one without the other would pair objects with the
        // wrong heights.
        controller._basketAndMehanizmCurve = new[] { SortingCurves.BasketY(), SortingCurves.MechanismY() };

        BuildProgressBar(context, parent, controller);
        return controller;
    }

    /// <summary>The suitcase every new one is copied from; it waits, switched off, under an inactive holder.</summary>
    private static C_BaggageSorting BuildTemplate(Transform root)
    {
        var holder = new GameObject("Templates", root);
        // Switched off before the suitcase is added, so the template is never active in the
        // hierarchy, not even while its components are being attached.
        holder.SetActive(false);
        var go = new GameObject("BaggageSorting", holder.transform) { layer = Layers.IgnoreRaycast };
        var collider = go.AddComponent<BoxCollider>();
        collider.size = SortingLayout.BagageCollider;

        var bagage = go.AddComponent<C_BaggageSorting>();
        var fons = new Sprite[SortingArt.BagTypes];
        var pictures = new Sprite[SortingArt.BagTypes];
        // One index selects both the backing and the picture of a bag type, so the two arrays must
        // keep the same length and order.
        for (var type = 0; type < fons.Length; type++)
        {
            fons[type] = SortingArt.BagFon(type);
            pictures[type] = SortingArt.Bag(type);
        }
        bagage.ms_bagageFonSprite = fons;
        bagage.ms_bagageSprite = pictures;
        // Both renderers start with type 0, so there has to be at least one bag type.
        bagage.mh_bagageFonSpriteRenderer = SceneArt.Picture("Fon", go.transform, Vector3.Zero, fons[0], SortingOrder.BagFon);
        bagage.mh_bagageSpriteRenderer = SceneArt.Picture("Picture", go.transform, Vector3.Zero, pictures[0], SortingOrder.Bag);
        bagage._color = new[] { Palette.SortRed, Palette.SortGreen, Palette.SortYellow };
        bagage.ac_sizeScaler = SortingCurves.SizeScaler();
        return bagage;
    }

    private static C_Conveyor[] BuildBelt(Transform root, C_BaggageSorting template)
    {
        // Segments and suitcase points are laid out along the belt's own Y axis. The turn of this
        // one parent decides how that line runs on screen, and X and Y share one scale so that
        // turned pictures are not skewed.
        var belt = new GameObject("Conveyor", root);
        belt.transform.localPosition = SortingLayout.Belt;
        belt.transform.localRotation = Quat.Euler(0f, 0f, SortingLayout.BeltTurn);
        belt.transform.localScale = new Vector3(SortingLayout.BeltScale, SortingLayout.BeltScale, 1f);
        // Pictures and suitcases on the belt are turned back, so they stand upright on screen.
        var upright = Quat.Euler(0f, 0f, -SortingLayout.BeltTurn);
        var picture = SortingArt.Load("belt_segment", SortingLayout.SegmentPicture);

        var segments = new C_Conveyor[3];
        for (var i = 0; i < segments.Length; i++)
        {
            var go = new GameObject($"Segment{i}", belt.transform);
            go.transform.localPosition = new Vector3(0f, SortingLayout.SegmentY[i], 0f);
            SceneArt.Picture("Picture", go.transform, Vector3.Zero, picture, SortingOrder.Belt).transform.localRotation = upright;

            // The number of suitcase places on a segment comes from the length of BagagePointY;
            // adding a height there adds a point without any change here.
            var points = new Transform[SortingLayout.BagagePointY.Length];
            for (var p = 0; p < points.Length; p++)
            {
                points[p] = SceneArt.Child($"BagagePoint{p}", go.transform, new Vector3(0f, SortingLayout.BagagePointY[p], SortingLayout.BagagePointZ)).transform;
                // The point's turn cancels the belt's: T from the parent plus -T here gives 0,
                // whatever BeltTurn is.
                points[p].localRotation = upright;
            }
            var segment = go.AddComponent<C_Conveyor>();
            segment.c_bagageSortingPrefabs = template;
            segment.mh_bagagePoint = points;
            segment._speed = SortingCurves.ConveyorSpeed;
            segment._changeBagage = SortingCurves.BagagePerSegment;
            segments[i] = segment;
        }
        // A separate pass, because a segment's partner may come later in the array and its
        // transform exists only once all the segments have been made.
        for (var i = 0; i < segments.Length; i++) segments[i].mh_point = segments[SortingLayout.Partner[i]].transform;
        return segments;
    }

    private static Transform BuildBasket(Transform root, int column)
    {
        var basket = new GameObject($"Basket{SortingLayout.ColumnTag[column]}", root);
        // Basket and mechanism of a column read the same ColumnX entry, which keeps them in one
        // vertical line; they start at opposite heights, 2 and -2.
        basket.transform.localPosition = new Vector3(C_SortingController.ColumnX[column], 2f, -0.5f);
        var size = new Vector2(0.54f, 0.42f);
        var at = new Vector3(0f, 0.03f, 0f);
        // Two pictures of the same size and place that differ in sorting order, so the basket has
        // a back and a front layer; both take the column's colour.
        SceneArt.Picture("Back", basket.transform, at, SortingArt.Load("basket_back", size), SortingOrder.BasketBack).color = SortingLayout.ColumnColor[column];
        SceneArt.Picture("Front", basket.transform, at, SortingArt.Load("basket_front", size), SortingOrder.BasketFront).color = SortingLayout.ColumnColor[column];
        return basket.transform;
    }

    private static C_Mechanism BuildMechanism(Transform root, int column, C_SortingController controller, Transform basket)
    {
        var go = new GameObject($"Mechanism{SortingLayout.ColumnTag[column]}", root);
        // SortingScript compares this transform's local Y with MechanismShownY and taps only when
        // the two are less than 0.01 apart, so the mechanism must stay directly under a root whose
        // space that height is measured in.
        go.transform.localPosition = new Vector3(C_SortingController.ColumnX[column], -2f, -3f);
        var collider = go.AddComponent<BoxCollider>();
        collider.center = SortingLayout.MechanismColliderCenter;
        collider.size = SortingLayout.MechanismCollider;
        var body = SortingLayout.MechanismBody;
        // The pivot is a share of the height counted from the bottom, so this puts the object's
        // origin MechanismBodyTop below the picture's upper edge. With a body 2 high and a top of
        // 0.5, the pivot would be 1 - 0.5 / 2 = 0.75, leaving 0.5 above the origin.
        SceneArt.Picture("Body", go.transform, Vector3.Zero, SortingArt.Load("mechanism", body, new Vector2(0.5f, 1f - SortingLayout.MechanismBodyTop / body.Y)), SortingOrder.Mechanism);

        // Index 0 is the idle face and index 1 the pressed one; the button below starts with face
        // 0, and the mechanism receives the array in this order.
        var faces = new[]
        {
            SortingArt.Load("button_idle", new Vector2(0.26f, 0.26f)),
            SortingArt.Load("button_pressed", new Vector2(0.26f, 0.26f)),
        };
        var face = SceneArt.Picture("Button", go.transform, SortingLayout.ButtonFace, faces[0], SortingOrder.Button);
        face.color = SortingLayout.ColumnColor[column];

        var plunger = new GameObject("Plunger", go.transform) { layer = Layers.IgnoreRaycast };
        plunger.transform.localPosition = C_Mechanism.PlungerRest;
        SceneArt.Renderer(plunger, SortingArt.Load("plunger", SortingLayout.PlungerHead), SortingOrder.Plunger);
        // With its pivot at the bottom centre the rod stands on RodFoot, and scaling it in Y moves
        // only its upper end.
        var rod = SceneArt.Picture("Rod", go.transform, SortingLayout.RodFoot, SortingArt.Load("plunger_rod", SortingLayout.RodPicture, new Vector2(0.5f, 0f)), SortingOrder.Rod);
        var trigger = plunger.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = SortingLayout.PlungerTrigger;
        // Off from the start, so the plunger at rest touches nothing; the mechanism and the piston
        // both receive this same collider below.
        trigger.enabled = false;

        // The plunger's head stands out above the housing at rest: a press on it is a press on the machine.
        C_PressArea.Add(collider, SortingLayout.PlungerHeadArea);

        var mechanism = go.AddComponent<C_Mechanism>();
        mechanism.mh_mechanism = plunger.transform;
        mechanism.mh_rod = rod.transform;
        mechanism.mh_bodyCollider = collider;
        mechanism.mh_boxCollider = trigger;
        mechanism.mh_buttonSpriteRenderer = face;
        mechanism.ms_sprite = faces;
        mechanism._move = SortingCurves.Move();
        mechanism._moveWrong = SortingCurves.MoveWrong();
        mechanism._speed = SortingCurves.MechanismSpeed;

        var piston = plunger.AddComponent<C_Pistons>();
        piston.c_sortingController = controller;
        piston.c_mechanicm = mechanism;
        piston.mh_parent = basket;
        piston.mh_boxCollider = trigger;
        // The tag is more than a label: SortingScript reads it from the piston and compares it
        // with the tags of the suitcases on the belt, so it must match their colour tags exactly.
        piston.name = SortingLayout.ColumnTag[column];
        piston.id = column;
        return mechanism;
    }

    private static void BuildProgressBar(GameSceneContext context, Transform root, C_SortingController controller)
    {
        var edge = context.Border("ProgresBarEdge", root, C_BorderAuto.Right, SortingLayout.BarEdge);
        SceneArt.Picture("Hatch", edge.transform, SortingLayout.Hatch, SortingArt.Load("hatch", new Vector2(0.34f, 0.66f)), SortingOrder.Hatch);

        var back = SceneArt.Picture("ProgresBarFon", edge.transform, new Vector3(1f, 0.85f, 0f), SortingArt.Load("bar_back", new Vector2(0.72f, 0.17f)), SortingOrder.BarBack);
        // The fill is a child of the backing and so moves with it. Its pivot is the middle of its
        // left edge, which keeps that edge fixed while the X scale grows: at 0.5 it covers 0.29 of
        // its 0.58 width.
        var fill = SceneArt.Picture("ProgresBar", back.transform, SortingLayout.BarFill, SortingArt.Load("bar_fill", new Vector2(0.58f, 0.09f), new Vector2(0f, 0.5f)), SortingOrder.BarFill);
        // Zero width is the empty bar; Y and Z stay at 1 so that only X has to change to show
        // progress.
        fill.transform.localScale = new Vector3(0f, 1f, 1f);

        controller.c_progresBar = edge;
        controller.mh_progresBarFon = back.transform;
        controller.mh_progresBar = fill.transform;
        controller._progressBarPos = SortingCurves.BarPos();
        controller._progressBarAdd = SortingCurves.BarAdd();
    }
}
