/*
 * Assembles the baggage-claim objects once and hands back the controller that runs them. The
 * controller is made first, because each suitcase keeps a reference to it for reporting a tap; the
 * carousel, suitcases, bubble and carried suitcase are then built and stored in its fields.
 * Suitcases and bubble pictures are indexed by the same kind number, 0 to 2, which lets the
 * controller copy a suitcase's look into the bubble. The bubble and the carried suitcase are left
 * inactive until the controller needs them.
 */
namespace Game.Contents.Bagage;

/// <summary>
/// Builds baggage claim under its root: the arrivals hall, the carousel belt with its front and
/// the feeder the suitcases come up through, the three suitcases, the speech bubble and the
/// suitcase a member takes out; then wires the controller.
/// </summary>
public static class BagageSceneBuilder
{
    /// <summary>Suitcase colours a child names at once.</summary>
    private static readonly Color[] CaseColors = { Palette.SortRed, Palette.SkyDeep, Palette.SortGreen };

    public static C_BagageController Build(GameSceneContext context, Transform root)
    {
        SceneArt.Picture("Hall", root, BagageLayout.Hall, BagageArt.Load("hall", BagageLayout.HallSize), BagageOrder.Hall);

        // The object's name is a key: BagageScript looks the controller up by "BagageController",
        // so renaming it here would make autoplay think the station is not showing.
        var controller = new GameObject("BagageController", root).AddComponent<C_BagageController>();
        controller.c_gameMananger = context.GameMananger;
        controller.c_player = context.Player;
        controller.c_particle = context.Particle;
        controller.ac_speechScale = BagageCurves.SpeechScale();

        BuildCarousel(root, controller);
        controller.c_bagageDone = BuildCases(root, controller, context.Particle);
        BuildSpeech(root, controller);
        controller.c_carry = BuildCarry(root);
        return controller;
    }

    private static void BuildCarousel(Transform root, C_BagageController controller)
    {
        var size = new Vector2(BagageLayout.BeltWidth, 0.14f);
        var frames = new Sprite[3];
        // The three frames share one size, so swapping them moves nothing; the controller's frame
        // counter wraps at 3 to match this count.
        for (var i = 0; i < frames.Length; i++) frames[i] = BagageArt.Load($"belt_{i}", size);
        controller.ms_tapeSprite = frames;
        controller.mh_tapeSpriteRenderer = SceneArt.Picture("Tape", root, BagageLayout.Belt, frames[0], BagageOrder.Belt);
        SceneArt.Picture("CarouselFront", root, BagageLayout.CarouselFront, BagageArt.Load("carousel_front", BagageLayout.CarouselFrontSize), BagageOrder.CarouselFront);
        SceneArt.Picture("Feeder", root, BagageLayout.Feeder, BagageArt.Load("feeder", BagageLayout.FeederSize), BagageOrder.Feeder);
    }

