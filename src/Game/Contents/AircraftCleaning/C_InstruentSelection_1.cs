using Game.Contents.WashingAircraft;
namespace Game.Contents.AircraftCleaning;

/// <summary>A cabin instrument's icon: a press clicks and asks the cabin station for that instrument.</summary>
public sealed class C_InstruentSelection_1 : C_InstrumentButton
{
    public C_AircraftCleaning c_aircraftCleaning = null!;

    protected override int PressSound => SoundIds.StartPasport;

    protected override void Select(int id) => c_aircraftCleaning.SetInstrumentId(id);
}
