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
    public static Signal Render(int id) => id switch
    {
        10 => CommonEffects.Button(),
        11 => CommonEffects.Choice(),
        12 => CommonEffects.WalkLoop(),
        13 => CommonEffects.Done(),
        14 => CommonEffects.DoneLevel(),
        15 => CommonEffects.Particle(),
        16 => CommonEffects.Aircraft(),
        17 => RegistrationEffects.MapScale(),
        18 => RegistrationEffects.MapMove(),
        19 => RegistrationEffects.Country(),
        20 => RegistrationEffects.KassaSetPrice(),
        21 => RegistrationEffects.KassaMove(),
        22 => RegistrationEffects.KassaOpen(),
        23 => RegistrationEffects.Bancnotes(),
        24 => RegistrationEffects.BancnotesMove(),
        25 => RegistrationEffects.BancnotesBack(),
        26 => RegistrationEffects.StartPasport(),
        27 => RegistrationEffects.TicketMove(),
        28 => RegistrationEffects.Reminder(),
        29 => RegistrationEffects.PrittingDown(),
        30 => RegistrationEffects.PrittingOk(),
        31 => RegistrationEffects.PrittingNot(),
        32 => CustomsEffects.Scaner(),
        33 => CustomsEffects.LampaGreen(),
        34 => CustomsEffects.LampaRed(),
        35 => CustomsEffects.Baggage(),
        36 => CustomsEffects.Korzina(),
        37 => CustomsEffects.Korzina2(),
        38 => CustomsEffects.ItemDown(),
        39 => CustomsEffects.ButClick(),
        40 => SortingEffects.Conveyor(),
        41 => SortingEffects.Baggage(),
        42 => SortingEffects.Mehanizm(),
        43 => SortingEffects.MehanizmReturn(),
        44 => SortingEffects.BaggageOk(),
        45 => RepairEffects.PanelMove(),
        46 => RepairEffects.Scaner(),
        47 => RepairEffects.ScanerWork(),
        48 => RepairEffects.Wire(),
        49 => RepairEffects.Svarka(),
        50 => RepairEffects.PumpWork(),
        51 => RepairEffects.FuelWork(),
        52 => WashingEffects.CleaningWork(),
        53 => WashingEffects.Washcloth(),
        54 => WashingEffects.Shower(),
        55 => WashingEffects.Reg(),
        56 => CabinEffects.ToyDown(),
        57 => CabinEffects.ToyDrop(),
        58 => CabinEffects.WrongBox(),
        59 => CabinEffects.Pulecoc(),
        60 => CabinEffects.Washing(),
        61 => CabinEffects.Brush(),
        62 => CabinEffects.DorOpen(),
        63 => CabinEffects.Ticket(),
        64 => CabinEffects.Sidayn(),
        65 => CockpitEffects.Reg(),
        66 => CockpitEffects.Bolt(),
        67 => CockpitEffects.BoltWork(),
        68 => CockpitEffects.Screwdriver(),
        69 => CockpitEffects.Tumbler(),
        70 => CockpitEffects.Go(),
        71 => ArrivalEffects.BagageNot(),
        72 => ArrivalEffects.WalkBagage(),
        73 => ArrivalEffects.Dor(),
        74 => ArrivalEffects.Car(),
        75 => ArrivalEffects.CarDorOpen(),
        76 => ArrivalEffects.CarDorClose(),
        77 => ArrivalEffects.CarOn(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "not an effect id"),
    };
}
