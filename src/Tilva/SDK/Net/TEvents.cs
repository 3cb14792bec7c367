namespace Tilva;

/// <summary>The analytics server's answer: how many events it has taken.</summary>
public sealed class TEvents
{
    public int Result;
}
