/*
 * Drives the ThreadTimer clock through an SdkFixture, partly by direct ticks and partly by
 * simulated running time, and compares the counted seconds with what reaches the loopback server's
 * session path. Pausing, losing focus and quitting must each stop the count.
 */
namespace Tilva.Tests.Core;

/// <summary>The active-time clock and its session reports.</summary>
public sealed class ActiveTimeTests
{
    [Fact]
    public void The_session_is_reported_at_13_and_26_active_seconds()
    {
        using var server = new LoopbackServer();
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        // 12.5 seconds stay below the first report at 13. With 14.6 more the total is 27.1, past
        // 26 but short of another 13, so exactly two reports are due.
        sdk.RunSeconds(12.5f);
        Assert.Empty(server.At("/api/session"));
        sdk.RunSeconds(14.6f);
        Assert.True(sdk.Pump(() => server.At("/api/session").Length == 2));
        Assert.Equal(new[] { "13", "26" }, server.At("/api/session").Select(r => r.Field("TimerSec")));
    }

    [Fact]
    public void A_long_tick_counts_one_second_and_carries_the_rest_and_a_pause_counts_nothing()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        var timer = (ThreadTimer)ThreadTimer._this!;
        var start = timer.GetActiveTimeInSecond(0);
        // Start-up may leave a fraction of a second behind, so the checks are relative to it. With
        // 0.2 carried, a tick of 2.5 counts one second and leaves 1.7; the next tick of 0.01
        // counts the second one.
        var carried = timer._timeSecOne;
        timer.Tick(2.5f);
        Assert.Equal(start + 1, timer.GetActiveTimeInSecond(0));
        Assert.Equal(carried + 1.5f, timer._timeSecOne, 3);
        timer.Tick(0.01f);
        Assert.Equal(start + 2, timer.GetActiveTimeInSecond(0));
        timer.OnAppPause(true);
        timer.Tick(5f);
        Assert.Equal(start + 2, timer.GetActiveTimeInSecond(0));
        // The argument is added to the counted time: 2 counted seconds plus 5 give 7.
        Assert.Equal(7, timer.GetActiveTimeInSecond(5) - start);
    }

    [Fact]
    public void Losing_focus_pauses_the_clock()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        var timer = ThreadTimer._this!;
        sdk.Host.SetFocus(false);
        var before = timer.GetActiveTimeInSecond(0);
        sdk.Host.RunSeconds(3);
        Assert.Equal(before, timer.GetActiveTimeInSecond(0));
        sdk.Host.SetFocus(true);
        sdk.Host.RunSeconds(3);
        Assert.True(timer.GetActiveTimeInSecond(0) >= before + 2);
    }

    [Fact]
    public void Quitting_stops_the_clock_sends_the_total_tells_the_plugin_and_quits_once()
    {
        using var server = new LoopbackServer();
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        sdk.RunSeconds(5.2f);
        var total = ThreadTimer._this!.GetActiveTimeInSecond(0);
        TilvaCenter._this!.AppQuit();
        Assert.True(sdk.Host.App.QuitRequested);
        Assert.False(ThreadTimer._this!._isRun);
        Assert.Contains("AppQuit", sdk.Client.Calls);
        Assert.True(sdk.Pump(() => server.At("/api/session").Length == 1));
        // Another second gives a repeated report time to arrive, on which Single would throw.
        sdk.RunSeconds(1);
        Assert.Equal(total.ToString(), server.At("/api/session").Single().Field("TimerSec"));
    }
}
