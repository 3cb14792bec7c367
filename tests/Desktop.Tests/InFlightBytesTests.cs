/*
 * Tests the cap on bytes being worked on at once. Each test fills the cap, starts another Acquire
 * on a worker thread, checks that it stays blocked, and then ends the wait by Release or by
 * cancellation.
 */
using Engine.Desktop.Memory;

namespace Desktop.Tests;

public class InFlightBytesTests
{
    /// <summary>
    /// A task still unfinished after this long counts as waiting.
    /// </summary>
    private static readonly TimeSpan Blocked = TimeSpan.FromMilliseconds(200);
    /// <summary>
    /// Bounds the waits that should succeed, so a hang fails the test.
    /// </summary>
    private static readonly TimeSpan Enough = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task Work_larger_than_the_cap_proceeds_alone_and_the_next_waits_until_it_is_given_back()
    {
        var cap = new InFlightBytes(capBytes: 10);

        cap.Acquire(100, CancellationToken.None);
        var next = Task.Run(() => cap.Acquire(1, CancellationToken.None));

        Assert.NotSame(next, await Task.WhenAny(next, Task.Delay(Blocked)));
        cap.Release(100);
        await next.WaitAsync(Enough);
        // 100 taken, 100 returned, 1 taken leaves 1, while the peak stays at 100.
        Assert.Equal(1, cap.Held);
        Assert.Equal(100, cap.Peak);
    }

    [Fact]
    public async Task Work_under_the_cap_shares_it_and_a_waiting_worker_is_let_go_when_work_stops()
    {
        var cap = new InFlightBytes(capBytes: 10);
        using var stop = new CancellationTokenSource();

        cap.Acquire(4, stop.Token);
        // 4 + 6 reaches the cap of 10 exactly and still fits; one more byte has to wait.
        cap.Acquire(6, stop.Token);
        var waiting = Task.Run(() => cap.Acquire(1, stop.Token));

        Assert.NotSame(waiting, await Task.WhenAny(waiting, Task.Delay(Blocked)));
        await stop.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting.WaitAsync(Enough));
        // The cancelled worker has added nothing.
        Assert.Equal(10, cap.Held);
    }
}
