namespace Game.Contents.CabinaAircraft;

/// <summary>The cockpit's drawings as sprites, sized in world units.</summary>
internal static class CabinaArt
{
    private const string Folder = "Contents/CabinaAircraft/Art/";

    public static Sprite Load(string file, Vector2 size, Vector2? pivot = null) => FromFile(Folder + file + ".svg", "CabinaAircraft/" + file, size, pivot);

    /// <summary>A drawing of the shared art kit (icon frame, lock, check mark) at the cockpit's own size.</summary>
    public static Sprite Shared(string path, Vector2 size) => FromFile("Art/" + path + ".svg", "CabinaAircraft/" + path, size, null);

    private static Sprite FromFile(string path, string key, Vector2 size, Vector2? pivot)
    {
        return SceneArt.Drawing("Cockpit art", path, key, size, pivot);
    }
}
