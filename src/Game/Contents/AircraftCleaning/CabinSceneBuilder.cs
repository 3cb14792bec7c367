/*
 * Assembles the cabin in one pass and returns the controller that holds it all. Build makes the
 * controller first, because the later steps write their results into it or hand it to the pieces
 * they create. The bins come before the garbage, which looks up their arrow points, and the dirt
 * comes before the tools, which read the dirt arrays from the controller. Bin index 0 is food and
 * index 1 is plastic throughout.
 */
namespace Game.Contents.AircraftCleaning;

/// <summary>
/// Builds the cabin station under its root: the cabin with its seats and door, the progress bar,
/// the two bins (green "Food", blue "Plastic") and the nine pieces of garbage, the dirt, the four
/// instruments with their icon panel, and the boarding; then wires the controller.
/// </summary>
public static class CabinSceneBuilder
{
    /// <summary>
    /// The same two constants tag the bins and name the pieces, so a piece and its bin agree by
    /// plain string comparison.
    /// </summary>
    public const string FoodTag = "Food";
    public const string PlasticTag = "Plastic";

    private static readonly string[] FonFiles = { "fon_0", "fon_1" };
    private static readonly string[] BenchFiles = { "bench_0", "bench_1", "bench_2" };

    public static C_AircraftCleaning Build(GameSceneContext context, GameObject root)
    {
        var transform = root.transform;
        var controller = new GameObject("AircraftCleaningController", transform).AddComponent<C_AircraftCleaning>();
        controller.c_gameMananger = context.GameMananger;
        controller.c_particle = context.Particle;
        controller.c_arrows = context.Arrows;

        // Both backgrounds are loaded now and kept on the controller; the renderer starts with the
        // first one.
        controller.ms_fonSprite = FonFiles.Select(f => CabinArt.Load(f, CabinArt.FonSize)).ToArray();
        controller.mh_fonSpriteRenderer = SceneArt.Picture("Fon", transform, CabinLayout.Fon, controller.ms_fonSprite[0], CabinOrder.Fon);
        controller.ms_armchairSprite = BenchFiles.Select(f => CabinArt.Load(f, CabinArt.BenchSize)).ToArray();
        // One renderer per entry of BenchX, each starting with bench picture 0. The front
        // renderers below are made from this array and so keep the same left and right order.
        controller.mh_armchairSpriteRenderer = CabinLayout.BenchX
            .Select((x, i) => SceneArt.Picture($"Bench{i}", transform, new Vector3(x, CabinLayout.BenchY, CabinLayout.BenchZ),
                controller.ms_armchairSprite[0], CabinOrder.Bench))
            .ToArray();
        // The front is the lower part of the bench drawing: cushions, armrests and legs.
        controller.ms_armchairFrontSprite = BenchFiles.Select(f => CabinArt.Load(f + "_front", CabinArt.BenchFrontSize)).ToArray();
        // Shifts the front down until its lower edge meets the bench's. For example, a bench 0.6
        // high with a front 0.2 high would give (0.2 - 0.6) / 2 = -0.2. The front is a child of
        // the bench, so it follows the bench when that moves.
        var frontAt = new Vector3(0f, (CabinArt.BenchFrontSize.Y - CabinArt.BenchSize.Y) / 2f, -0.01f);
        controller.mh_armchairFrontSpriteRenderer = controller.mh_armchairSpriteRenderer
            .Select(bench => SceneArt.Picture("Front", bench.transform, frontAt, controller.ms_armchairFrontSprite[0], CabinOrder.BenchFront))
            .ToArray();

        controller.mc_progress = BuildProgress(transform);
        // This order is relied on by the curves, by BucketLine and by the garbage, which picks bin
        // 0 for food and bin 1 for plastic.
        var buckets = new[] { BuildBucket(transform, 0, FoodTag, "bin_food"), BuildBucket(transform, 1, PlasticTag, "bin_plastic") };
        controller.mh_bucket = buckets.Select(b => b.transform).ToArray();
        controller.ac_bucketMuve = new[] { CabinCurves.Bucket(0), CabinCurves.Bucket(1) };
        controller.mh_garbageParent = SceneArt.Child("Garbage", transform, CabinLayout.GarbageParent).transform;
        controller.c_garbage = BuildGarbage(transform, controller, context, buckets);

        // Must run before the tools: they copy the cobwebs, puddles and dust from the controller
        // while they are being built.
        CabinDirtBuilder.Build(transform, controller, context);
        var toolBorders = CabinToolsBuilder.Build(transform, controller, context);
        var ticketBorder = CabinBoardingBuilder.Build(transform, controller, context);
        // The anchors end up in the order instruments, icons, ticket.
        controller.c_borderAuto = toolBorders.Append(ticketBorder).ToArray();
        return controller;
    }

