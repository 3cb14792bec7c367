namespace Game.Contents.WashingAircraft;

/// <summary>The washing station's drawings as sprites, sized in world units.</summary>
internal static class WashingArt
{
    private const string Folder = "Contents/WashingAircraft/Art/";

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

    /// <summary>The shared aircraft drawing at this station's size, so its mud layer fits it exactly.</summary>
    public static Sprite Aircraft(int id, Vector2 size)
    {
        var path = $"Art/Aircraft/aircraft_{id}.svg";
        if (!EmbeddedText.Exists(path))
        {
            Debug.LogError($"Aircraft drawing {path} is missing; a plain box stands in");
            return Sprite.Solid(size.X, size.Y);
        }
        return Sprite.FromSvg($"WashingAircraft/aircraft_{id}", () => EmbeddedText.Read(path), size.X, size.Y);
    }
}
