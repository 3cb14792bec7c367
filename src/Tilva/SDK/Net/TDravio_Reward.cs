namespace Tilva;

/// <summary>Rewarded-unit limits from the configuration answer.</summary>
public sealed class TDravio_Reward
{
    public bool I;
    public int D;
    public int S;
    public int N;
}
