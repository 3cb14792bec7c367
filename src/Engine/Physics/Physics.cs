/*
 * Answers ray and box queries over a world's colliders, and tells scripts when trigger colliders
 * begin, continue and stop overlapping. The static class forwards to the running host's
 * PhysicsWorld, which scans the world's colliders on each query. StepOverlaps is meant to run once
 * per frame: it collects the current pairs, compares them with those of the previous step, and
 * sends the difference as enter, stay and exit. BoxOverlap makes the exact decision for both
 * overlap queries and pairs.
 */
namespace Engine;

/// <summary>Ray queries against the running host's colliders.</summary>
public static class Physics
{
    /// <summary>
    /// Every layer bit except IgnoreRaycast. OverlapBox defaults to AllLayers instead, so it does
    /// find colliders on that layer.
    /// </summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);
    public const int AllLayers = ~0;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Hosting.EngineHost.Require().Physics.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Raycast(origin, direction, out _, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Hosting.EngineHost.Require().Physics.RaycastAll(ray.origin, ray.direction, maxDistance, layerMask);

    /// <summary>Colliders whose boxes overlap the given world box.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = AllLayers)
        => Hosting.EngineHost.Require().Physics.OverlapBox(center, halfExtents, layerMask);
}

/// <summary>The physics of one world: rays, and the per-frame overlap pairs.</summary>
internal sealed class PhysicsWorld(World world)
{
    /// <summary>
    /// Holds the pairs of the last step between frames; it is the only memory from which enter,
    /// stay and exit are told apart.
    /// </summary>
    private HashSet<(Collider, Collider)> previousPairs = new();
    private HashSet<(Collider, Collider)> currentPairs = new();
    /// <summary>
    /// live and liveBounds are filled together and share indices, so an entry added to one must be
    /// added to the other.
    /// </summary>
    private readonly List<Collider> live = new();
    private readonly List<Bounds> liveBounds = new();
    private readonly List<(Collider, Collider)> ended = new();

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        // A direction of almost no length can't be normalised, so it counts as a miss.
        if (direction.LengthSquared() < 1e-12f) return false;
        // With a unit direction the distances from Intersect are world units and can be compared
        // with maxDistance.
        direction = Vector3.Normalize(direction);
        var best = float.PositiveInfinity;
        foreach (var collider in world.Colliders)
        {
            if (!collider.Participates || (layerMask & (1 << collider.gameObject.layer)) == 0) continue;
            var distance = collider.Intersect(origin, direction);
            // A hit exactly at maxDistance counts. On equal distances the collider that comes
            // first in the world's list is kept.
            if (distance is not { } d || d > maxDistance || d >= best) continue;
            best = d;
            hit = new RaycastHit { collider = collider, distance = d, point = origin + direction * d };
        }
        return hit.collider is not null;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        var hits = new List<RaycastHit>();
        if (direction.LengthSquared() < 1e-12f) return hits.ToArray();
        direction = Vector3.Normalize(direction);
        foreach (var collider in world.Colliders)
        {
            if (!collider.Participates || (layerMask & (1 << collider.gameObject.layer)) == 0) continue;
            if (collider.Intersect(origin, direction) is { } d && d <= maxDistance)
                hits.Add(new RaycastHit { collider = collider, distance = d, point = origin + direction * d });
        }
        // Nearest first; the sort isn't stable, so hits at equal distance have no promised order.
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        return hits.ToArray();
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask)
    {
        // The probe is always aligned to the world axes. Triggers and solid colliders are both
        // returned, and touching is enough.
        var probe = new OrientedBox(center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, halfExtents);
        return world.Colliders
            .Where(c => c.Participates && (layerMask & (1 << c.gameObject.layer)) != 0 && BoxOverlap.Intersects(probe, c.worldBox))
            .ToArray();
    }

