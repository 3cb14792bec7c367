namespace Game;

/// <summary>The moving parts of a family figure, in the order the rig keeps them.</summary>
public enum FigurePart
{
    Pose,
    Tail,
    LegLeft,
    LegRight,
    Torso,
    Body,
    Outfit,
    ArmLeft,
    ArmRight,
    Head,
    PigtailLeft,
    PigtailRight,
    Hat,
}

/// <summary>
/// Where one part sits at rest, in figure units (y up, origin between the feet): its parent part,
/// its joint position, turn in degrees, scale, mirroring, drawing (null for a bare pivot) and its
/// sorting order above the figure's base.
/// </summary>
public sealed record PartPlacement(
    FigurePart Part,
    FigurePart? Parent,
    Vector2 Position,
    float Angle,
    float Scale,
    bool Mirrored,
    string? Drawing,
    int SortOffset);
