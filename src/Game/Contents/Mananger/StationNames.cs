namespace Game;

/// <summary>The names a launch may start at (<c>--station NAME</c>), in the order of play.</summary>
public static class StationNames
{
    public static readonly IReadOnlyList<(string Name, C_GameMananger.ScenaName Station)> All = new[]
    {
        ("desk", C_GameMananger.ScenaName.kassa),
        ("customs", C_GameMananger.ScenaName.tamozna),
        ("sorting", C_GameMananger.ScenaName.sortirovka),
        ("repair", C_GameMananger.ScenaName.repair),
        ("washing", C_GameMananger.ScenaName.washing),
        ("cabin", C_GameMananger.ScenaName.airClearing),
        ("cockpit", C_GameMananger.ScenaName.airCabina),
        ("claim", C_GameMananger.ScenaName.airPortEnd),
        ("taxi", C_GameMananger.ScenaName.taxi),
    };

    public static string List => string.Join(", ", All.Select(s => s.Name));

    public static bool TryParse(string? name, out C_GameMananger.ScenaName station)
    {
        foreach (var (known, value) in All)
        {
            if (!string.Equals(known, name?.Trim(), StringComparison.OrdinalIgnoreCase)) continue;
            station = value;
            return true;
        }
        station = C_GameMananger.ScenaName.menu;
        return false;
    }

    /// <summary>The name of the station whose root is on (the later one while a fade switches roots), or "menu".</summary>
    public static string Current()
    {
        var f = GameObject.Find("GameMananger")?.GetComponent<C_GameMananger>();
        if (f is null) return "menu";
        var roots = new[]
        {
            f.mh_registrationObgect, f.mh_tamognyObgect, f.mh_sortingObgect, f.mh_repairObgect,
            f.mh_washingAircraft, f.mh_aircraftCleaning, f.mh_cabinaAircraft, f.mh_bagage, f.mh_taxi,
        };
        for (var i = roots.Length - 1; i >= 0; i--)
            if (roots[i] is { activeSelf: true }) return All[i].Name;
        return "menu";
    }

    /// <summary>The taxi ride and the menu are watched, not played, by the hand rules.</summary>
    public static bool TakesInput(string name) => name != "taxi" && name != "menu";
}
