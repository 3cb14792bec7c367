namespace Game.Contents.Taxi;

/// <summary>The taxi station's drawings as sprites, sized in world units.</summary>
internal static class TaxiArt
{
    private const string Folder = "Contents/Taxi/Art/";

    public static Sprite Load(string file, Vector2 size, Vector2? pivot = null)
    {
        var path = Folder + file + ".svg";
        return SceneArt.Drawing("Taxi art", path, "Taxi/" + file, size, pivot);
    }
}
