namespace Game.Contents.Taxi;

/// <summary>The taxi station's drawings as sprites, sized in world units.</summary>
internal static class TaxiArt
{
    private const string Folder = "Contents/Taxi/Art/";

    public static Sprite Load(string file, Vector2 size, Vector2? pivot = null)
    {
        var path = Folder + file + ".svg";
        if (!EmbeddedText.Exists(path))
        {
            Debug.LogError($"Taxi art {path} is missing; a plain box stands in");
            return Sprite.Solid(size.X, size.Y, pivot);
        }
        return Sprite.FromSvg("Taxi/" + file, () => EmbeddedText.Read(path), size.X, size.Y, pivot);
    }
}
