using Game.Contents.RepairAircraft;
namespace Game.Contents.WashingAircraft;

/// <summary>Which aircraft the washing station shows: the one chosen at the repair station.</summary>
public static class WashingAircraftChoice
{
    public static int IdAircraftUsed(C_RepairAircraftController repair) => repair.idAircraftUsed;
}
