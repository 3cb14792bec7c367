/*
 * Drives the analytics uploader through AddEvents and checks both ends: the batches the loopback
 * server recorded and the events left in sdk.Net._events. An event stays in that list until the
 * server's Result says how many to remove from the front, so the answer of the fake server steers
 * most of these tests. Time is game time advanced by Pump and RunSeconds. The last tests check how
 * the analytics address gets its host number, which is drawn from the game's seed during Start.
 */
namespace Tilva.Tests.Core;

/// <summary>The analytics uploader: batches every 5.5 s, removal by the server's count, failed batches kept.</summary>
public sealed class EventUploaderTests
{
    /// <summary>
    /// _result is called for each batch, so a test can change the count while it runs. Other paths
    /// get the standard answers that the SDK needs to start.
    /// </summary>
    private static LoopbackServer Server(Func<int> _result)
        => new(r => r.Path == "/api/events" ? Answer.Ok("{\"Result\":" + _result() + "}") : LoopbackServer.Standard(r));

    [Fact]
    public void A_batch_carries_the_events_in_order_unescaped_with_the_uploader_fields()
    {
        using var server = Server(() => 2);
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        Assert.True(((TilvaCenter)TilvaCenter._this!).m_isEventsActive);
        TilvaCenter._this!.AddEvents("Game", "menu", "Input", 1.5f);
        TilvaCenter._this!.AddEvents("Game", "ka\"ssa", "Input", 12f);
        Assert.True(sdk.Pump(() => server.At("/api/events").Length == 1));
        var batch = server.At("/api/events").Single();
        Assert.Equal(new[] { "Bundle", "GAID", "GaidType", "OSint", "BundleVer", "Uid", "D" }, batch.FieldNames);
        Assert.Equal("uid-7", batch.Field("Uid"));
        Assert.Equal("", batch.Query);
        var text = batch.Field("D");
        // The quote inside ka"ssa is expected raw, so D need not be valid JSON. Numbers are
        // written without needless decimals, 1.5 and 12, and T is matched as digits because it
        // changes from run to run.
        Assert.Matches("^\\[\\{\"U0\":\"Game\",\"U1\":\"menu\",\"U2\":\"Input\",\"U3\":\"1.5\",\"T\":\\d+\\}," +
            "\\{\"U0\":\"Game\",\"U1\":\"ka\"ssa\",\"U2\":\"Input\",\"U3\":\"12\",\"T\":\\d+\\}\\]$", text);
        // Result is 2 and the batch held two events, so the list must become empty.
        Assert.True(sdk.Pump(() => sdk.Net._events.Count == 0));
    }

    [Fact]
    public void Batches_go_out_every_five_and_a_half_seconds_of_game_time()
    {
        using var server = Server(() => 1);
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        var started = sdk.Host.Time.Time;
        TilvaCenter._this!.AddEvents("Game", "menu", "Input", 0);
        Assert.True(sdk.Pump(() => server.At("/api/events").Length == 1));
        // The first event may already be removed by its Result of 1, so a second one is added to
        // give the next batch something to carry.
        TilvaCenter._this!.AddEvents("Game", "kassa", "Input", 0);
        var first = sdk.Host.Time.Time;
        Assert.True(sdk.Pump(() => server.At("/api/events").Length == 2));
        var second = sdk.Host.Time.Time;
        // The range around 5.5 leaves room for the length of a frame and for the moment at which
        // Pump notices the request.
        Assert.InRange(first - started, 5.4f, 5.8f);
        Assert.InRange(second - first, 5.4f, 5.8f);
    }

    /// <summary>
    /// Three events are waiting in each case. A Result of 2 removes menu and kassa and leaves
    /// tamozna, and 0 removes nothing without complaint. Both -1 and 4 lie outside 0 to 3, so the
    /// whole list stays and error 402 is reported.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(2, 1, false)]
    [InlineData(3, 0, false)]
    [InlineData(-1, 3, true)]
    [InlineData(4, 3, true)]
    public void The_server_count_removes_events_from_the_front_or_keeps_all_and_reports_402(int _result, int _left, bool _reported)
    {
        using var server = Server(() => _result);
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        foreach (var sub in new[] { "menu", "kassa", "tamozna" }) TilvaCenter._this!.AddEvents("Game", sub, "Input", 0);
        Assert.True(sdk.Pump(() => server.At("/api/events").Length == 1));
        // Where three events should remain, the count already matches before the answer is
        // handled, so the next Pump would pass at once. The half second lets the answer take
        // effect first.
        sdk.RunSeconds(0.5f);
        Assert.True(sdk.Pump(() => sdk.Net._events.Count == _left));
        // Removal starts at the front, so the newest event must still be last whenever something
        // is left.
        if (_left > 0) Assert.Contains("\"U1\":\"tamozna\"", sdk.Net._events[^1]);
        if (_reported)
        {
            Assert.True(sdk.Pump(() => server.At("/report").Length == 1));
            Assert.Equal("U_SDK: NetBase: OnReceiveSendEvents: ???", server.At("/report")[0].Field("Details"));
            Assert.StartsWith("402: ", server.At("/report")[0].Field("Report"));
        }
        if (_left == 3)
        {
            Assert.True(sdk.Pump(() => server.At("/api/events").Length == 2));
            // Equal text, T included, shows that an event keeps the time of its first writing when
            // it is sent again.
            Assert.Equal(server.At("/api/events")[0].Field("D"), server.At("/api/events")[1].Field("D"));
        }
    }

