namespace Game;

/// <summary>Baggage claim until its station is built.</summary>
public sealed class C_BagageController : C_PlaceholderStation
{
    public void ActivGame() => Enter();
}
