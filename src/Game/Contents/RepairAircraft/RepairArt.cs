using System.Text.RegularExpressions;

namespace Game.Contents.RepairAircraft;

/// <summary>The repair station's drawings as sprites, sized in world units.</summary>
internal static partial class RepairArt
{
    private const string Folder = "Contents/RepairAircraft/Art/";
    private const string XrayFill = "#1d4f7a";
    private const string XrayLine = "#9fe7ff";

    /// <summary>World size of the aircraft drawing (its 400 × 160 drawing at 0.0045 per unit).</summary>
    public static readonly Vector2 AircraftSize = new(1.8f, 0.72f);

    public static Sprite Aircraft(int id, Vector2 size)
    {
        var path = AircraftPath(id);
        return SceneArt.Drawing("Repair art", path, $"Repair/aircraft_{id}_{size.X:0.00}", size);
    }

    /// <summary>
    /// The aircraft's X-ray picture: its own drawing in X-ray colours, drawn narrower because the
    /// scanner stretches it by 1.9 in x.
    /// </summary>
    public static Sprite Xray(int id, float stretch)
    {
        var path = AircraftPath(id);
        var size = new Vector2(AircraftSize.X / stretch, AircraftSize.Y);
        return SceneArt.Drawing("Repair art", path, $"Repair/xray_{id}", size, edit: ToXray);
    }

    public static Sprite Load(string file, Vector2 size, Vector2? pivot = null)
    {
        var path = Folder + file + ".svg";
        return SceneArt.Drawing("Repair art", path, "Repair/" + file + $"_{size.X:0.000}", size, pivot);
    }

    /// <summary>A drawing of the shared art kit ("Common/icon_frame"), at a size of this station's own.</summary>
    public static Sprite Shared(string drawing, Vector2 size)
    {
        var path = $"Art/{drawing}.svg";
        return SceneArt.Drawing("Repair art", path, $"Repair/{drawing}_{size.X:0.000}", size);
    }

    public static Sprite[] Frames(string file, int count, Vector2 size, Vector2? pivot = null)
    {
        var frames = new Sprite[count];
        for (var i = 0; i < count; i++) frames[i] = Load($"{file}_{i}", size, pivot);
        return frames;
    }

    /// <summary>Every filled shape in the X-ray blue, every outline glowing, highlights kept faint.</summary>
    public static string ToXray(string svg)
    {
        var filled = FillColour().Replace(svg, $"fill=\"{XrayFill}\"");
        return StrokeColour().Replace(filled, $"stroke=\"{XrayLine}\"");
    }

    private static string AircraftPath(int id) => $"Art/Aircraft/aircraft_{id}.svg";

    [GeneratedRegex("fill=\"#[0-9a-fA-F]{3,6}\"")]
    private static partial Regex FillColour();

    [GeneratedRegex("stroke=\"#[0-9a-fA-F]{3,6}\"")]
    private static partial Regex StrokeColour();
}
