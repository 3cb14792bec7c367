/*
 * Opens the language chooser from the settings by simulated presses and checks which languages it
 * lists, what a choice stores and when the other views take over the new texts. Tests that press a
 * language go through OpenChooser first; CloseChooser then ends the visit, and only at that point
 * may the quit and settings views change. The chosen id lives in PlayerPrefs under
 * Locales.mk_language, and every test builds its own ViewsHost, disposed when the test ends.
 */
namespace Tilva.Tests.Views;

public sealed class LanguagesTests
{
    /// <summary>
    /// Reaches the chooser through button 0 of the settings' main page, then waits for both the
    /// chooser and the end of the fade, so that later presses do not arrive while the fader still
    /// runs.
    /// </summary>
    private static void OpenChooser(ViewsHost h)
    {
        h.OpenSettings();
        h.Press(h.Settings.mc_subViewSettingMain.mmh_buttons[0]);
        Assert.True(h.Host.RunUntil(() => h.Languages.gameObject.activeInHierarchy && !h.Fader._isRunning, 5));
        Assert.False(h.Settings.gameObject.activeSelf);
    }

    private static void CloseChooser(ViewsHost h)
    {
        h.Press(h.Languages.mc_butQuit);
        Assert.True(h.Host.RunUntil(() => !h.Languages.gameObject.activeSelf && !h.Fader._isRunning, 5));
    }

    /// <summary>
    /// First throws when no button carries the id, so a language missing from the chooser fails the
    /// test here.
    /// </summary>
    private static LanguagesButton Button(ViewsHost h, int _id) => h.Languages._buttons.First(b => b._languageID == _id);

    [Fact]
    public void Every_shipped_language_is_offered_in_the_alphabetical_order_of_its_own_name()
    {
        using var h = new ViewsHost();
        // The ids look unsorted because the order comes from the names: 15 is Deutsch and 10 is
        // English, and the Cyrillic names 30 and 38 follow the Latin ones.
        Assert.Equal(new[] { 15, 10, 34, 14, 21, 28, 30, 38 }, h.Languages._buttons.Select(b => b._languageID));
        Assert.Equal(new[] { "Deutsch", "English", "Español", "Français", "Italiano", "Português", "Русский", "Українська" },
            h.Languages._buttons.Select(b => b.mh_text!.text));
        Assert.Equal("Русский", Button(h, 30).mh_text!.text);
        Assert.All(h.Languages._buttons, b => Assert.NotNull(b.mh_sprFlag.sprite));
    }

    [Fact]
    public void Choosing_stores_the_language_and_retexts_the_other_views_when_the_chooser_closes()
    {
        using var h = new ViewsHost();
        OpenChooser(h);
        // The chooser starts from 10, so pressing 30 leaves it with a real change to apply on
        // closing.
        Assert.Equal(10, h.Languages._languageIDDefault);
        h.Press(Button(h, 30));
        Assert.Equal(30, PlayerPrefs.GetInt(Locales.mk_language));
        Assert.Equal("Выберите язык", h.Languages.mh_textTitle.text);
        Assert.Equal(h.Views.GetButtonColorActive(), Button(h, 30).mh_spRen!.color);
        Assert.Equal(h.Views.GetButtonColorDisabled(), Button(h, 10).mh_spRen!.color);
        // The chooser's own title is already Russian here while the quit view is still English:
        // other views wait for the close.
        Assert.Equal("Leaving already?", h.Quit.mh_textTitle1.text);

        CloseChooser(h);
        Assert.Equal("Уже уходишь?", h.Quit.mh_textTitle1.text);
        Assert.Equal("Музыка:", h.Settings.mc_subViewSettingMain.mc_butMusic.mh_text!.text);
        Assert.True(h.Settings.gameObject.activeSelf);
        Assert.Same(Locales._this!.GetLanguageFlag(30), h.Settings.mc_subViewSettingMain.mh_butLanguageFlag.sprite);
    }

    [Fact]
    public void Going_back_to_the_first_language_before_closing_leaves_the_other_views_alone()
    {
        using var h = new ViewsHost();
        OpenChooser(h);
        // A marker that is no translation in any language, so even a retext back to the same
        // English would overwrite it and be noticed.
        h.Quit.mh_textTitle1.text = "untouched";
        h.Press(Button(h, 15));
        h.Press(Button(h, 10));
        CloseChooser(h);
        Assert.Equal("untouched", h.Quit.mh_textTitle1.text);
        Assert.Equal(10, PlayerPrefs.GetInt(Locales.mk_language));
    }

    [Fact]
    public void Opening_and_closing_without_a_change_does_not_retext()
    {
        using var h = new ViewsHost();
        OpenChooser(h);
        h.Quit.mh_textTitle1.text = "untouched";
        // Presses the language that is already active, which must not count as a change.
        h.Press(Button(h, 10));
        CloseChooser(h);
        Assert.Equal("untouched", h.Quit.mh_textTitle1.text);
    }

    [Fact]
    public void The_fifth_button_in_landscape_sits_left_in_the_third_row()
    {
        using var h = new ViewsHost();
        // Index 4 is the fifth button: two to a row puts it at row 4 / 2 = 2, the third, and
        // column 4 % 2 = 0, the left one. After the turn to portrait its x is 0 and its y is
        // -1.68.
        var fifth = h.Languages._buttons[4].transform.localPosition;
        Assert.Equal(-0.55f, fifth.X, 4);
        Assert.Equal(-1.11f, fifth.Y, 4);
        h.Host.SetScreenSize(720, 1280);
        h.Host.Step(2);
        fifth = h.Languages._buttons[4].transform.localPosition;
        Assert.Equal(0, fifth.X, 4);
        Assert.Equal(-0.68f - 1f, fifth.Y, 4);
        Assert.Equal(0.64f, h.Languages.mh_transListButtonsLanguages.localScale.X, 4);
    }

    [Fact]
    public void With_one_language_the_language_button_is_grey_and_does_nothing()
    {
        using var h = new ViewsHost();
        // The table still holds all its columns, but a language also needs a flag, so the single
        // flag leaves only 10. This has to happen before the settings open and set the button's
        // colour.
        Locales.Create(Resources.Load<TextAsset>(ViewsAssets.M_LOCALE_PATH)!.text, new[] { ("10_english", (Sprite?)Sprite.Solid(1, 1)) });
        h.OpenSettings();
        var language = h.Settings.mc_subViewSettingMain.mmh_buttons[0];
        Assert.Equal(h.Views.GetButtonColorDisabled(), language.mh_spRen!.color);
        h.Press(language);
        // Gives a wrongly started fade time to show itself; without the wait the checks below
        // could pass too early.
        h.Host.RunSeconds(1.5f);
        Assert.False(h.Languages.gameObject.activeSelf);
        Assert.False(h.Fader.gameObject.activeSelf);
        Assert.True(h.Settings.gameObject.activeSelf);
    }
}
