/*
 * Plays one run against a loopback server: the preloader scene, ten analytics events spread over
 * game time, then quitting. The server's answer to an upload reports how many events it held. The
 * assertions read the server's record only after the transfers in flight have ended.
 */
namespace Tilva.Tests.Core;

/// <summary>A whole run as the app makes it: the preloader scene, a trip's analytics events, and quitting.</summary>
public sealed class WireRunTests
{
    private static readonly string[] Stations = { "menu", "kassa", "tamozna", "sorting", "repair", "washing", "cleaning", "cabina", "bagage", "taxi" };

    [Fact]
    public void A_run_sends_init_uploads_every_event_in_order_reports_the_session_and_the_final_total()
    {
        var taken = 0;
        using var server = new LoopbackServer(r =>
        {
            if (r.Path != "/api/events") return LoopbackServer.Standard(r);
            // Splitting at each event's opening gives one piece more than there are events: three
            // events make four pieces, so 3 is reported.
            Interlocked.Exchange(ref taken, r.Field("D").Split("{\"U0\"").Length - 1);
            return Answer.Ok("{\"Result\":" + taken + "}");
        });
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Host.LoadScene(0);
        Assert.True(sdk.Pump(() => sdk.Host.ActiveScene.buildIndex == 1));
        foreach (var station in Stations)
        {
            TilvaCenter._this!.AddEvents("Game", station, "Input", sdk.Host.Time.Time);
            // Ten steps of 3.3 seconds make 33 seconds of game time, enough for session reports at
            // 13 and 26 and the lower bound of the final total.
            sdk.RunSeconds(3.3f);
        }
        Assert.True(sdk.Pump(() => sdk.Net._events.Count == 0, 20));
        TilvaCenter._this!.AppQuit();
        Assert.True(NetTransport.WaitForInFlight(TimeSpan.FromSeconds(5)));

        Assert.Single(server.At("/api/init"));
        // Each piece after the first begins with a U1 value, which is cut at its closing quote.
        var sent = server.At("/api/events").SelectMany(r => r.Field("D").Split("\"U1\":\"").Skip(1).Select(s => s[..s.IndexOf('"')])).ToArray();
        Assert.Equal(Stations, sent);
        Assert.True(server.At("/api/events").Length > 1);
        var sessions = server.At("/api/session").Select(r => int.Parse(r.Field("TimerSec"))).ToArray();
        Assert.Equal(new[] { 13, 26 }, sessions[..2]);
        Assert.InRange(sessions[^1], 33, 40);
        Assert.True(sdk.Host.App.QuitRequested);
    }
}
