namespace Game;

/// <summary>The taxi ride until its station is built.</summary>
public sealed class C_TaxiController : C_PlaceholderStation
{
    public void ActivGame() => Enter();
}
