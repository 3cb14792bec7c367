namespace Game;

/// <summary>Aircraft repair until its station is built.</summary>
public sealed class C_RepairAircraftController : C_PlaceholderStation
{
    /// <summary>The aircraft the family chose, 0 to 3; later stations draw the same one.</summary>
    public int idAircraftUsed;

    public void ActivGame() => Enter();
}
