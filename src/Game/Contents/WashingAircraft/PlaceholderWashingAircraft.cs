namespace Game;

/// <summary>Aircraft washing until its station is built.</summary>
public sealed class C_WashingAircraft : C_PlaceholderStation
{
    public void ActivGame() => Enter();
}
