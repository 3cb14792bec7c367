namespace Game.Contents.AircraftCleaning;

/// <summary>
/// Builds the cabin's dirt: four cobwebs under the ceiling ("Spiderweb"), three puddles on the
/// floor with their foam ("Pubble") and four dust spots on the seats ("Dust"). Every piece lies
/// behind the tools' drag depth (world z 7), and its collider is deep enough for the rag's and
/// the brush's overlaps.
/// </summary>
internal static class CabinDirtBuilder
{
    private static readonly Vector3 DirtDepth = new(0f, 0f, 1.2f);

    /// <summary>The foam sits a little above the middle of its stain.</summary>
    private const float FoamLift = 0.03f;

    /// <summary>The hint arrow's anchor of a piece of dirt.</summary>
    public static GameObject ArrowPointOf(Component dirt) => dirt.transform.Find("ArrowPoint")!.gameObject;

    public static void Build(Transform root, C_AircraftCleaning controller, GameSceneContext context)
    {
        var webSprite = CabinArt.Load("cobweb", CabinArt.WebSize);
        controller.mmh_spiders = CabinLayout.Spiderweb.Select((at, i) => BuildWeb(root, i, at, webSprite, context)).ToArray();

        var stain = CabinArt.Load("puddle", CabinArt.PuddleSize);
        var foam = CabinArt.Load("foam", CabinArt.FoamSize);
        controller.mmh_bubles = CabinLayout.Puddle.Select((at, i) => BuildPuddle(root, i, at, stain, foam, context)).ToArray();

        var dust = CabinArt.Load("dust", CabinArt.DustSize);
        controller.mmh_dust = Enumerable.Range(0, 4)
            .Select(i => BuildDust(root, i, new Vector3(CabinLayout.SeatX[i], CabinLayout.DustY, CabinLayout.DustZ), dust, context))
            .ToArray();
    }

    private static C_Spiderweb BuildWeb(Transform root, int index, Vector3 at, Sprite sprite, GameSceneContext context)
    {
        var go = new GameObject($"Spiderweb{index}", root) { tag = "Spiderweb" };
        go.transform.localPosition = at;
        SceneArt.Box(go, new Vector3(CabinArt.WebSize.X, CabinArt.WebSize.Y, 0f) + DirtDepth);
        var picture = SceneArt.Picture("Web", go.transform, Vector3.Zero, sprite, CabinOrder.Web);
        // Alternate webs are mirrored so the four do not look stamped.
        picture.flipX = index % 2 == 1;
        // No room above a web under the ceiling: its arrow points up at it from below.
        C_Arrows.ArrowPoint(go.transform, new Vector3(0f, -CabinArt.WebSize.Y / 2f - CabinLayout.ArrowGap, 0f), from: -Vector2.UnitY);
        var web = go.AddComponent<C_Spiderweb>();
        web.c_particle = context.Particle;
        web.mh_spiderweb = picture.transform;
        return web;
    }

    private static C_Puddle BuildPuddle(Transform root, int index, Vector3 at, Sprite stain, Sprite foam, GameSceneContext context)
    {
        var go = new GameObject($"Pubble{index}", root) { tag = "Pubble" };
        go.transform.localPosition = at;
        SceneArt.Box(go, new Vector3(CabinArt.PuddleSize.X, CabinArt.PuddleSize.Y + 0.08f, 0f) + DirtDepth);
        var puddle = go.AddComponent<C_Puddle>();
        puddle.c_particle = context.Particle;
        puddle.mh_spriteRendererPatno = SceneArt.Renderer(go, stain, CabinOrder.Stain);
        var bubble = SceneArt.Picture("Buble", go.transform, new Vector3(0f, FoamLift, -0.01f), foam, CabinOrder.Foam);
        // The arrow points at the stain, which shows before the foam does.
        C_Arrows.ArrowPoint(go.transform, new Vector3(0f, CabinArt.PuddleSize.Y / 2f + CabinLayout.ArrowGap, 0f));
        bubble.color = new Color(1f, 1f, 1f, 0f);
        puddle.mh_spriteRendererBuble = bubble;
        puddle.mh_buble = bubble.gameObject;
        bubble.gameObject.SetActive(false);
        return puddle;
    }

    private static C_Dust BuildDust(Transform root, int index, Vector3 at, Sprite sprite, GameSceneContext context)
    {
        var go = new GameObject($"Dust{index}", root) { tag = "Dust" };
        go.transform.localPosition = at;
        SceneArt.Box(go, new Vector3(CabinArt.DustSize.X, CabinArt.DustSize.Y + 0.08f, 0f) + DirtDepth);
        C_Arrows.ArrowPoint(go.transform, new Vector3(0f, CabinArt.DustSize.Y / 2f + CabinLayout.ArrowGap, 0f));
        var dust = go.AddComponent<C_Dust>();
        dust.c_particle = context.Particle;
        dust.mh_spriteRenderer = SceneArt.Renderer(go, sprite, CabinOrder.Dust);
        dust.mh_spriteRenderer.color = new Color(0f, 0f, 0f, 1f);
        return dust;
    }
}
