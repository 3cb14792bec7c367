/*
 * Calls the SDK the way a game does, through DadidAza, TilvaCenter and ITilvaCenterExtra, and
 * writes the callbacks into lists so that order and count can be compared exactly. Some callbacks
 * must come inside the call itself, others after a tap or a frame, and the tests step the host
 * accordingly. Taps are made by turning a button's world position into a screen point with the
 * TilvaViews camera. The remaining tests check the opened links, the ad type list and the daily
 * reminder.
 */
namespace Tilva.Tests.Core;

/// <summary>The guarantees the game relies on: callbacks, their order and count, and the links.</summary>
public sealed class FacadeTests
{
    [Fact]
    public void The_interstitial_closes_at_once_with_not_used_and_the_reward_hands_back_its_key()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        var calls = new List<string>();
        DadidAza._this!.InterstitialShow(b => calls.Add("before " + b), s => calls.Add("closed " + s));
        DadidAza._this!.RewardShow((f, k, v) => calls.Add($"reward {f} {k} {v}"), "key", "value");
        DadidAza._this!.InterstitialShow(null, null);
        DadidAza._this!.BannerShow();
        // No frame is stepped, so both callbacks must run inside their calls. The "before"
        // callback is not used at all, the key and value come back unchanged with False, and null
        // callbacks are accepted.
        Assert.Equal(new[] { "closed _NOT_USED", "reward False key value" }, calls);
    }

    [Fact]
    public void Settings_behind_a_gate_that_is_closed_yield_before_true_before_false_finish_and_no_fade()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        var calls = new List<string>();
        TilvaCenter._this!.ShowSetting(b => calls.Add("before " + b), () => calls.Add("finish"));
        // Before any frame has run, "before True" is already there and "finish" is not.
        Assert.Equal(new[] { "before True" }, calls);
        var gate = (ViewParentControl)ViewParentControl._this!;
        // The tap has to wait until the gate is showing and no longer busy, with at most five
        // seconds for that.
        Assert.True(sdk.Host.RunUntil(() => gate._isShowing && !gate._isBusy, 5));
        sdk.Host.Tap(sdk.Host.WorldToScreen(gate.mc_butClosed.mh_boxCollider.bounds.center, TilvaViews._this!._camera));
        Assert.True(sdk.Host.RunUntil(() => calls.Count == 3, 5));
        Assert.Equal(new[] { "before True", "before False", "finish" }, calls);
        Assert.False(((Fader)Fader._this!)._isRunning);
    }

    [Fact]
    public void The_quit_dialog_answers_later_once_with_the_dialog_hidden()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        var answers = new List<EButtonResponse>();
        var dialog = (ViewAppQuitTry)ViewAppQuitTry._this!;
        ((ITilvaCenterExtra)TilvaCenter._this!).AppQuitTry(a =>
        {
            answers.Add(a);
            // Checked inside the callback because the order matters: the game may act on the
            // answer at once, so the dialog must be inactive before it is called.
            Assert.False(dialog.gameObject.activeSelf);
        });
        sdk.Host.Step(30);
        sdk.Host.Tap(sdk.Host.WorldToScreen(dialog.mh_butLaiter.mh_boxCollider.bounds.center, TilvaViews._this!._camera));
        Assert.True(sdk.Host.RunUntil(() => answers.Count == 1, 5));
        // Another second would bring out a second answer, which the list comparison below then
        // catches.
        sdk.Host.RunSeconds(1);
        Assert.Equal(new[] { EButtonResponse._LAITER }, answers);
        Assert.False(sdk.Host.App.QuitRequested);
    }

    [Fact]
    public void A_second_camera_request_while_the_first_is_unanswered_is_ignored()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        var answers = new List<string>();
        var extra = (ITilvaCenterExtra)TilvaCenter._this!;
        extra.CheckPermissionCamera(a => answers.Add("first " + a));
        extra.CheckPermissionCamera(a => answers.Add("second " + a));
        // The second request must not reach the plugin, so a single call is recorded for two
        // requests.
        Assert.Single(sdk.Client.Calls, c => c == "CheckPermissionCamera");
        sdk.Client.AnswerCamera(EButtonResponse._NO);
        // The plugin's answer is held until the next frame, so the list stays empty until Step
        // runs.
        Assert.Empty(answers);
        sdk.Host.Step();
        Assert.Equal(new[] { "first _NO" }, answers);
    }

    [Fact]
    public void GetData_hands_over_the_device_record_once()
    {
        using var sdk = new SdkFixture(new TilvaSettings { storeType = EStoreType._AMAZON });
        sdk.Start();
        var calls = new List<string>();
        TilvaCenter._this!.GetData((id, type, store, os, package, bundle, lang, eStore) => calls.Add($"{id}|{type}|{store}|{os}|{package}|{bundle}|{lang}|{eStore}"));
        // A null callback must be accepted without an exception.
        TilvaCenter._this!.GetData(null);
        // The store appears twice, as the number 3 in third place and as the enum value _AMAZON at
        // the end.
        Assert.Equal(new[] { "client-1|5|3|TestOS 1|com.studio.airport|1.2.3|EN|_AMAZON" }, calls);
    }

    /// <summary>
    /// The space in the developer name must travel as %20. With an empty Apple id, neither the
    /// rating page nor the list of other games opens, and the site link falls back to the bare site
    /// with a slash.
    /// </summary>
    [Theory]
    [InlineData(EStoreType._GOOGLE_PLAY, "https://play.google.com/store/apps/details?id=com.studio.airport", "https://play.google.com/store/search?q=pub:Tilva%20Kids", "https://site.example/googlePlay/com.studio.airport")]
    [InlineData(EStoreType._AMAZON, "https://www.amazon.com/gp/product/com.studio.airport", "https://www.amazon.com/s?i=mobile-apps&rh=p_4%3ATilva%20Kids", "https://site.example/amazon/com.studio.airport")]
    [InlineData(EStoreType._APPLE, null, null, "https://site.example/")]
    public void The_store_and_site_links_open_as_web_pages(EStoreType _store, string? _rate, string? _more, string _site)
    {
        using var sdk = new SdkFixture(new TilvaSettings
        {
            storeType = _store, developerName = "Tilva Kids", urlYourSite = "https://site.example", appleAppId = "",
        });
        sdk.Start();
        var extra = (ITilvaCenterExtra)TilvaCenter._this!;
        extra.RateAppGotoMarket();
        extra.MoreGames();
        extra.OpenSite();
        // OfType drops the null links, so the Apple row expects one opened page where the other
        // rows expect three.
        var expected = new[] { _rate, _more, _site }.OfType<string>().ToArray();
        Assert.Equal(expected, sdk.Host.App.OpenedUrls);
        Assert.Contains(sdk.Host.Recorder.Lines, l => l.level == LogLevel.Error && l.message == "Click: OpenSite");
    }

    [Fact]
    public void The_ad_type_list_joins_the_switched_on_types_without_a_trailing_comma()
    {
        using var sdk = new SdkFixture(new TilvaSettings { bannerIsUse = true, interstitialIsUse = true });
        sdk.Start();
        // Two switched-on types give "0,1", with a comma between them and none after. With both
        // off the result is an empty string, not null.
        Assert.Equal("0,1", DadidAza._instance!.GetAdTypeList());
        DadidAza._instance!.m_interstitialIsUse = false;
        DadidAza._instance!.m_bannerIsUse = false;
        Assert.Equal("", DadidAza._instance!.GetAdTypeList());
    }

    [Fact]
    public void Every_start_moves_the_reminder_a_day_ahead_replacing_the_one_before()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        var reminders = (TilvaNotification)TilvaNotification._this!;
        var service = (NotificationsDesktop)reminders._service!;
        var first = sdk.Host.Prefs.GetInt(TilvaNotification.mk_notification);
        var scheduled = Assert.Single(service._scheduled);
        Assert.Equal(first, scheduled.Key);
        Assert.Equal(("Hello!", "It's time to play"), (scheduled.Value.title, scheduled.Value.text));
        // A full day is 86400 seconds, so the reminder lies about a minute short of it. The lower
        // bound allows for the time that has passed since Start.
        Assert.InRange((scheduled.Value.at - DateTime.Now).TotalSeconds, 86300, 86341);
        // A second Init stands for the next start. One entry under a new id shows that the old
        // reminder was cancelled, and the stored id must follow so that the next replacement can
        // find it.
        reminders.Init(true);
        var second = Assert.Single(service._scheduled);
        Assert.NotEqual(first, second.Key);
        Assert.Equal(second.Key, sdk.Host.Prefs.GetInt(TilvaNotification.mk_notification));
    }
}
