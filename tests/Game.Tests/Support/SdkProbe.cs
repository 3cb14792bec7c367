using Tilva;

namespace Game.Tests.Support;

/// <summary>Records the analytics events the game hands to the SDK, and resets the SDK's singletons between tests.</summary>
public sealed class SdkProbe : IDisposable
{
    public readonly List<(string Name, string SubName, string Extra, float Value)> Events = new();

    public SdkProbe()
    {
        ResetSdk();
        TilvaCenter.mDL_onEventAdded = (n, s, e, v) => Events.Add((n, s, e, v));
    }

    public IEnumerable<string> SubNames => Events.Select(e => e.Extra == "InterShow" ? "InterShow" : e.SubName);

    public void Dispose()
    {
        TilvaCenter.mDL_onEventAdded = null;
        ResetSdk();
    }

    /// <summary>Each test's host builds its own SDK; the previous host's singletons must not answer.</summary>
    private static void ResetSdk()
    {
        TilvaSingletons.Reset();
        TilvaViews.Forget();
    }
}
