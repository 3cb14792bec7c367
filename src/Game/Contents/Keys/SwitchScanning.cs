using Tilva;

namespace Game;

/// <summary>
/// Whether the key cursor scans by itself and how long it rests on each target: the parents'
/// settings, read live, unless a run (the switch player) set its own for the host without
/// touching the stored settings.
/// </summary>
public static class SwitchScanning
{
    private static readonly HostLocal<(bool On, float Pace)?> RunOverride = new();

    public static bool On => RunOverride.Value?.On ?? TilvaCenter._this?.GetSwitchScan() ?? false;

    public static float Pace => RunOverride.Value?.Pace ?? TilvaCenter._this?.GetSwitchScanPace() ?? TilvaCenter.M_SWITCH_SCAN_PACE_DEFAULT;

    /// <summary>Scanning on or off for this host's run only, at a pace within the settings' range.</summary>
    public static void ForThisRun(bool on, float pace = TilvaCenter.M_SWITCH_SCAN_PACE_DEFAULT)
        => RunOverride.Value = (on, Math.Clamp(pace, TilvaCenter.M_SWITCH_SCAN_PACE_MIN, TilvaCenter.M_SWITCH_SCAN_PACE_MAX));
}
