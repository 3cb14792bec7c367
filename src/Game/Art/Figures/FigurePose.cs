namespace Game;

/// <summary>
/// One pose of a figure as offsets from its rest pose: the whole figure's lift and squash, the
/// torso's bob and lean, and the turn of head, arms and legs (degrees, counter-clockwise) with
/// the legs' lift. Lengths are in figure units.
/// </summary>
public readonly record struct FigurePose(
    Vector2 Lift,
    Vector2 Squash,
    float TorsoBob,
    float TorsoAngle,
    float HeadAngle,
    float ArmLeft,
    float ArmRight,
    float LegLeft,
    float LegRight,
    float LegLeftLift,
    float LegRightLift)
{
    public static readonly FigurePose Rest = new(Vector2.Zero, Vector2.One, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    public static FigurePose Lerp(FigurePose a, FigurePose b, float t)
    {
        return new FigurePose(
            Vector2.Lerp(a.Lift, b.Lift, t),
            Vector2.Lerp(a.Squash, b.Squash, t),
            L(a.TorsoBob, b.TorsoBob), L(a.TorsoAngle, b.TorsoAngle), L(a.HeadAngle, b.HeadAngle),
            L(a.ArmLeft, b.ArmLeft), L(a.ArmRight, b.ArmRight), L(a.LegLeft, b.LegLeft), L(a.LegRight, b.LegRight),
            L(a.LegLeftLift, b.LegLeftLift), L(a.LegRightLift, b.LegRightLift));
        float L(float x, float y) => x + (y - x) * t;
    }
}
