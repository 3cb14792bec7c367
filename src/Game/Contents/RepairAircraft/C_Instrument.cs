using Game.Contents.WashingAircraft;
namespace Game.Contents.RepairAircraft;

/// <summary>
/// One instrument icon of the repair tray: never locked, so it is pressable as soon as it is set
/// up; a press (sound 26) opens its instrument, and once done it shows a check mark.
/// </summary>
public sealed class C_Instrument : C_InstrumentButton
{
    public C_RepairAircraftController c_repairAircraftController = null!;

    protected override int PressSound => SoundIds.StartPasport;

    /// <summary>Icon shown, collider on, check mark hidden and shrunk to nothing.</summary>
    public new void StartGame()
    {
        base.StartGame();
        Activ();
    }

    protected override void Select(int id) => c_repairAircraftController.SelectionInstrument(id);
}
