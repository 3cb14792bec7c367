/*
 * Follows data across a quit: what is written to disk, what is still sent and what the next start
 * picks up. AppQuit tries to send the waiting events, and those the server does not take are kept
 * in the prefs under mk_eventsWaiting. A later SDK on the same folder loads them ahead of its own
 * events. Disk contents are read through a new PrefsStore, so a value held just in memory does not
 * pass.
 */
namespace Tilva.Tests.Core;

/// <summary>What quitting keeps: the parent's switches, the session's last report and the analytics events still waiting.</summary>
public sealed class QuitTests
{
    private static LoopbackServer Server(Func<bool> _eventsAnswer)
        => new(r => r.Path == "/api/events"
            ? (_eventsAnswer() ? Answer.Ok("{\"Result\":" + (r.Field("D").Split("{\"U0\"").Length - 1) + "}") : Answer.Fail)
            : LoopbackServer.Standard(r));

    private static string[] Sent(LoopbackServer _server)
        => _server.At("/api/events").SelectMany(r => r.Field("D").Split("\"U1\":\"").Skip(1).Select(s => s[..s.IndexOf('"')])).ToArray();

    [Fact]
    public void A_switch_is_on_disk_as_soon_as_it_changes()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        TilvaCenter._this!.SetMusic(false);
        TilvaCenter._this!.SetSound(false);
        var disk = new PrefsStore(sdk.Host.Prefs.FilePath);
        // A switch that is off is stored as 1 and one that is on as 0. The default of -1 would
        // show a key that was not written.
        Assert.Equal(1, disk.GetInt(TilvaCenter.mk_music, -1));
        Assert.Equal(1, disk.GetInt(TilvaCenter.mk_sound, -1));
        TilvaCenter._this!.SetSound(true);
        Assert.Equal(0, new PrefsStore(sdk.Host.Prefs.FilePath).GetInt(TilvaCenter.mk_sound, -1));
    }

    [Fact]
    public void Events_waiting_at_quit_go_out_at_once_with_the_session_total()
    {
        using var server = Server(() => true);
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        // Two seconds are less than the sending interval, so the events added next are still
        // waiting when the game quits.
        sdk.RunSeconds(2);
        TilvaCenter._this!.AddEvents("Game", "kassa", "Input", 1);
        TilvaCenter._this!.AddEvents("Game", "tamozna", "Input", 2);
        TilvaCenter._this!.AppQuit();
        // No frames are pumped after quitting, so the test waits for the requests under way in
        // real time.
        Assert.True(NetTransport.WaitForInFlight(TimeSpan.FromSeconds(5)));
        Assert.Equal(new[] { "kassa", "tamozna" }, Sent(server));
        Assert.Empty(sdk.Net._events);
        Assert.False(sdk.Host.Prefs.HasKey(dbLocal.mk_eventsWaiting));
        Assert.Single(server.At("/api/session"));
        Assert.True(sdk.Host.App.QuitRequested);
    }

    [Fact]
    public void Events_the_server_did_not_take_before_quitting_go_out_first_on_the_next_start_in_order_and_once()
    {
        // Both SDK instances use this folder, so the second finds the prefs the first left behind.
        var folder = SdkFixture.NewFolder();
        try
        {
            var taking = false;
            using var server = Server(() => taking);
            using (var first = new SdkFixture(SdkFixture.Pointing(server), _folder: folder))
            {
                first.Start();
                TilvaCenter._this!.AddEvents("Game", "menu", "Input", 0);
                Assert.True(first.Pump(() => server.At("/api/events").Length == 1));
                TilvaCenter._this!.AddEvents("Game", "kassa", "Input", 1);
                TilvaCenter._this!.AppQuit();
                var kept = System.Text.Json.JsonSerializer.Deserialize<List<string>>(new PrefsStore(first.Host.Prefs.FilePath).GetString(dbLocal.mk_eventsWaiting))!;
                // The event from the refused batch and the newer one are both kept, with the older
                // in front.
                Assert.Equal(2, kept.Count);
                Assert.Contains("\"U1\":\"menu\"", kept[0]);
            }
            taking = true;
            // The refused batches already count as sent, so their number is noted and skipped in
            // the comparisons below.
            var before = Sent(server).Length;
            using var second = new SdkFixture(SdkFixture.Pointing(server), _folder: folder);
            second.Start();
            TilvaCenter._this!.AddEvents("Game", "tamozna", "Input", 2);
            Assert.True(second.Pump(() => second.Net._events.Count == 0, 15));
            Assert.Equal(new[] { "menu", "kassa", "tamozna" }, Sent(server)[before..]);
            Assert.False(second.Host.Prefs.HasKey(dbLocal.mk_eventsWaiting));
            // Six seconds exceed one sending interval, so an event sent twice would show up in the
            // second comparison.
            second.RunSeconds(6);
            Assert.Equal(new[] { "menu", "kassa", "tamozna" }, Sent(server)[before..]);
        }
        finally
        {
            // The using blocks inside try have ended by now, so both SDK instances are disposed
            // before their folder is deleted.
            SdkFixture.DeleteFolder(folder);
        }
    }

    [Fact]
    public void Quitting_against_a_server_that_never_answers_waits_no_longer_than_the_quit_wait()
    {
        using var server = new LoopbackServer(r => r.Path == "/api/events" ? Answer.Never : LoopbackServer.Standard(r));
        var settings = SdkFixture.Pointing(server);
        settings.quitSendSeconds = 1;
        using var sdk = new SdkFixture(settings);
        sdk.Start();
        TilvaCenter._this!.AddEvents("Game", "kassa", "Input", 1);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        TilvaCenter._this!.AppQuit();
        // The limit is set to 1 second. The lower bound shows that quitting really waits for an
        // answer, and the upper one leaves room for a slow machine.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.9, 3.5);
        // An event without an answer counts as not taken, so it must be on hand for the next
        // start.
        Assert.Contains("kassa", sdk.Host.Prefs.GetString(dbLocal.mk_eventsWaiting));
    }
}
