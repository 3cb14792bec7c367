namespace Tilva;

/// <summary>The ad rules of the "/init" and "/gs" answers.</summary>
public sealed class TDravio_Scenario
{
    public List<TQueueAdUnit> Q = new();
}
