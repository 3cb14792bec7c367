/*
 * Builds the hint arrows and the celebration particles under one Effects root and publishes both
 * controllers on the scene context. The arrows and particle systems are made up front and stored
 * by index in their controllers' arrays.
 */
namespace Game;

/// <summary>The shared hint arrows and the star and balloon celebrations.</summary>
public static class EffectsScene
{
    private const int ArrowCount = 12;
    private const int ParticleCount = 6;

    public static void Build(GameSceneContext context)
    {
        var root = new GameObject("Effects");
        context.Arrows = Arrows(root.transform);
        context.Particle = Particles(root.transform);
    }

    private static C_Arrows Arrows(Transform parent)
    {
        var go = SceneArt.Child("Arrows", parent, Vector3.Zero);
        var arrows = go.AddComponent<C_Arrows>();
        var rest = SceneArt.Child("ArrowsRest", go.transform, Vector3.Zero);
        // Arrows start as children of this inactive object, so they stay hidden for as long as
        // they are parented here.
        rest.SetActive(false);
        arrows.mh_parentStart = rest.transform;
        for (var i = 0; i < ArrowCount; i++)
        {
            var arrow = SceneArt.Child($"Arrow_{i}", rest.transform, Vector3.Zero);
            SceneArt.Renderer(arrow, "Art/Effects/hint_arrow", new Vector2(0.12f, 0.16f), Palette.TouchOrange, DrawOrder.Arrows);
            // Written by index, so mh_arrow must already have room for ArrowCount entries.
            arrows.mh_arrow[i] = arrow.transform;
        }
        // Starts and ends at 0.5, so repeated runs join without a jump.
        arrows.ac_activ = new AnimationCurve(new Keyframe(0, 0.5f), new Keyframe(0.5f, 0.6f), new Keyframe(1, 0.5f));
        return arrows;
    }

    private static C_Particle Particles(Transform parent)
    {
        var go = SceneArt.Child("Particles", parent, Vector3.Zero);
        var particle = go.AddComponent<C_Particle>();
        var star = Sprite("Art/Effects/star", 0.1f);
        var balloon = Sprite("Art/Effects/balloon", 0.16f);
        for (var i = 0; i < ParticleCount; i++)
        {
            var stars = SceneArt.Child($"Star_{i}", go.transform, new Vector3(0, 0, 1)).AddComponent<ParticleSystem>();
            stars.sprite = star;
            stars.burstCount = 12;
            stars.startLifetime = new Vector2(0.6f, 1.1f);
            stars.startSpeed = new Vector2(0.4f, 1.0f);
            stars.spreadAngle = 360f;
            // Negative y pulls the stars down after they burst in all directions; the balloons
            // below get a small positive y and keep rising.
            stars.gravity = new Vector3(0, -0.8f, 0);
            stars.startSize = new Vector2(0.05f, 0.1f);
            stars.startRotationSpeed = new Vector2(-180f, 180f);
            stars.startColors = new[] { Palette.TouchYellow, Palette.TouchOrange, Color.white };
            stars.sortingOrder = DrawOrder.Particles;
            particle.mh_particleStar[i] = stars;

            // Spreads the six balloon emitters evenly from -1.5 to 1.5, centred on zero; another
            // ParticleCount needs a new start or step.
            var x = -1.5f + 0.6f * i;
            var balloons = SceneArt.Child($"Balloon_{i}", go.transform, new Vector3(x, -1.2f, 1)).AddComponent<ParticleSystem>();
            balloons.sprite = balloon;
            balloons.burstCount = 3;
            balloons.startLifetime = new Vector2(2.5f, 3.5f);
            balloons.startSpeed = new Vector2(0.5f, 0.8f);
            balloons.spreadAngle = 30f;
            balloons.gravity = new Vector3(0, 0.1f, 0);
            balloons.startSize = new Vector2(0.12f, 0.18f);
            balloons.emitterRadius = 0.15f;
            // The index wraps round when the palette has fewer colours than there are emitters.
            // Start and end colour are the same entry, so a balloon keeps its hue.
            balloons.startColors = new[] { Palette.Balloons[i % Palette.Balloons.Length] };
            balloons.endColor = Palette.Balloons[i % Palette.Balloons.Length];
            balloons.sortingOrder = DrawOrder.Particles;
            particle.mh_particleBalon[i] = balloons;
        }
        return particle;
    }

    /// <summary>
    /// Falls back to a solid square when the picture is not built in or loads as null; size matters
    /// only then. The method's own name hides the type in expressions, hence Engine.Sprite.
    /// </summary>
    private static Sprite Sprite(string path, float size)
        => (Resources.HasBuiltIn<Sprite>(path) ? Resources.Load<Sprite>(path) : null) ?? Engine.Sprite.Solid(size, size);
}
