namespace Game;

/// <summary>The ticket desk until its station is built; the dispatcher's desk actions do nothing yet.</summary>
public sealed class C_KassaController : C_PlaceholderStation
{
    public void ActivRegistration(int idPlayer) => Enter();

    public void ActivMap() { }

    public void ActivKassa() { }

    public void ActivPrinting() { }

    public void SelectСountry(int idCountry) { }
}
