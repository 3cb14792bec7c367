namespace Tilva;

/// <summary>The rules of one ad-unit type.</summary>
public sealed class TQueueAdUnit
{
    public int A;
    public List<TRules> R = new();
}
