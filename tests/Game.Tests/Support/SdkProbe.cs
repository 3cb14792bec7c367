using Engine.Hosting;
using Tilva;

namespace Game.Tests.Support;

/// <summary>Records the analytics events the game hands to one host's SDK.</summary>
public sealed class SdkProbe
{
    public readonly List<(string Name, string SubName, string Extra, float Value)> Events = new();

    public SdkProbe(EngineHost host)
    {
        host.MakeCurrent();
        TilvaCenter.mDL_onEventAdded = (n, s, e, v) => Events.Add((n, s, e, v));
    }

    public IEnumerable<string> SubNames => Events.Select(e => e.Extra == "InterShow" ? "InterShow" : e.SubName);
}
