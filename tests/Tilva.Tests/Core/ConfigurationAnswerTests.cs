/*
 * Feeds hand-written configuration answers to the SDK and checks what they leave in the dbLocal
 * store, the preferences, the DadidAza facade and the rule lists of Dravio. StartWith serves the
 * answer during start-up, so by the time it returns the answer has gone through the normal path;
 * two tests then hand a second text straight to Dravio. The cases cover valid settings, values
 * that must be ignored, skipped rules, unreadable text and the networks that start-up waits for.
 */
namespace Tilva.Tests.Core;

/// <summary>How the "/init" answer is applied to the store, the clock and the ads facade, and how its rules are read.</summary>
public sealed class ConfigurationAnswerTests
{
    /// <summary>
    /// The answer is installed before the fixture starts, because start-up itself asks for the
    /// configuration. Paths other than init keep their standard answers. The caller disposes both
    /// the server and the returned fixture.
    /// </summary>
    private static SdkFixture StartWith(LoopbackServer _server, string _answer, Action<TilvaSettings>? _configure = null)
    {
        _server.Respond = r => r.Path == "/api/init" ? Answer.Gzip(_answer) : LoopbackServer.Standard(r);
        var settings = SdkFixture.Pointing(_server);
        _configure?.Invoke(settings);
        var sdk = new SdkFixture(settings);
        sdk.Start();
        return sdk;
    }

    [Fact]
    public void The_global_settings_and_reward_limits_are_stored_and_a_short_session_period_becomes_ten()
    {
        // The answer also holds names the SDK does not know, "Extra" and "Unknown", which must not
        // stop the rest from being applied. The period of 5 is raised to 10.
        using var server = new LoopbackServer();
        using var sdk = StartWith(server,
            "{\"G\":{\"SessionPeriod\":5,\"RD\":\"https://click.example\",\"P\":\"https://img.example\",\"V\":\"\",\"CR\":1,\"K\":0,\"Extra\":3}," +
            "\"R\":{\"I\":false,\"D\":4,\"S\":2,\"N\":1700000000},\"A\":{\"N\":1},\"Unknown\":[1,2]}");
        Assert.True(Dravio._this!._isConfigReceived);
        var store = dbLocal._this!;
        Assert.Equal(10, store._sessionPeriod);
        Assert.Equal("https://click.example", store._domenUrlClick);
        Assert.Equal("https://img.example", store._domenUrlImage);
        Assert.Equal("", store._domenUrlVideo);
        Assert.Equal(4, sdk.Host.Prefs.GetInt(dbLocal.mk_rewardCountPerDayMax));
        Assert.Equal(2, sdk.Host.Prefs.GetInt(dbLocal.mk_rewardCountShowing24));
        Assert.Equal(1700000000, sdk.Host.Prefs.GetInt(dbLocal.mk_rewardNextShowAvailable));
        Assert.Equal(EContentRating._TEEN, DadidAza._instance!._contentRating);
        Assert.False(DadidAza._instance!._isKidsMode);
        Assert.Contains("SetContentRating 1", sdk.Client.Calls);
        Assert.Equal("https://click.example", DadidAza._instance!._domenUrlClick);
    }

    [Fact]
    public void An_empty_click_address_keeps_the_stored_one_and_an_ignored_reward_stores_nothing()
    {
        using var server = new LoopbackServer();
        using var sdk = StartWith(server, "{\"G\":{\"SessionPeriod\":40,\"RD\":\"\"},\"R\":{\"I\":true,\"D\":9}}");
        Assert.Equal(40, dbLocal._this!._sessionPeriod);
        // The preference reads -1 instead of the 9 in the answer, because "I" is true and the
        // reward block is passed over.
        Assert.Equal(-1, sdk.Host.Prefs.GetInt(dbLocal.mk_rewardCountPerDayMax));
        // The stored address is set by hand and a second answer with an empty "RD" is applied, to
        // show that empty means keep and not clear.
        dbLocal._this!._domenUrlClick = "https://kept.example";
        Dravio._this!.OnReceiveInit("{\"G\":{\"SessionPeriod\":40,\"RD\":\"\"}}", EAdUnitType.E._SELECT);
        Assert.Equal("https://kept.example", dbLocal._this!._domenUrlClick);
    }

    [Fact]
    public void An_answer_with_an_error_text_applies_nothing_but_its_rules_are_still_read()
    {
        using var server = new LoopbackServer();
        using var sdk = StartWith(server,
            "{\"E\":\"quota\",\"G\":{\"SessionPeriod\":60,\"RD\":\"https://no.example\"}," +
            "\"Q\":[{\"A\":1,\"R\":[{\"U\":7,\"A\":4,\"L\":-1,\"V\":2,\"S\":5,\"P\":1}]}]}");
        // The period stays at 13 and the address empty although the answer holds 60 and a new
        // address: the error text blocks the "G" part.
        Assert.Equal(13, dbLocal._this!._sessionPeriod);
        Assert.Equal("", dbLocal._this!._domenUrlClick);
        var rule = Assert.Single(Dravio._this!.GetRules(EAdUnitType.E._INTERSTITIAL));
        // This tuple shows how a rule's letters are read: U 7 is the rule id, A 4 the network, S 5
        // the show time, P 1 the price level, L -1 the limit and V 2 the count.
        Assert.Equal((7, EAdNetworkType.E._NETWORK_4, 5, 1, -1, 2), (rule.m_idRule, rule.me_adNetworkType, rule.m_timeShow, rule.m_priceLevel, rule.m_limit, rule.m_count));
    }

