namespace Game.Contents.AircraftCleaning;

/// <summary>Small scene pieces the cabin builders share: the soft effects.</summary>
internal static class CabinParts
{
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
