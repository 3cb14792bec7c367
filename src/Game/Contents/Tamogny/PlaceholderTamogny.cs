namespace Game;

/// <summary>Customs until its station is built.</summary>
public sealed class C_TamognyController : C_PlaceholderStation
{
    public void ActivTamogny() => Enter();

    public void ActivScaner() { }
}
