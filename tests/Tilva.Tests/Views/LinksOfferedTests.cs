/*
 * Checks that buttons and texts leading to the site appear only when a site is configured, and
 * that the contact address is shown either way. Tests for the missing site call WithoutSite on a
 * fresh ViewsHost and only then open the view, which decides what to offer when shown. The last
 * tests read the shipped policy text directly and check which configured contact addresses
 * TilvaSettings keeps.
 */
namespace Tilva.Tests.Views;

/// <summary>Every link either leads somewhere or is not offered; the contact address is always in reach.</summary>
public sealed class LinksOfferedTests
{
    /// <summary>
    /// Changes the setting on a host that is already built, so it must run before the settings or a
    /// legal text is opened.
    /// </summary>
    private static void WithoutSite(ViewsHost h) => h.Center.m_urlYourSite = "";

    [Fact]
    public void Without_a_site_the_main_page_offers_no_site_button_and_closes_up_the_others()
    {
        using var h = new ViewsHost();
        WithoutSite(h);
        h.OpenSettings();
        var main = h.Settings.mc_subViewSettingMain;
        // Takes only the buttons active in the hierarchy, in list order, so the comparison covers
        // both which are offered and their sequence.
        var shown = main.mmh_buttons.Where(b => b.gameObject.activeInHierarchy).Select(b => b.me_button).ToArray();
        Assert.Equal(new[] { EButton._LANGUAGE, EButton._MORE_GAMES, EButton._RATE }, shown);
        // The rate button moves into the space left by the site button; going through Vector2
        // leaves z out of the comparison.
        var rate = main.mmh_buttons.Single(b => b.me_button == EButton._RATE).transform.localPosition;
        Assert.Equal(new Vector2(0, -0.46f), new Vector2(rate.X, rate.Y));
        // The language button is left out because it opens the chooser, not a link. The two that
        // remain, more games and rate, must each open one address, hence the count of 2.
        foreach (var button in main.mmh_buttons.Where(b => b.gameObject.activeInHierarchy && b.me_button != EButton._LANGUAGE))
            h.Press(button);
        Assert.Equal(2, h.Host.App.OpenedUrls.Count);
    }

    [Fact]
    public void Without_a_site_the_support_page_shows_the_address_instead_of_dead_buttons()
    {
        using var h = new ViewsHost();
        WithoutSite(h);
        h.OpenSettings();
        // Tab 2 is the support page.
        h.Press(h.Settings.ml_buttonSubViewType[2]);
        var support = h.Settings.mc_subViewSettingSuport;
        Assert.All(support.mmh_buttons, b => Assert.False(b.gameObject.activeInHierarchy));
        Assert.True(support.mh_textEmail.gameObject.activeInHierarchy);
        Assert.Equal(ViewsHost.M_EMAIL, support.mh_textEmail.text);
        Assert.Equal("Write to us:", support.mh_textWriteTo.text);
    }

    [Fact]
    public void With_a_site_the_support_buttons_come_back_above_the_address()
    {
        using var h = new ViewsHost();
        h.OpenSettings();
        h.Press(h.Settings.ml_buttonSubViewType[2]);
        var support = h.Settings.mc_subViewSettingSuport;
        Assert.All(support.mmh_buttons, b => Assert.True(b.gameObject.activeInHierarchy));
        // Compares the label's position with the lower edge of the last button in the list, so the
        // address line starts below the buttons and does not cover them.
        Assert.True(support.mh_textWriteTo.transform.position.Y < support.mmh_buttons[^1].mh_boxCollider.bounds.min.Y);
    }

    /// <summary>
    /// The privacy policy is tried with and without a site, the terms only with one; the second
    /// argument is also the expected visibility of the link.
    /// </summary>
    [Theory]
    [InlineData(EButton._PRIVACY_POLICY, true)]
    [InlineData(EButton._TERMS_OF_USE, true)]
    [InlineData(EButton._PRIVACY_POLICY, false)]
    public void The_legal_texts_name_the_contact_address_and_link_to_the_site_only_when_there_is_one(EButton _document, bool _site)
    {
        using var h = new ViewsHost();
        if (!_site) WithoutSite(h);
        h.Legal.Show(_document, null, null);
        Assert.True(h.Host.RunUntil(() => h.Legal._isOpen && !h.Fader._isRunning, 5));
        Assert.Contains("write to us at " + ViewsHost.M_EMAIL, h.Legal.mh_textBody.text);
        // A brace left in the text would mean that a placeholder such as the one for the address
        // was never filled.
        Assert.DoesNotContain("{", h.Legal.mh_textBody.text);
        Assert.Equal(_site, h.Legal.mh_transBodyLink.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_policy_lists_every_link_that_leaves_the_game()
    {
        using var h = new ViewsHost();
        // Reads the raw resource, not the view, so these phrases must stand in the file itself, in
        // this exact case.
        var text = Resources.Load<TextAsset>(ViewsAssets.M_LEGAL_FOLDER + "/_PRIVACY_POLICY")!.text;
        foreach (var link in new[] { "more games", "our website", "rate the game", "this document on our website" })
            Assert.Contains(link, text);
    }

    /// <summary>
    /// Surrounding spaces are trimmed and the address kept. The rest is rejected as a whole, with
    /// no attempt to rescue a part: no at sign, two of them, a domain without a dot, a line break
    /// that would begin a new mail header, and angle brackets.
    /// </summary>
    [Theory]
    [InlineData("help@studio.example", "help@studio.example")]
    [InlineData("  help@studio.example ", "help@studio.example")]
    [InlineData("", "")]
    [InlineData("no-at-sign", "")]
    [InlineData("a@b@c.example", "")]
    [InlineData("x@nodot", "")]
    [InlineData("evil@x.example\nBcc: y@z.example", "")]
    [InlineData("<x@y.example>", "")]
    public void Only_a_plain_contact_address_is_kept(string _configured, string _kept)
    {
        using var h = new ViewsHost();
        var settings = new TilvaSettings { supportEmail = _configured };
        // CheckAddresses works on the settings object in place, so the result is read back from
        // the same field.
        settings.CheckAddresses();
        Assert.Equal(_kept, settings.supportEmail);
    }
}
