namespace Game.Contents.AircraftCleaning;

/// <summary>
/// In the cabin the members are drawn in the family band, in front of the seats' backrests and
/// behind their cushions and armrests, so that they sit in the seats; each member who comes in is a
/// step in front of those already seated, as the one who comes in later stands nearer.
/// </summary>
internal static class CabinFamilyLayers
{
    private const int MemberStep = 10;

    public static void Put(C_Player player, int member, int turn)
    {
        var figures = member switch
        {
            0 => player.mh_playerFather,
            1 => player.mh_playerMother,
            2 => player.mh_playerSon,
            _ => player.mh_playerDoughter,
        };
        foreach (var figure in figures)
            figure.GetComponent<FigureRig>()?.SetSortingBase(DrawOrder.Family + MemberStep * turn);
    }
}
