namespace Game;

/// <summary>The washing station's drawings as sprites, sized in world units.</summary>
internal static class WashingArt
{
    private const string Folder = "Art/WashingAircraft/";

    public static Sprite Load(string file, Vector2 size, Vector2? pivot = null)
    {
        var path = Folder + file + ".svg";
        if (!EmbeddedText.Exists(path))
        {
            Debug.LogError($"Washing art {path} is missing; a plain box stands in");
            return Sprite.Solid(size.X, size.Y, pivot);
        }
        return Sprite.FromSvg("WashingAircraft/" + file, () => EmbeddedText.Read(path), size.X, size.Y, pivot);
    }

    /// <summary>The shared aircraft picture, or a plain box of its size when it is not registered.</summary>
    public static Sprite Aircraft(int id, Vector2 size)
    {
        var path = $"Art/Aircraft/aircraft_{id}";
        var sprite = Resources.HasBuiltIn<Sprite>(path) ? Resources.Load<Sprite>(path) : null;
        if (sprite is not null) return sprite;
        Debug.LogError($"Aircraft picture {path} is missing; a plain box stands in");
        return Sprite.Solid(size.X, size.Y);
    }
}
