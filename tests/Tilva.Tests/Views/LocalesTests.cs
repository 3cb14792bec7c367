/*
 * Feeds a small table and sets of flags to Locales.Create and checks how keys are built, which
 * languages count as available and what happens when a text or a language is missing. Create
 * returns the object to query, and SetLanguageActive then picks the column that GetLocale reads.
 * The last test turns to the shipped table, loaded through the host, and looks for gaps in each
 * language.
 */
namespace Tilva.Tests.Views;

public sealed class LocalesTests
{
    /// <summary>
    /// Tab-separated: the header names the language ids from column 2 on, a row with a first cell
    /// opens a category, and a row with an empty first cell holds a key and its texts. The odd rows
    /// are deliberate: orphan precedes any category, onlyEnglish ends before column 30, and play
    /// occurs in two categories.
    /// </summary>
    private const string M_FILE =
        "c\tk\t10\t30\r\n" +
        "\torphan\tOrphan\tСирота\r\n" +
        "menu_\r\n" +
        "\tplay\tPlay\tИграть\r\n" +
        "\tonlyEnglish\tEnglish only\r\n" +
        "quit_\r\n" +
        "\tplay\tQuit\tВыйти\r\n";

    /// <summary>
    /// Builds one flag per name; the number before the underscore is the language id.
    /// </summary>
    private static (string, Sprite?)[] Flags(params string[] _names) => _names.Select(n => (n, (Sprite?)Sprite.Solid(1, 1))).ToArray();

    [Fact]
    public void Rows_become_category_plus_key_and_a_row_before_any_category_keeps_its_key()
    {
        using var h = new ViewsHost();
        var locales = Locales.Create(M_FILE, Flags("10_en", "30_ru"));
        Assert.Equal("Orphan", locales.GetLocale("orphan"));
        Assert.Equal("Play", locales.GetLocale("menu_play"));
        // The same key play gives menu_play and quit_play, so the category prefix is what keeps
        // the two texts apart.
        Assert.Equal("Quit", locales.GetLocale("quit_play"));
        Assert.Equal(30, locales.SetLanguageActive(30));
        Assert.Equal("Выйти", locales.GetLocale("quit_play"));
    }

    /// <summary>
    /// Two ways to have no text: menu_nothing has no row, and the row of menu_onlyEnglish stops
    /// before the Russian column. The second shows that there is no fallback to English.
    /// </summary>
    [Theory]
    [InlineData("menu_nothing")]
    [InlineData("menu_onlyEnglish")]
    public void A_key_without_text_in_the_active_language_shows_itself(string _key)
    {
        using var h = new ViewsHost();
        var locales = Locales.Create(M_FILE, Flags("10_en", "30_ru"));
        locales.SetLanguageActive(30);
        Assert.Equal(_key, locales.GetLocale(_key));
    }

    [Fact]
    public void Only_languages_with_both_a_flag_and_a_column_are_available_in_flag_order()
    {
        using var h = new ViewsHost();
        // Each extra flag tests one rule: 15_de has no column in the table, 10_again repeats an id
        // already taken, and flag carries no number. What remains is 30 and 10, in the order of
        // the flags and not of the columns.
        var locales = Locales.Create(M_FILE, Flags("30_ru", "15_de", "10_en", "10_again", "flag"));
        Assert.Equal(new[] { 30, 10 }, locales._languagesOrder);
        // The index counts from 0 over the whole header: c is 0, k is 1, 10 is 2 and 30 is 3.
        Assert.Equal(3, locales._languagesAvailable[30].m_languageIndex);
        Assert.Null(locales.GetLanguageFlag(15));
    }

    [Fact]
    public void A_stored_language_no_longer_available_falls_back_to_english()
    {
        using var h = new ViewsHost();
        // Must be stored before Create, which picks the starting language. The fallback is also
        // written back, so the outdated 15 does not remain in the preferences.
        PlayerPrefs.SetInt(Locales.mk_language, 15);
        var locales = Locales.Create(M_FILE, Flags("10_en", "30_ru"));
        Assert.Equal(10, locales.GetLanguage());
        Assert.Equal(10, PlayerPrefs.GetInt(Locales.mk_language));
        Assert.Equal("Play", locales.GetLocale("menu_play"));
    }

    [Fact]
    public void Choosing_an_unavailable_language_changes_nothing()
    {
        using var h = new ViewsHost();
        var locales = Locales.Create(M_FILE, Flags("10_en", "30_ru"));
        locales.SetLanguageActive(30);
        // The return value is the language in force after the call, so a refused 21 gives back 30.
        Assert.Equal(30, locales.SetLanguageActive(21));
        Assert.Equal("Играть", locales.GetLocale("menu_play"));
    }

    [Fact]
    public void The_shipped_file_has_every_view_key_in_every_language()
    {
        using var h = new ViewsHost();
        var text = Resources.Load<TextAsset>(ViewsAssets.M_LOCALE_PATH)!.text;
        Assert.Contains("\r\n", text);
        var keys = new[]
        {
            "settings_HSettings", "settings_HLegal", "settings_HSupport", "settings_butPlay",
            "settingsMain_music", "settingsMain_sound", "settingsMain_switchScan", "settingsMain_scanWait", "settingsMain_decimalMark", "settingsMain_language", "settingsMain_moreGames", "settingsMain_site", "settingsMain_rateNow",
            "settingsLegal_privacyPolicy", "settingsLegal_termsOfUse", "settingsSupport_supportSendIdea", "settingsSupport_supportSendError",
            "parentControl_title1", "parentControl_title2", "languages_lanChoose", "legal_linkToSite",
            "appQuitTry_title1", "appQuitTry_title2", "appQuitTry_butQuit", "appQuitTry_butLaiter",
        };
        var ids = new[] { 10, 30, 15, 14, 34, 21, 28, 38 };
        var locales = Locales._this!;
        Assert.Equal(ids.Order(), locales._languagesOrder.Order());
        // ToArray reads the texts now, while the starting language is active. A lazy query would
        // be read during the comparison below, in whichever language is active by then.
        var english = keys.Select(locales.GetLocale).ToArray();
        foreach (var id in ids)
        {
            locales.SetLanguageActive(id);
            // GetLocale answers a missing text with the key itself, so a result equal to the key
            // reveals a gap. The added keys, such as languages_lan10, are the names of the
            // languages.
            foreach (var key in keys.Concat(ids.Select(i => "languages_lan" + i)))
                Assert.NotEqual(key, locales.GetLocale(key));
            Assert.Contains("{0}", locales.GetLocale("settingsMain_scanWait"));
            // Compares the whole lists, so one differing text is enough; single words may well be
            // the same in two languages.
            if (id != 10) Assert.NotEqual(english, keys.Select(locales.GetLocale).ToArray());
        }
    }
}
