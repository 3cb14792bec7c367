namespace Game.Contents.WashingAircraft;

/// <summary>The washing station's drawings as sprites, sized in world units.</summary>
internal static class WashingArt
{
    private const string Folder = "Contents/WashingAircraft/Art/";

    public static Sprite Load(string file, Vector2 size, Vector2? pivot = null)
    {
        var path = Folder + file + ".svg";
        return SceneArt.Drawing("Washing art", path, "WashingAircraft/" + file, size, pivot);
    }

    /// <summary>The shared aircraft drawing at this station's size, so its mud layer fits it exactly.</summary>
    public static Sprite Aircraft(int id, Vector2 size)
    {
        var path = $"Art/Aircraft/aircraft_{id}.svg";
        return SceneArt.Drawing("Aircraft drawing", path, $"WashingAircraft/aircraft_{id}", size);
    }
}
