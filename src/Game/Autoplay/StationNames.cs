namespace Game;

/// <summary>The short names of the menu and the stations, as the command line and the hand rules write them.</summary>
public static class StationNames
{
    public static readonly IReadOnlyList<string> All = new[]
    {
        "menu", "desk", "customs", "sorting", "repair", "washing", "cabin", "cockpit", "claim", "taxi",
    };

    /// <summary>The station whose root is on (the later one while a fade switches roots), or "menu".</summary>
    public static string Current()
    {
        var flow = GameObject.Find("GameMananger")?.GetComponent<C_GameMananger>();
        if (flow is null) return All[0];
        var roots = Roots(flow);
        for (var i = roots.Length - 1; i >= 0; i--)
            if (roots[i] is { activeSelf: true }) return All[i];
        return All[0];
    }

    /// <summary>The taxi ride and the menu's own screens are watched, not played.</summary>
    public static bool TakesInput(string station) => station != "taxi" && station != "menu";

    private static GameObject[] Roots(C_GameMananger f) => new[]
    {
        f.mh_menyObgect, f.mh_registrationObgect, f.mh_tamognyObgect, f.mh_sortingObgect, f.mh_repairObgect,
        f.mh_washingAircraft, f.mh_aircraftCleaning, f.mh_cabinaAircraft, f.mh_bagage, f.mh_taxi,
    };
}
