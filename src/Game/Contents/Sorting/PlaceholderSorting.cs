namespace Game;

/// <summary>Baggage sorting until its station is built.</summary>
public sealed class C_SortingController : C_PlaceholderStation
{
    public void ActivGame() => Enter();
}