    [Fact]
    public void A_failed_batch_is_kept_and_goes_out_again_with_the_newer_events()
    {
        // The server lambda captures this variable, so setting it to false later changes the
        // answer for the batches that follow.
        var failing = true;
        using var server = new LoopbackServer(r => r.Path == "/api/events"
            ? (failing ? Answer.Fail : Answer.Ok("{\"Result\":2}"))
            : LoopbackServer.Standard(r));
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        TilvaCenter._this!.AddEvents("Game", "menu", "Input", 0);
        Assert.True(sdk.Pump(() => server.At("/api/events").Length == 1));
        TilvaCenter._this!.AddEvents("Game", "kassa", "Input", 0);
        failing = false;
        Assert.True(sdk.Pump(() => server.At("/api/events").Length == 2));
        var again = server.At("/api/events")[1].Field("D");
        Assert.Contains("menu", again);
        Assert.Contains("kassa", again);
        // The second batch holds the kept event and the new one, so a Result of 2 clears both.
        Assert.True(sdk.Pump(() => sdk.Net._events.Count == 0));
    }

    [Fact]
    public void Without_an_events_id_or_an_analytics_address_nothing_is_sent_and_no_error_is_raised()
    {
        using var server = new LoopbackServer();
        var settings = SdkFixture.Pointing(server);
        // The address stays configured, so the missing id alone has to stop the uploader. The
        // event must not pile up in _events either.
        settings.eventsUID = "";
        using var sdk = new SdkFixture(settings);
        sdk.Start();
        TilvaCenter._this!.AddEvents("Game", "menu", "Input", 0);
        // Twelve seconds cover more than two sending intervals of 5.5 seconds.
        sdk.RunSeconds(12);
        Assert.Empty(server.At("/api/events"));
        Assert.Empty(sdk.Net._events);
    }

    [Fact]
    public void A_second_SetEventsUID_keeps_the_first_id()
    {
        using var server = Server(() => 1);
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        // The id set during Start must win, so "other" may not show up in the batch below.
        sdk.Net.SetEventsUID(null, "other");
        TilvaCenter._this!.AddEvents("Game", "menu", "Input", 0);
        Assert.True(sdk.Pump(() => server.At("/api/events").Length == 1));
        Assert.Equal("uid-7", server.At("/api/events")[0].Field("Uid"));
    }

    [Theory]
    [InlineData("https://eventsNN.example.org", 3, "https://events0")]
    public void The_analytics_address_replaces_NN_with_a_random_01_or_02(string _base, int _seed, string _prefix)
    {
        using var sdk = new SdkFixture(new TilvaSettings { urlEvents = _base, eventsUID = "u" });
        // The seed has to be set before Start, since the address is already drawn when Start
        // returns.
        sdk.Host.Seed(_seed);
        sdk.Start();
        Assert.Matches("^" + _prefix.Replace(".", "\\.") + "[12]\\.example\\.org/api/events$", sdk.Net._urlRequestEvents);
    }

    private static string DrawnHost(int _seed)
    {
        using var sdk = new SdkFixture(new TilvaSettings { urlEvents = "https://eventsNN.example.org", eventsUID = "u" });
        sdk.Host.Seed(_seed);
        sdk.Start();
        return sdk.Net._urlRequestEvents["https://events".Length..][..2];
    }

    [Fact]
    public void The_analytics_host_follows_the_game_seed_so_installs_spread_over_both_hosts()
    {
        // Twelve seeds are enough to meet both hosts. Drawing seeds 1 to 4 again must give the
        // same four hosts, which shows that the choice depends on the seed and not on chance at
        // run time.
        var drawn = Enumerable.Range(1, 12).Select(DrawnHost).ToArray();
        Assert.Contains("01", drawn);
        Assert.Contains("02", drawn);
        Assert.Equal(drawn[..4], Enumerable.Range(1, 4).Select(DrawnHost));
    }
}
