namespace Game;

/// <summary>
/// Which aircraft the washing station shows: the one chosen at the repair station. The repair
/// station does not record its choice yet, so the first aircraft stands in until it does.
/// </summary>
public static class WashingAircraftChoice
{
    public static int IdAircraftUsed(C_RepairAircraftController repair) => 0;
}
