namespace Game;

/// <summary>
/// How the family figures are put together from their drawings: the joints of each drawing, the
/// proportions of each member (father tallest, children with bigger heads) and where the
/// accessories sit on each species' head. Figure units are the drawings' own units, y up.
/// </summary>
public static class FigureLayout
{
    /// <summary>World units per drawing unit: one scale for all shared art, so outlines match.</summary>
    public const float WorldPerUnit = 0.004f;

    private sealed record Proportions(float Legs, float Body, float Head);

    private sealed record HeadPoints(Vector2 Neck, Vector2 Crown, Vector2 Pigtail, float PigtailAngle);

    /// <summary>Joint of each part drawing, in its own SVG coordinates (y down).</summary>
    private static readonly Dictionary<string, Vector2> Anchors = new()
    {
        ["leg"] = new(11, 4),
        ["arm"] = new(10, 5),
        ["body"] = new(32, 57.5f),
        ["tail"] = new(4, 16),
        ["father_suit"] = new(32, 57.5f),
        ["mother_dress"] = new(32, 57.5f),
        ["son_shirt"] = new(32, 57.5f),
        ["daughter_dress"] = new(32, 57.5f),
        ["son_cap"] = new(32, 30),
        ["mother_hat"] = new(42, 33),
        ["daughter_pigtail"] = new(15, 33),
        ["hippo_head"] = new(42, 76),
        ["croco_head"] = new(42, 75),
        ["elephant_head"] = new(56, 66),
    };

    private static readonly Dictionary<AnimalType, HeadPoints> Heads = new()
    {
        [AnimalType.Hippo] = new(new(42, 76), new(42, 15), new(27, 10), 35),
        [AnimalType.Croko] = new(new(42, 75), new(42, 9), new(17, 24), 55),
        [AnimalType.Elephant] = new(new(56, 66), new(56, 14), new(40, 13), 35),
    };

    private static readonly Dictionary<AnimalPol, Proportions> Members = new()
    {
        [AnimalPol.Father] = new(1f, 1f, 1f),
        [AnimalPol.Mother] = new(0.9f, 0.93f, 0.95f),
        [AnimalPol.Son] = new(0.62f, 0.7f, 0.82f),
        [AnimalPol.Daughter] = new(0.6f, 0.68f, 0.8f),
    };

    /// <summary>Drawing file prefix of a species.</summary>
    public static string SpeciesName(AnimalType type) => type switch
    {
        AnimalType.Croko => "croco",
        AnimalType.Elephant => "elephant",
        _ => "hippo",
    };

    public static string MemberName(AnimalPol pol) => pol switch
    {
        AnimalPol.Mother => "mother",
        AnimalPol.Son => "son",
        AnimalPol.Daughter => "daughter",
        _ => "father",
    };

    /// <summary>The joint of a family drawing ("hippo_leg", "son_cap") as a sprite pivot (0..1 from bottom-left).</summary>
    public static Vector2? Pivot(string drawing, SvgViewBox box)
    {
        var key = Anchors.ContainsKey(drawing) ? drawing : drawing[(drawing.IndexOf('_') + 1)..];
        if (!Anchors.TryGetValue(key, out var anchor)) return null;
        return new Vector2((anchor.X - box.X) / box.Width, 1f - (anchor.Y - box.Y) / box.Height);
    }

    /// <summary>Joint of a family drawing in its own SVG coordinates.</summary>
    public static Vector2 Anchor(string drawing)
    {
        var key = Anchors.ContainsKey(drawing) ? drawing : drawing[(drawing.IndexOf('_') + 1)..];
        return Anchors[key];
    }

    /// <summary>Height of the standing figure in world units (for colliders and spacing).</summary>
    public static float Height(AnimalType type, AnimalPol pol)
    {
        var p = Members[pol];
        var head = Heads[type];
        return (36f * p.Legs - 8f * p.Body + 52f * p.Body + (head.Neck.Y - 6f) * p.Head) * WorldPerUnit;
    }

    /// <summary>Width of the standing figure in world units.</summary>
    public static float Width(AnimalPol pol) => 70f * Members[pol].Body * WorldPerUnit;

    /// <summary>Every part of one figure at rest, parents before children.</summary>
    public static IReadOnlyList<PartPlacement> Parts(AnimalType type, AnimalPol pol)
    {
        var p = Members[pol];
        var head = Heads[type];
        var species = SpeciesName(type);
        var headScale = p.Head / p.Body;
        var parts = new List<PartPlacement>
        {
            new(FigurePart.Pose, null, Vector2.Zero, 0, 1, false, null, 0),
            new(FigurePart.LegLeft, FigurePart.Pose, new(-11 * p.Legs, 36 * p.Legs), 0, p.Legs, false, $"{species}_leg", 1),
            new(FigurePart.LegRight, FigurePart.Pose, new(11 * p.Legs, 36 * p.Legs), 0, p.Legs, false, $"{species}_leg", 1),
            new(FigurePart.Torso, FigurePart.Pose, new(0, 36 * p.Legs), 0, p.Body, false, null, 0),
            new(FigurePart.Body, FigurePart.Torso, new(0, -8), 0, 1, false, $"{species}_body", 2),
            new(FigurePart.Outfit, FigurePart.Torso, new(0, -8), 0, 1, false, OutfitOf(pol), 3),
            new(FigurePart.ArmLeft, FigurePart.Torso, new(-27, 40), -8, 1, false, $"{species}_arm", 8),
            new(FigurePart.ArmRight, FigurePart.Torso, new(27, 40), 8, 1, false, $"{species}_arm", 8),
            new(FigurePart.Head, FigurePart.Torso, new(0, 44), 0, headScale, false, $"{species}_head", 6),
        };
        if (type == AnimalType.Croko)
            parts.Add(new(FigurePart.Tail, FigurePart.Torso, new(20, 2), 0, 1, false, "croco_tail", 0));
        var crown = OnHead(head, head.Crown);
        switch (pol)
        {
            case AnimalPol.Mother:
                parts.Add(new(FigurePart.Hat, FigurePart.Head, crown, 0, 1, false, "mother_hat", 7));
                break;
            case AnimalPol.Son:
                parts.Add(new(FigurePart.Hat, FigurePart.Head, crown, -6, 1, false, "son_cap", 7));
                break;
            case AnimalPol.Daughter:
                var left = OnHead(head, head.Pigtail);
                parts.Add(new(FigurePart.PigtailLeft, FigurePart.Head, left, head.PigtailAngle, 1, false, "daughter_pigtail", 5));
                parts.Add(new(FigurePart.PigtailRight, FigurePart.Head, new(-left.X, left.Y), -head.PigtailAngle, 1, true, "daughter_pigtail", 5));
                break;
        }
        return parts;
        string OutfitOf(AnimalPol who) => who switch
        {
            AnimalPol.Mother => "mother_dress",
            AnimalPol.Son => "son_shirt",
            AnimalPol.Daughter => "daughter_dress",
            _ => "father_suit",
        };
    }

    /// <summary>A point of the head drawing relative to the neck joint, y up.</summary>
    private static Vector2 OnHead(HeadPoints head, Vector2 point) => new(point.X - head.Neck.X, head.Neck.Y - point.Y);
}
