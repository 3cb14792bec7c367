/*
 * Holds the two path tables that fix the identity of each sound: a clip or voice is known
 * elsewhere by its index here. SoundBank joins both tables, clips first, to register the
 * resources, and later searches them to turn a path back into an index that selects the recipe.
 * The clip table is written out by hand in the order of SoundIds, while the voice table is
 * generated in the order that VoiceId computes. Both are built once, when the class is
 * initialized.
 */
namespace Game.Sound;

/// <summary>Resource paths of the sound bank: the general clips by sound id and the family voices by voice id.</summary>
public static class SoundPaths
{
    /// <summary>Ids 0 to 9 are the station tunes.</summary>
    public const int TuneCount = 10;

    /// <summary>
    /// Order matters: the first TuneCount entries must be the tunes, since SoundBank.Render chooses
    /// between tune and effect by index, and WarmUp skips that many. Paths must also be unique,
    /// because the lookup stops at the first match and a repeated path would get the earlier
    /// entry's recipe.
    /// </summary>
    public static readonly IReadOnlyList<string> Clips = new[]
    {
        "Saund/0_Bg/1_Start",
        "Saund/0_Bg/2_Registration",
        "Saund/0_Bg/3_Tamogny",
        "Saund/0_Bg/4_Sorting",
        "Saund/0_Bg/5_Repair",
        "Saund/0_Bg/6_Washing",
        "Saund/0_Bg/7_Aircraft",
        "Saund/0_Bg/8_Cabina",
        "Saund/0_Bg/9_Bagage",
        "Saund/0_Bg/10_Taxi",
        "Saund/1_Other/0_Button",
        "Saund/1_Other/1_Choise",
        "Saund/1_Other/2_Walk_Loop",
        "Saund/1_Other/3_Done",
        "Saund/1_Other/4_DoneLevel",
        "Saund/1_Other/5_Particle",
        "Saund/1_Other/6_Aircraft",
        "Saund/2_Registartion/0_MapScale",
        "Saund/2_Registartion/1_MapMove",
        "Saund/2_Registartion/3_Country",
        "Saund/2_Registartion/4_KassaSetPrice",
        "Saund/2_Registartion/5_KassaMove",
        "Saund/2_Registartion/6_KassaOpen",
        "Saund/2_Registartion/7_Bancnotes",
        "Saund/2_Registartion/8_BancnotesMove",
        "Saund/2_Registartion/9_BancnotesBack",
        "Saund/2_Registartion/10_StartPasport",
        "Saund/2_Registartion/11_TicketMove",
        "Saund/2_Registartion/12_Reminder",
        "Saund/2_Registartion/13_PrittingDown",
        "Saund/2_Registartion/14_PrittingOk",
        "Saund/2_Registartion/15_PrittingNot",
        "Saund/3_Tamogny/0_Scaner",
        "Saund/3_Tamogny/1_LampaGreen",
        "Saund/3_Tamogny/2_LampaRed",
        "Saund/3_Tamogny/3_Baggage",
        "Saund/3_Tamogny/4_Korzina",
        "Saund/3_Tamogny/5_Korzina2",
        "Saund/3_Tamogny/6_ItemDown",
        "Saund/3_Tamogny/7_ButClick",
        "Saund/4_Sorting/0_Conveyor",
        "Saund/4_Sorting/1_Baggage",
        "Saund/4_Sorting/2_Mehanizm",
        "Saund/4_Sorting/3_MehanizmReturn",
        "Saund/4_Sorting/4_BaggageOK",
        "Saund/5_RepairAircraft/0_PanelMove",
        "Saund/5_RepairAircraft/1_Scaner",
        "Saund/5_RepairAircraft/2_ScanerWork",
        "Saund/5_RepairAircraft/3_Wire",
        "Saund/5_RepairAircraft/4_Svarka",
        "Saund/5_RepairAircraft/5_PumpWork",
        "Saund/5_RepairAircraft/6_FuelWork",
        "Saund/6_WashingAircraft/0_CleaningWork",
        "Saund/6_WashingAircraft/1_Washcloth",
        "Saund/6_WashingAircraft/2_Shower",
        "Saund/6_WashingAircraft/3_Reg",
        "Saund/7_AircraftCleaning/0_ToyDown",
        "Saund/7_AircraftCleaning/1_ToyDrop",
        "Saund/7_AircraftCleaning/2_WrongBox",
        "Saund/7_AircraftCleaning/3_Pulecoc",
        "Saund/7_AircraftCleaning/4_Washing",
        "Saund/7_AircraftCleaning/5_Brush",
        "Saund/7_AircraftCleaning/6_DorOpen",
        "Saund/7_AircraftCleaning/7_Ticket",
        "Saund/7_AircraftCleaning/8_Sidayn",
        "Saund/8_Cadina/0_Reg",
        "Saund/8_Cadina/1_Bolt",
        "Saund/8_Cadina/2_BoltWork",
        "Saund/8_Cadina/3_Screwdriver",
        "Saund/8_Cadina/4_Tumbler",
        "Saund/8_Cadina/5_Go",
        "Saund/9_Bagage/0_BagageNot",
        "Saund/9_Bagage/1_WalkBagage",
        "Saund/10_Taxi/0_Dor",
        "Saund/10_Taxi/1_Car",
        "Saund/10_Taxi/2_CarDorOpen",
        "Saund/10_Taxi/3_CarDorClose",
        "Saund/10_Taxi/4_CarOn",
    };

    /// <summary>The 36 voices at index 12 × animal + 3 × member + variant.</summary>
    public static readonly IReadOnlyList<string> Voices = BuildVoices();

    /// <summary>
    /// An id outside 0 to 35 makes the list lookup throw.
    /// </summary>
    public static string Voice(AnimalType animal, AnimalPol member, int variant) => Voices[VoiceId(animal, member, variant)];

    /// <summary>
    /// Animal 1, member 2, variant 1 gives 12 + 6 + 1 = 19. SoundBank.Render undoes this with 19 /
    /// 12 = 1, 19 % 12 / 3 = 2 and 19 % 3 = 1, so both must change together. Variant must stay
    /// within 0 to 2: a 3 would give the next member's first voice. VoiceRecipes also derives its
    /// seed from this id.
    /// </summary>
    public static int VoiceId(AnimalType animal, AnimalPol member, int variant) => 12 * (int)animal + 3 * (int)member + variant;

    /// <summary>
    /// The nesting animal, member, variant must match VoiceId, with three paths per member and
    /// twelve per animal.
    /// </summary>
    private static string[] BuildVoices()
    {
        // Folder and file prefix are kept apart because they differ for two animals. The position
        // here is the numeric AnimalType value.
        var folders = new[] { ("Hippo", "Hippo"), ("Crocodil", "Crocodile"), ("Elephant", "Elefant") };
        // The position is the numeric AnimalPol value, and the spelling becomes part of the path.
        var members = new[] { "Father", "Mother", "Son", "Doughter" };
        var paths = new List<string>();
        foreach (var (folder, prefix) in folders)
        foreach (var member in members)
        {
            paths.Add($"Saund/11_Sound_Player/{folder}/{prefix}_{member}_0");
            paths.Add($"Saund/11_Sound_Player/{folder}/{prefix}_{member}_1");
            // The third variant ends in "_2_0", not "_2", so a path cannot be formed by appending
            // the variant number.
            paths.Add($"Saund/11_Sound_Player/{folder}/{prefix}_{member}_2_0");
        }
        return paths.ToArray();
    }
}
