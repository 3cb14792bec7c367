namespace Game;

/// <summary>The cockpit until its station is built.</summary>
public sealed class C_CabinaController : C_PlaceholderStation
{
    public void ActivGame() => Enter();
}
