/*
 * Turns a general sound id into freshly synthesized samples by calling the one recipe method that
 * belongs to it. SoundBank.Render finds a path's index in SoundPaths.Clips and passes it here when
 * it is at or above SoundPaths.TuneCount; lower indexes go to TuneBook, and voice paths go to
 * VoiceRecipes. The recipe's Signal travels back unchanged, and the clip made by SoundBank.Create
 * converts it with ToClip. Nothing is stored here, so a second request for an id runs its recipe
 * again, and keeping the finished samples is left to the clip.
 */
using Game.Sound.Synth;
using Game.Contents.AircraftCleaning;
using Game.Contents.Bagage;
using Game.Contents.CabinaAircraft;
using Game.Contents.Kassa;
using Game.Contents.RepairAircraft;
using Game.Contents.Sorting;
using Game.Contents.Tamogny;
using Game.Contents.WashingAircraft;

namespace Game.Sound.Recipes;

/// <summary>The recipe of each general sound id from 10 on (ids 0 to 9 are the tunes).</summary>
internal static class EffectRecipes
{
    /// <summary>
    /// The arms cover 10 to 77 without a gap, so the tune ids 0 to 9, negative ids and anything
    /// from 78 up end in the exception. For example, "Saund/3_Tamogny/0_Scaner" stands at index 32
    /// of SoundPaths.Clips, which is SoundIds.TamognyScaner, and so reaches CustomsEffects.Scaner.
    /// A new effect needs its path, its constant and an arm here. Without the arm, SoundBank.Create
    /// still accepts the path, because it checks only the tables, and the exception appears later,
    /// when the clip's samples are rendered. The arms match compile-time constants, so two
    /// constants with the same value would not compile here.
    /// </summary>
    public static Signal Render(int id) => id switch
    {
        SoundIds.Button => CommonEffects.Button(),
        SoundIds.Choise => CommonEffects.Choice(),
        SoundIds.WalkLoop => CommonEffects.WalkLoop(),
        SoundIds.Done => CommonEffects.Done(),
        SoundIds.DoneLevel => CommonEffects.DoneLevel(),
        SoundIds.Particle => CommonEffects.Particle(),
        SoundIds.Aircraft => CommonEffects.Aircraft(),
        SoundIds.MapScale => RegistrationEffects.MapScale(),
        SoundIds.MapMove => RegistrationEffects.MapMove(),
        SoundIds.Country => RegistrationEffects.Country(),
        SoundIds.KassaSetPrice => RegistrationEffects.KassaSetPrice(),
        SoundIds.KassaMove => RegistrationEffects.KassaMove(),
        SoundIds.KassaOpen => RegistrationEffects.KassaOpen(),
        SoundIds.Bancnotes => RegistrationEffects.Bancnotes(),
        SoundIds.BancnotesMove => RegistrationEffects.BancnotesMove(),
        SoundIds.BancnotesBack => RegistrationEffects.BancnotesBack(),
        SoundIds.StartPasport => RegistrationEffects.StartPasport(),
        SoundIds.TicketMove => RegistrationEffects.TicketMove(),
        SoundIds.Reminder => RegistrationEffects.Reminder(),
        SoundIds.PrittingDown => RegistrationEffects.PrittingDown(),
        SoundIds.PrittingOk => RegistrationEffects.PrittingOk(),
        SoundIds.PrittingNot => RegistrationEffects.PrittingNot(),
        SoundIds.TamognyScaner => CustomsEffects.Scaner(),
        SoundIds.LampaGreen => CustomsEffects.LampaGreen(),
        SoundIds.LampaRed => CustomsEffects.LampaRed(),
        SoundIds.TamognyBaggage => CustomsEffects.Baggage(),
        SoundIds.Korzina => CustomsEffects.Korzina(),
        SoundIds.Korzina2 => CustomsEffects.Korzina2(),
        SoundIds.ItemDown => CustomsEffects.ItemDown(),
        SoundIds.ButClick => CustomsEffects.ButClick(),
        SoundIds.Conveyor => SortingEffects.Conveyor(),
        SoundIds.SortingBaggage => SortingEffects.Baggage(),
        SoundIds.Mehanizm => SortingEffects.Mehanizm(),
        SoundIds.MehanizmReturn => SortingEffects.MehanizmReturn(),
        SoundIds.BaggageOk => SortingEffects.BaggageOk(),
        SoundIds.PanelMove => RepairEffects.PanelMove(),
        SoundIds.RepairScaner => RepairEffects.Scaner(),
        SoundIds.ScanerWork => RepairEffects.ScanerWork(),
        SoundIds.Wire => RepairEffects.Wire(),
        SoundIds.Svarka => RepairEffects.Svarka(),
        SoundIds.PumpWork => RepairEffects.PumpWork(),
        SoundIds.FuelWork => RepairEffects.FuelWork(),
        SoundIds.CleaningWork => WashingEffects.CleaningWork(),
        SoundIds.Washcloth => WashingEffects.Washcloth(),
        SoundIds.Shower => WashingEffects.Shower(),
        SoundIds.WashingReg => WashingEffects.Reg(),
        SoundIds.ToyDown => CabinEffects.ToyDown(),
        SoundIds.ToyDrop => CabinEffects.ToyDrop(),
        SoundIds.WrongBox => CabinEffects.WrongBox(),
        SoundIds.Pulecoc => CabinEffects.Pulecoc(),
        SoundIds.Washing => CabinEffects.Washing(),
        SoundIds.Brush => CabinEffects.Brush(),
        SoundIds.DorOpen => CabinEffects.DorOpen(),
        SoundIds.Ticket => CabinEffects.Ticket(),
        SoundIds.Sidayn => CabinEffects.Sidayn(),
        SoundIds.CabinaReg => CockpitEffects.Reg(),
        SoundIds.Bolt => CockpitEffects.Bolt(),
        SoundIds.BoltWork => CockpitEffects.BoltWork(),
        SoundIds.Screwdriver => CockpitEffects.Screwdriver(),
        SoundIds.Tumbler => CockpitEffects.Tumbler(),
        SoundIds.Go => CockpitEffects.Go(),
        SoundIds.BagageNot => ArrivalEffects.BagageNot(),
        SoundIds.WalkBagage => ArrivalEffects.WalkBagage(),
        SoundIds.TaxiDor => ArrivalEffects.Dor(),
        SoundIds.Car => ArrivalEffects.Car(),
        SoundIds.CarDorOpen => ArrivalEffects.CarDorOpen(),
        SoundIds.CarDorClose => ArrivalEffects.CarDorClose(),
        SoundIds.CarOn => ArrivalEffects.CarOn(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "not an effect id"),
    };
}