    /// <summary>Finds this frame's overlapping pairs and sends enter, stay and exit.</summary>
    public void StepOverlaps()
    {
        live.Clear();
        liveBounds.Clear();
        // Bounds are computed once per collider here because the double loop below reads them for
        // every candidate pair.
        foreach (var collider in world.Colliders)
        {
            if (!collider.Participates) continue;
            live.Add(collider);
            liveBounds.Add(collider.bounds);
        }
        currentPairs.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var a = live[i];
            // Starting at i + 1 visits each pair once and never tests a collider against itself.
            for (var j = i + 1; j < live.Count; j++)
            {
                var b = live[j];
                // Two solid colliders send nothing; at least one of the pair must be a trigger.
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.gameObject == b.gameObject) continue;
                // The cheap test on stored bounds comes first, so the costlier exact test runs
                // only for pairs that are close.
                if (!liveBounds[i].Intersects(liveBounds[j])) continue;
                if (!BoxOverlap.Intersects(a.worldBox, b.worldBox)) continue;
                currentPairs.Add(Ordered(a, b));
            }
        }

        // Messages go out only after all pairs are known, so a handler that moves or disables a
        // collider affects the next step's pairs, not this one's.
        foreach (var pair in currentPairs)
        {
            if (previousPairs.Contains(pair)) Send(pair, Phase.Stay);
            else Send(pair, Phase.Enter);
        }
        ended.Clear();
        // A pair ends when the boxes part, and also when either collider stops participating,
        // since it was then never added to live.
        foreach (var pair in previousPairs)
            if (!currentPairs.Contains(pair)) ended.Add(pair);
        foreach (var pair in ended) Send(pair, Phase.Exit);

        (previousPairs, currentPairs) = (currentPairs, previousPairs);
    }

    /// <summary>
    /// Ordering by instance id gives a pair one key whichever collider comes first in the world's
    /// list. Otherwise a change in list order would look like an exit and a new enter.
    /// </summary>
    private static (Collider, Collider) Ordered(Collider a, Collider b)
        => a.GetInstanceID() < b.GetInstanceID() ? (a, b) : (b, a);

    /// <summary>
    /// The names also complete the handler's name in the error log, so renaming one changes that
    /// message.
    /// </summary>
    private enum Phase { Enter, Stay, Exit }

    private static void Send((Collider a, Collider b) pair, Phase phase)
    {
        Deliver(pair.a, pair.b, phase);
        Deliver(pair.b, pair.a, phase);
    }

    private static void Deliver(Collider self, Collider other, Phase phase)
    {
        // Checked for each side just before delivery, as an earlier handler may have destroyed or
        // deactivated the object. The collider's own enabled flag isn't checked, so one that was
        // switched off still gets its exit. On exit, other may already be destroyed.
        if (self.IsDestroyed || !self.gameObject.activeInHierarchy) return;
        var components = self.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not MonoBehaviour behaviour || !behaviour.enabled) continue;
            // Caught per behaviour, so one failing handler is logged and the rest still get the
            // event.
            try
            {
                switch (phase)
                {
                    case Phase.Enter: behaviour.OnTriggerEnter(other); break;
                    case Phase.Stay: behaviour.OnTriggerStay(other); break;
                    case Phase.Exit: behaviour.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Debug.LogError($"{behaviour.GetType().Name}.OnTrigger{phase} on {behaviour.name} failed: {e}");
            }
        }
    }
}

/// <summary>Separating-axis test for two oriented boxes; touching counts as overlapping.</summary>
internal static class BoxOverlap
{
    /// <summary>
    /// Two boxes are apart exactly when some axis separates their projections. The candidates are
    /// the three face directions of each box and the nine cross products of their edges, 15 at
    /// most.
    /// </summary>
    public static bool Intersects(OrientedBox a, OrientedBox b)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.AxisX; axes[1] = a.AxisY; axes[2] = a.AxisZ;
        axes[3] = b.AxisX; axes[4] = b.AxisY; axes[5] = b.AxisZ;
        var n = 6;
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var cross = Vector3.Cross(axes[i], axes[3 + j]);
            // Nearly parallel edges give a cross product too short to normalise reliably; it is
            // left out, and the face axes cover that case.
            if (cross.LengthSquared() > 1e-8f) axes[n++] = Vector3.Normalize(cross);
        }
        var d = b.Center - a.Center;
        for (var k = 0; k < n; k++)
        {
            var axis = axes[k];
            var ra = Project(a, axis);
            var rb = Project(b, axis);
            // The boxes are apart when the centre distance along the axis exceeds both reaches.
            // Cubes with half extents of 0.5 and centres 1 apart touch and overlap; at 1.1 they
            // don't. The slack absorbs rounding.
            if (MathF.Abs(Vector3.Dot(d, axis)) > ra + rb + 1e-5f) return false;
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be a unit vector for the reaches
    /// and centre distance to share a scale.
    /// </summary>
    private static float Project(OrientedBox box, Vector3 axis)
        => MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X
           + MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y
           + MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;
}