    private static C_BagageDone[] BuildCases(Transform root, C_BagageController controller, C_Particle particle)
    {
        var pictures = new Sprite[3];
        var fons = new Sprite[3];
        for (var kind = 0; kind < 3; kind++)
        {
            pictures[kind] = BagageArt.Case(kind);
            fons[kind] = BagageArt.CaseFon(kind);
        }

        var cases = new C_BagageDone[3];
        for (var i = 0; i < cases.Length; i++)
        {
            var go = new GameObject($"Bagage{i}", root);
            var bagage = go.AddComponent<C_BagageDone>();
            bagage.c_bagageController = controller;
            bagage.c_particle = particle;
            // The coloured layer lies one order below the picture, and the step of 2 keeps
            // suitcases from interleaving: suitcase 2 gets +24 and +25, still behind the carousel
            // front at +30.
            bagage.mh_fonBagageSpriteRenderer = SceneArt.Picture("Fon", go.transform, Vector3.Zero, fons[0], BagageOrder.CaseOnBelt + 2 * i);
            bagage.mh_bagageSpriteRenderer = SceneArt.Picture("Picture", go.transform, Vector3.Zero, pictures[0], BagageOrder.CaseOnBelt + 2 * i + 1);
            // The suitcases share these two arrays. The position in them is the kind, and
            // BagageScript compares it with the position in the bubble's array, so both must keep
            // the same order.
            bagage.ms_bagageSprite = pictures;
            bagage.ms_fonBagageSprite = fons;
            // Curves are requested for each suitcase because its routines rewrite the first key of
            // ac_moveWork and ac_moveDone with its own position; a shared curve would bend another
            // suitcase's path.
            bagage.ac_moveStart = new[] { BagageCurves.MoveStartX(i), BagageCurves.MoveStartY(i) };
            bagage.ac_moveWork = new[] { BagageCurves.MoveWork() };
            bagage.ac_moveDone = BagageCurves.MoveDone();
            bagage._color = CaseColors;
            bagage.zPos = BagageLayout.CaseZ[i];
            bagage.m_orderBelt = BagageOrder.CaseOnBelt + 2 * i;
            bagage.m_orderLifted = BagageOrder.CaseLifted;
            var collider = go.AddComponent<BoxCollider>();
            // With a height of 0.56 the centre lies at 0.28 - 0.02 = 0.26, so the box reaches from
            // -0.02 to 0.54 above the suitcase's origin.
            collider.center = new Vector3(0f, BagageLayout.CaseCollider.Y / 2f - 0.02f, 0f);
            collider.size = BagageLayout.CaseCollider;
            // Comes after the depth, belt order and renderers are set, since parking the suitcase
            // reads them.
            bagage.StartGame();
            cases[i] = bagage;
        }
        return cases;
    }

    private static void BuildSpeech(Transform root, C_BagageController controller)
    {
        var speech = new GameObject("Speech", root);
        speech.layer = Layers.IgnoreRaycast;
        // Only a starting place: ShowSpeech moves the bubble over the current member's head before
        // it is shown.
        speech.transform.localPosition = BagageLayout.Speech(0f);
        SceneArt.Renderer(speech, BagageArt.Load("speech", BagageLayout.SpeechSize, BagageLayout.SpeechPivot), BagageOrder.Speech);
        var pictures = new Sprite[3];
        var fons = new Sprite[3];
        for (var kind = 0; kind < 3; kind++)
        {
            pictures[kind] = BagageArt.SpeechCase(kind);
            fons[kind] = BagageArt.SpeechCaseFon(kind);
        }
        controller.ms_speechBagage = pictures;
        controller.ms_speechFonBagage = fons;
        controller.mh_speechFonBagage = SceneArt.Picture("SpeechFon", speech.transform, BagageLayout.SpeechPicture, fons[0], BagageOrder.Speech + 1);
        controller.mh_speechBagage = SceneArt.Picture("SpeechBagage", speech.transform, BagageLayout.SpeechPicture, pictures[0], BagageOrder.Speech + 2);
        controller.mh_speech = speech;
        speech.SetActive(false);
    }

    private static C_BagageCarry BuildCarry(Transform root)
    {
        var go = new GameObject("CarriedBagage", root);
        var carry = go.AddComponent<C_BagageCarry>();
        // Both layers start without a sprite; Take copies sprites and colour from the chosen
        // suitcase before switching this object on.
        carry.mh_fonBagageSpriteRenderer = SceneArt.Picture("Fon", go.transform, Vector3.Zero, null, BagageOrder.CaseCarried);
        carry.mh_bagageSpriteRenderer = SceneArt.Picture("Picture", go.transform, Vector3.Zero, null, BagageOrder.CaseCarried + 1);
        // Stow hangs the suitcase back under this root after Take has made it a child of a member.
        carry.mh_home = root;
        carry.m_besideMember = BagageLayout.BesideMember;
        carry.m_scale = BagageLayout.CarryScale;
        go.SetActive(false);
        return carry;
    }
}
