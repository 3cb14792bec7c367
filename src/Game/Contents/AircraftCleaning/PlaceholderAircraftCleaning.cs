namespace Game;

/// <summary>Cabin cleaning and boarding until its station is built.</summary>
public sealed class C_AircraftCleaning : C_PlaceholderStation
{
    public void ActivGame() => Enter();
}
