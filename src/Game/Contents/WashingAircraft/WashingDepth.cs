namespace Game.Contents.WashingAircraft;

/// <summary>World depths and ray lengths the washing instruments share.</summary>
public static class WashingDepth
{
    /// <summary>A held washing instrument hangs at this world z, in front of everything it works on.</summary>
    public const float DragZ = 4f;

    /// <summary>Bubbles are placed at this world z, behind the held instrument.</summary>
    public const float BubleZ = 8f;
}
