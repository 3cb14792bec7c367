using Game.Contents.WashingAircraft;
namespace Game.Contents.CabinaAircraft;

/// <summary>A cockpit instrument's button: a press asks the cockpit for that instrument.</summary>
public sealed class C_InstrumentCabina : C_InstrumentButton
{
    public C_CabinaController c_cabinaController = null!;

    protected override int PressSound => SoundIds.Korzina2;

    protected override void Select(int id) => c_cabinaController.ActivInstrument(id);
}
