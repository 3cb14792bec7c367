namespace Game.Contents.AircraftCleaning;

/// <summary>Small scene pieces the cabin builders share: arrow points and effects.</summary>
internal static class CabinParts
{
    /// <summary>
    /// The place a hint arrow hangs from. The shared arrows hang <see cref="CabinLayout.ArrowHang"/>
    /// above (and bob up from) the object they are given, so this child of the target puts the
    /// arrow's tip on <paramref name="tip"/>, pointing down at it, or, turned over, pointing up at it
    /// from below where there is no room above.
    /// </summary>
    public static GameObject ArrowPoint(Transform target, Vector3 tip, bool fromBelow = false)
    {
        var go = new GameObject("ArrowPoint", target);
        go.transform.localPosition = tip + new Vector3(0f, fromBelow ? CabinLayout.ArrowHang : -CabinLayout.ArrowHang, 0f);
        if (fromBelow) go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        return go;
    }

    /// <summary>A soft effect that emits while its object is on (foam, dust cloud, suction).</summary>
    public static ParticleSystem Effect(string name, Transform parent, Vector3 localPosition, Sprite sprite, Color[] colors)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        var effect = go.AddComponent<ParticleSystem>();
        effect.sprite = sprite;
        effect.burstCount = 4;
        effect.rateOverTime = 18f;
        effect.loop = true;
        effect.startLifetime = new Vector2(0.4f, 0.7f);
        effect.startSpeed = new Vector2(0.15f, 0.35f);
        effect.spreadAngle = 160f;
        effect.gravity = new Vector3(0f, 0.1f, 0f);
        effect.startSize = new Vector2(0.04f, 0.08f);
        effect.startColors = colors;
        effect.endColor = colors[0].WithAlpha(0f);
        effect.sortingOrder = CabinOrder.Effect;
        go.SetActive(false);
        return effect;
    }
}
