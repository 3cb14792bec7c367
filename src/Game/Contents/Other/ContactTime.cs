namespace Game;

/// <summary>
/// Time counted while a tool touches or aims at something (a torch at a crack, a pump at the
/// wheel). The frame in which the contact begins counts whole at the 60 frames a second the game
/// is made for, wherever in that frame the tool got there; it counts a tick at any rate, so the
/// contact lasts as long at 30, 60 or 480 frames a second.
/// </summary>
public static class ContactTime
{
    /// <summary>The time to add this frame to a contact that has lasted <paramref name="counted"/> so far (0: it begins now).</summary>
    public static float Step(float counted) => counted == 0f ? RoutineTime.Tick : Time.deltaTime;
}
