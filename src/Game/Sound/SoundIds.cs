/*
 * Gives names to the positions in SoundPaths.Clips, so that code can pick a clip by number while
 * resources are registered by path. The two lists are joined by position alone: SoundBank looks a
 * path up in Clips and uses the index as the id, and EffectRecipes matches that id against these
 * constants. Inserting or moving a path therefore means renumbering everything after it here, or
 * sounds play under the wrong names. Ids below SoundPaths.TuneCount are rendered as tunes, the
 * rest as effects.
 */
namespace Game.Sound;

/// <summary>
/// The general sound ids: the index of each clip in <see cref="SoundPaths.Clips"/>, named after its path.
/// A name that two stations' folders share carries its station in front.
/// </summary>
public static class SoundIds
{
    // 0_Bg: the station tunes.
    public const int TuneStart = 0;
    /// <summary>
    /// SoundBank.WarmUp renders this tune last, after the effects and voices.
    /// </summary>
    public const int TuneRegistration = 1;
    public const int TuneTamogny = 2;
    public const int TuneSorting = 3;
    public const int TuneRepair = 4;
    public const int TuneWashing = 5;
    public const int TuneAircraft = 6;
    public const int TuneCabina = 7;
    public const int TuneBagage = 8;
    /// <summary>
    /// The last tune: SoundBank.KeepTunes takes (9 + 1) % 10 = 0 as its successor, so TuneStart is
    /// kept beside it.
    /// </summary>
    public const int TuneTaxi = 9;

    // 1_Other
    public const int Button = 10;
    public const int Choise = 11;
    public const int WalkLoop = 12;
    public const int Done = 13;
    public const int DoneLevel = 14;
    public const int Particle = 15;
    public const int Aircraft = 16;

    // 2_Registartion
    public const int MapScale = 17;
    public const int MapMove = 18;
    /// <summary>
    /// The number in a path is not an offset from the folder's first id: this clip is "3_Country",
    /// yet it directly follows "1_MapMove" at 18.
    /// </summary>
    public const int Country = 19;
    public const int KassaSetPrice = 20;
    public const int KassaMove = 21;
    public const int KassaOpen = 22;
    public const int Bancnotes = 23;
    public const int BancnotesMove = 24;
    public const int BancnotesBack = 25;
    public const int StartPasport = 26;
    public const int TicketMove = 27;
    public const int Reminder = 28;
    public const int PrittingDown = 29;
    public const int PrittingOk = 30;
    public const int PrittingNot = 31;

    // 3_Tamogny
    public const int TamognyScaner = 32;
    public const int LampaGreen = 33;
    public const int LampaRed = 34;
    public const int TamognyBaggage = 35;
    public const int Korzina = 36;
    public const int Korzina2 = 37;
    public const int ItemDown = 38;
    public const int ButClick = 39;

    // 4_Sorting
    public const int Conveyor = 40;
    public const int SortingBaggage = 41;
    public const int Mehanizm = 42;
    public const int MehanizmReturn = 43;
    /// <summary>
    /// The path ends in "BaggageOK", and SoundBank compares paths case-sensitively, so this name's
    /// casing cannot be used to build it.
    /// </summary>
    public const int BaggageOk = 44;

    // 5_RepairAircraft
    public const int PanelMove = 45;
    public const int RepairScaner = 46;
    public const int ScanerWork = 47;
    public const int Wire = 48;
    public const int Svarka = 49;
    public const int PumpWork = 50;
    public const int FuelWork = 51;

    // 6_WashingAircraft
    public const int CleaningWork = 52;
    public const int Washcloth = 53;
    public const int Shower = 54;
    public const int WashingReg = 55;

    // 7_AircraftCleaning
    public const int ToyDown = 56;
    public const int ToyDrop = 57;
    public const int WrongBox = 58;
    public const int Pulecoc = 59;
    public const int Washing = 60;
    public const int Brush = 61;
    public const int DorOpen = 62;
    public const int Ticket = 63;
    public const int Sidayn = 64;

    // 8_Cadina
    public const int CabinaReg = 65;
    public const int Bolt = 66;
    public const int BoltWork = 67;
    public const int Screwdriver = 68;
    public const int Tumbler = 69;
    public const int Go = 70;

    // 9_Bagage
    public const int BagageNot = 71;
    public const int WalkBagage = 72;

    // 10_Taxi
    public const int TaxiDor = 73;
    public const int Car = 74;
    public const int CarDorOpen = 75;
    public const int CarDorClose = 76;
    /// <summary>
    /// The last index of the 78 clips; a clip appended to the table takes 78 and leaves the
    /// existing ids alone.
    /// </summary>
    public const int CarOn = 77;
}
