namespace Game.Contents.WashingAircraft;

/// <summary>A washing instrument's icon: a press asks the washing station for that instrument.</summary>
public sealed class C_InstrumentSelection : C_InstrumentButton
{
    public C_WashingAircraft c_washingAircraft = null!;

    protected override void Select(int id) => c_washingAircraft.SelectionInstrument(id);
}
