namespace Game.Contents.Bagage;

/// <summary>
/// In the arrival stations (baggage claim, taxi) the family stands in front of the carousel and
/// behind the taxi: its figures are drawn in the family band, each member a step in front of the
/// one before, so members who overlap never interleave their parts.
/// </summary>
internal static class ArrivalFamilyLayers
{
    private const int MemberStep = 10;

    public static void Apply(C_Player player)
    {
        var figures = new[] { player.mh_playerFather, player.mh_playerMother, player.mh_playerSon, player.mh_playerDoughter };
        for (var member = 0; member < figures.Length; member++)
            foreach (var figure in figures[member])
                figure.GetComponent<FigureRig>()?.SetSortingBase(DrawOrder.Family + MemberStep * member);
    }
}
