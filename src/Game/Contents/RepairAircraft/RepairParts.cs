namespace Game.Contents.RepairAircraft;

/// <summary>Small pieces the repair builders put together: the overlap-only colliders.</summary>
internal static class RepairParts
{
    /// <summary>A collider only for overlaps: it must not catch the pointer's rays.</summary>
    public static BoxCollider OverlapOnly(string name, Transform parent, Vector3 localPosition, Vector3 size, string tag, bool trigger)
    {
        var go = SceneArt.Child(name, parent, localPosition);
        go.layer = Layers.IgnoreRaycast;
        go.tag = tag;
        return SceneArt.Box(go, size, trigger: trigger);
    }
}