    [Fact]
    public void Rules_with_limit_zero_or_unknown_or_switched_off_networks_are_skipped_and_a_cross_promotion_yields_one_rule_per_block()
    {
        using var server = new LoopbackServer();
        // Rule 1 falls out for its limit of 0, rule 2 for network 12, which is unknown, and rule 3
        // for network 5, which is not among the configured 0 and 4. Only rule 4 remains for
        // interstitials.
        using var sdk = StartWith(server,
            "{\"Q\":[{\"A\":1,\"R\":[" +
            "{\"U\":1,\"A\":4,\"L\":0,\"S\":5,\"P\":1}," +
            "{\"U\":2,\"A\":12,\"L\":-1,\"S\":5,\"P\":1}," +
            "{\"U\":3,\"A\":5,\"L\":-1,\"S\":5,\"P\":1}," +
            "{\"U\":4,\"A\":0,\"L\":3,\"S\":8,\"P\":0,\"B\":[{\"Y\":\"a\"},{\"Y\":\"b\"}]}]}," +
            "{\"A\":0,\"R\":[{\"U\":9,\"A\":4,\"L\":-1}]}]}",
            s => s.adNetworks = new List<int> { 0, 4 });
        var rules = Dravio._this!.GetRules(EAdUnitType.E._INTERSTITIAL);
        Assert.Equal(new[] { "a", "b" }, rules.Select(r => r.m_block!.Y));
        // Id 4 and show time 8 come from the answer, but its price level 0 and limit 3 do not
        // survive: each rule made from a block has price level 2 and limit 1.
        Assert.All(rules, r => Assert.Equal((4, 8, 2, 1), (r.m_idRule, r.m_timeShow, r.m_priceLevel, r.m_limit)));
        Assert.Empty(Dravio._this!.GetRules(EAdUnitType.E._BANNER));
    }

    [Fact]
    public void An_unreadable_answer_uses_the_stored_rules_of_the_switched_on_types_and_reports_402()
    {
        using var server = new LoopbackServer();
        using var sdk = StartWith(server, "{not json", s => s.bannerIsUse = true);
        Assert.False(Dravio._this!._isConfigReceived);
        Assert.Equal(38, Assert.Single(Dravio._this!.GetRules(EAdUnitType.E._BANNER)).m_timeShow);
        Assert.Equal(3, Assert.Single(Dravio._this!.GetRules(EAdUnitType.E._INTERSTITIAL)).m_timeShow);
        Assert.Empty(Dravio._this!.GetRules(EAdUnitType.E._REWARD));
        Assert.True(sdk.Pump(() => server.At("/report").Length == 1));
        var report = server.At("/report").Single();
        Assert.Equal("U_SDK: TDravio_Scenario: ParseScenario : _SELECT: ???", report.Field("Details"));
        Assert.StartsWith("402: ", report.Field("Report"));
        // The count is the length of the text received: "{not json" has 9 characters.
        Assert.EndsWith(" :: _json.count = 9", report.Field("Report"));
        Assert.Contains("AddNetworkInit 3", sdk.Client.Calls);
    }

    [Fact]
    public void An_invalid_game_top_list_yields_no_rules_and_no_fallback()
    {
        using var server = new LoopbackServer();
        using var sdk = StartWith(server, "{}", s => { s.gameTopIsUse = true; s.bannerIsUse = true; });
        // The banner rules are counted first, so that a fallback set off by the broken game-top
        // list would show as a change.
        var before = Dravio._this!.GetRules(EAdUnitType.E._BANNER).Count;
        Dravio._this!.ParseScenario(EAdUnitType.E._GAME_TOP, "[broken", false);
        Assert.Empty(Dravio._this!.GetRules(EAdUnitType.E._GAME_TOP));
        Assert.Equal(before, Dravio._this!.GetRules(EAdUnitType.E._BANNER).Count);
    }

    [Fact]
    public void Start_up_finishes_only_when_every_started_network_has_answered()
    {
        using var server = new LoopbackServer();
        // The rules name networks 4, 6 and 9, but only 4 is started. Start-up must therefore wait
        // for one answer; waiting for 6 or 9 would leave DoneCount at 0.
        using var sdk = StartWith(server, "{\"Q\":[{\"A\":1,\"R\":[{\"U\":1,\"A\":4,\"L\":-1},{\"U\":2,\"A\":6,\"L\":-1},{\"U\":3,\"A\":9,\"L\":-1}]}]}");
        Assert.Contains("AddNetworkInit 4", sdk.Client.Calls);
        Assert.DoesNotContain("AddNetworkInit 6", sdk.Client.Calls);
        Assert.DoesNotContain("AddNetworkInit 9", sdk.Client.Calls);
        Assert.Equal(1, sdk.DoneCount);
        Assert.Single(Dravio._this!._scenarios);
    }
}
