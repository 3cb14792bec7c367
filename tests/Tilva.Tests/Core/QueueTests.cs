/*
 * Checks the command queue from both sides, by what reaches the loopback server and by
 * sdk.Net._queueCount. A request stays at the head until it succeeds, so a failing or unanswered
 * one holds back those behind it. Pump moves game time on, which the retry delay is measured in.
 */
namespace Tilva.Tests.Core;

/// <summary>The queue of commands: one in flight, the 8.9 s retry, and the bound of 233.</summary>
public sealed class QueueTests
{
    [Fact]
    public void A_failing_queued_request_is_retried_after_8_9_seconds_and_blocks_the_ones_behind_it()
    {
        var failures = 2;
        using var server = new LoopbackServer(r => r.Path == "/report"
            ? (Interlocked.Decrement(ref failures) >= 0 ? Answer.Fail : Answer.Ok(""))
            : LoopbackServer.Standard(r));
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        sdk.Net.SendCrashReport("first", "e1");
        sdk.Net.SendCrashReport("second", "e2");
        var arrivals = new List<float>();
        Assert.True(sdk.Pump(() =>
        {
            while (arrivals.Count < server.At("/report").Length) arrivals.Add(sdk.Host.Time.Time);
            // Four arrivals are three tries of "first" and one of "second". The loop above notes
            // the game time at which each was noticed.
            return arrivals.Count == 4;
        }, 30));
        var details = server.At("/report").Select(r => r.Field("Details")).ToArray();
        Assert.Equal(new[] { "first", "first", "first", "second" }, details);
        Assert.InRange(arrivals[1] - arrivals[0], 8.9f, 9.3f);
        Assert.InRange(arrivals[2] - arrivals[1], 8.9f, 9.3f);
        // No retry delay applies after a success, so the next request follows almost at once.
        Assert.InRange(arrivals[3] - arrivals[2], 0f, 0.3f);
        Assert.True(sdk.Pump(() => sdk.Net._queueCount == 0));
    }

    [Fact]
    public void The_queue_holds_at_most_233_requests_and_drops_crash_reports_beyond()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        sdk.Host.Step();
        var before = sdk.Net._queueCount;
        // No frame runs between these calls, so nothing can leave the queue. The limit of 233
        // includes whatever start-up had already queued.
        for (var i = 0; i < 300; i++) sdk.Net.SendCrashReport("d" + i, "e");
        Assert.Equal(233, sdk.Net._queueCount);
        sdk.Net.CrashError("A", "B", "401", "more");
        Assert.Equal(233, sdk.Net._queueCount);
        Assert.True(before <= 1);
    }

    [Fact]
    public void A_session_report_in_flight_holds_the_queue_until_it_succeeds()
    {
        var release = new ManualResetEventSlim();
        using var server = new LoopbackServer(r =>
        {
            // Blocks the handler of the session request alone. The limit of ten seconds frees it
            // even if the test fails before release is set.
            if (r.Path == "/api/session") release.Wait(TimeSpan.FromSeconds(10));
            return LoopbackServer.Standard(r);
        });
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        sdk.Net.SendSessionTime(13);
        Assert.True(sdk.Pump(() => server.At("/api/session").Length == 1));
        sdk.Net.SendCrashReport("held", "e");
        // Half a second is plenty for the report to arrive if the unanswered session request did
        // not hold it.
        sdk.RunSeconds(0.5f);
        Assert.Empty(server.At("/report"));
        release.Set();
        Assert.True(sdk.Pump(() => server.At("/report").Length == 1));
    }
}
