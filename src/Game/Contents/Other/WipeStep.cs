namespace Game;

/// <summary>
/// How much dirt one rubbing step takes away. The rules give it as one frame's time at the 60
/// frames a second the game is made for; taken as that fixed amount (the steps themselves come
/// every tenth of a second of rubbing), a stain comes off as fast at 30, 60 or 144 frames a second.
/// </summary>
public static class WipeStep
{
    public const float NominalFrame = 1f / 60f;

    /// <summary>
    /// The rubbing timer after a step: back to 0.9, so the next step comes a tenth of a second of
    /// rubbing later, keeping what the frame ran past the second (at most a frame), so that steps
    /// come as often at a low frame rate as at a high one.
    /// </summary>
    public static float After(float time) => 0.9f + MathF.Min(time - 1f, Time.deltaTime);
}