    private static C_AircraftCleaningProgress BuildProgress(Transform root)
    {
        var bar = SceneArt.Child("Progress", root, CabinLayout.Bar);
        SceneArt.Renderer(bar, CabinArt.Load("bar_frame", CabinArt.BarSize), CabinOrder.Bar);
        // The fill's pivot is its left middle and it stands at x = -1.3 / 2 = -0.65, the bar's
        // left end. Scaling it in x therefore stretches it to the right while the left end stays
        // put.
        var fill = SceneArt.Picture("Value", bar.transform, new Vector3(-CabinLayout.BarWidth / 2f, 0f, -0.01f),
            CabinArt.Load("bar_fill", CabinArt.BarFillSize, new Vector2(0f, 0.5f)), CabinOrder.BarFill);
        var progress = bar.AddComponent<C_AircraftCleaningProgress>();
        progress.mh_transValue = fill.transform;
        return progress;
    }

    /// <summary>A bin: its body, its front drawn over the pieces that drop in, and a generous opening collider.</summary>
    private static GameObject BuildBucket(Transform root, int index, string tag, string file)
    {
        // The tag is what tells the bins apart; the object's name only repeats it.
        var bucket = new GameObject($"Bucket_{tag}", root) { tag = tag };
        // The bin starts where its slide curve begins, at time 0. BucketLine is a pair whose X
        // gives the height and whose Y gives the depth.
        bucket.transform.localPosition = new Vector3(CabinCurves.Bucket(index).Evaluate(0f), C_AircraftCleaning.BucketLine[index].X,
            C_AircraftCleaning.BucketLine[index].Y);
        SceneArt.Renderer(bucket, CabinArt.Load(file, CabinArt.BinSize), CabinOrder.Bin);
        SceneArt.Picture("Front", bucket.transform, Vector3.Zero, CabinArt.Load(file + "_front", CabinArt.BinSize), CabinOrder.BinFront);
        SceneArt.Box(bucket, CabinLayout.BucketColliderSize, CabinLayout.BucketColliderCenter);
        // Creates the child that BuildGarbage later finds by the name "ArrowPoint", just above the
        // top of the bin.
        C_Arrows.ArrowPoint(bucket.transform, new Vector3(0f, CabinArt.BinSize.Y / 2f + CabinLayout.ArrowGap, 0f));
        return bucket;
    }

    private static C_Garbage[] BuildGarbage(Transform root, C_AircraftCleaning controller, GameSceneContext context, GameObject[] buckets)
    {
        // The count comes from the picture list, so GarbageStart needs at least as many places or
        // the loop runs past its end.
        var pieces = new C_Garbage[CabinArt.GarbageFiles.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // The picture list is ordered: the first FoodCount pieces are food, the rest plastic.
            var food = i < CabinArt.FoodCount;
            var go = new GameObject($"Garbage{i}", root);
            // The piece hangs directly under the root, so the garbage parent's offset is added by
            // hand: piece 0 stands at (-1.08, -0.12, -4).
            go.transform.localPosition = CabinLayout.GarbageParent + CabinLayout.GarbageStart[i];
            var picture = SceneArt.Renderer(go, CabinArt.Garbage(i), CabinOrder.Garbage);
            var piece = go.AddComponent<C_Garbage>();
            piece.mh_spriteRenderer = picture;
            piece.m_orderLying = CabinOrder.Garbage;
            piece.m_orderCarried = CabinOrder.Carried;
            piece.m_orderReturning = CabinOrder.Returning;
            piece.c_aircraftCleaning = controller;
            piece.c_particle = context.Particle;
            piece.c_arrows = context.Arrows;
            piece.mh_boxCollider = SceneArt.Box(go, new Vector3(0.3f, 0.3f, 0.2f));
            // Points at the right bin for this piece, so the bins must already have their arrow
            // points; without one this line throws.
            piece.mh_arrowParent = buckets[food ? 0 : 1].transform.Find("ArrowPoint")!.gameObject;
            piece.mh_hintParent = C_Arrows.ArrowPoint(go.transform, new Vector3(0f, CabinArt.GarbageSize.Y / 2f + CabinLayout.ArrowGap, 0f));
            piece.name = food ? FoodTag : PlasticTag;
            piece.nameWrong = food ? PlasticTag : FoodTag;
            // Kept without the parent's offset, unlike the position set above, so it is relative
            // to GarbageParent.
            piece.startPos = CabinLayout.GarbageStart[i];
            piece.ac_size = CabinCurves.GarbagePulse();
            piece.ac_wrong = CabinCurves.GarbageWrong();
            piece.ac_doneMove_x = CabinCurves.DoneMoveX();
            piece.ac_doneMove = CabinCurves.DoneMoveY();
            piece.ac_doneMove_0 = CabinCurves.DoneDrop();
            pieces[i] = piece;
        }
        return pieces;
    }
}
