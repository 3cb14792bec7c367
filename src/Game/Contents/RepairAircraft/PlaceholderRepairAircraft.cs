namespace Game;

/// <summary>Aircraft repair until its station is built.</summary>
public sealed class C_RepairAircraftController : C_PlaceholderStation
{
    public void ActivGame() => Enter();
}
