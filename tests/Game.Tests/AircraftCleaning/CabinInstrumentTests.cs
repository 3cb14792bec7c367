/*
 * Drives the cabin's cleaning tools frame by frame through a scripted pointer and checks what
 * their rays and timers do to the dirt, the sound and the progress bar. xUnit builds a new
 * instance for each case, so every case gets its own cabin and disposes it afterwards. A test
 * opens a tool by its index, grabs it, and then moves it over chosen spots. The tests read the
 * tool's own counters as well as the scene, so they depend on the order of grab, moves and
 * release.
 */
using Game.Contents.AircraftCleaning;
namespace Game.Tests.AircraftCleaning;

/// <summary>The four instruments on their dirt: rays, overlaps, timers, the bar, and the ending after the release.</summary>
public sealed class CabinInstrumentTests : IDisposable
{
    private readonly CabinGame cabin = new();

    public void Dispose() => cabin.Dispose();

    private C_AircraftCleaning Controller => cabin.Controller;

    private static bool PeriodPlaying => C_Audio.au_soundPeriod.isPlaying;

    /// <summary>A spot with no collider under it: the cabin floor beside the aisle.</summary>
    private static readonly Vector3 Nothing = new(-0.25f, 0.05f, 7f);

    [Fact]
    public void The_vacuum_is_silent_over_nothing_keeps_its_sound_over_other_dirt_and_ends_only_after_release_and_return()
    {
        cabin.ClearGarbage();
        var vacuum = (C_PulecocInstrument)cabin.OpenInstrument(0);
        cabin.Grab(vacuum);
        cabin.MoveTo(Nothing);
        Assert.False(PeriodPlaying);
        Assert.False(vacuum.mh_air.activeSelf);

        var puddle = Controller.mmh_bubles[1].transform.position;
        // The vacuum is still silent over a puddle because it has not met a web yet. After a web
        // has started the sound, the same puddle keeps it going, and only a spot with nothing
        // under it stops it.
        cabin.MoveTo(puddle);
        Assert.False(PeriodPlaying);
        var web = Controller.mmh_spiders[0];
        cabin.MoveTo(web.transform.position);
        Assert.True(PeriodPlaying);
        Assert.True(vacuum.mh_air.activeSelf);
        Assert.True(web.f_GetScaleX() < 1f);
        cabin.MoveTo(puddle);
        Assert.True(PeriodPlaying);
        cabin.MoveTo(Nothing);
        Assert.False(PeriodPlaying);

        // Each web gets at most 200 moves, so a web that never shrinks away ends the loop and
        // fails the count below instead of hanging the test.
        foreach (var w in Controller.mmh_spiders)
            for (var frame = 0; frame < 200 && w.gameObject.activeSelf; frame++) cabin.MoveTo(w.transform.position);
        Assert.Equal(4, vacuum._count);
        Assert.Equal(1f, cabin.Fill, 4);
        // With the pointer still held, a full second must not finish the tool, although the bar is
        // full and the four webs are counted.
        cabin.Game.Host.RunSeconds(1f);
        Assert.Equal(0, Controller._count);
        Assert.True(vacuum.gameObject.activeSelf);

        cabin.Game.Host.Release();
        // The finish is pinned between 0.4 and 0.7 seconds after the release: the count is still 0
        // after the first wait and must be 1 within the next 0.3.
        cabin.Game.Host.RunSeconds(0.4f);
        Assert.Equal(0, Controller._count);
        Assert.True(cabin.RunUntil(() => Controller._count == 1, 0.3f), "the vacuum did not finish after its return");
        Assert.True(cabin.RunUntil(() => !vacuum.gameObject.activeSelf, 1.5f));
        Assert.True(Controller.c_instrumentSelection[1].mh_boxCollider.enabled);
    }

    [Fact]
    public void The_washing_timer_carries_over_between_puddles_and_restarts_over_nothing()
    {
        var sprayer = (C_WashingInstrument)cabin.OpenInstrument(1);
        var first = Controller.mmh_bubles[0].transform.position;
        var second = Controller.mmh_bubles[1].transform.position;
        cabin.Grab(sprayer);
        // At 60 frames a second, 40 moves are about 0.67 seconds, which is more than the 0.5
        // checked below but less than the second that foaming takes.
        for (var frame = 0; frame < 40; frame++) cabin.MoveTo(first);
        var time = sprayer._time;
        Assert.True(time > 0.5f);
        cabin.MoveTo(second);
        // One frame on the second puddle must add to the time. A timer restarted by the change of
        // puddle would read less than before.
        Assert.True(sprayer._time > time);
        for (var frame = 0; frame < 40; frame++) cabin.MoveTo(second);
        Assert.True(Controller.mmh_bubles[1].f_GetOpacityBuble() > 0f, "a second of washing over two puddles foamed nothing");
        // Off the puddles for two frames (one at 30 a second) it keeps its start; a third starts it again.
        cabin.MoveTo(Nothing);
        cabin.MoveTo(Nothing);
        Assert.True(sprayer._time > 0f);
        cabin.MoveTo(Nothing);
        Assert.Equal(0f, sprayer._time);
        cabin.Game.Host.Release();
    }

    public enum Rub { Still, Across, UpAndDown, Around }

    private static Vector3 Offset(Rub rub, int frame)
    {
        // The angle grows by 0.3 radians a frame, so a full circle of radius 0.06 takes about 21
        // frames. At frame 0 Across and Around start 0.06 to the right, while the other two start
        // at the centre.
        var a = frame * 0.3f;
        return rub switch
        {
            Rub.Across => new Vector3(MathF.Cos(a) * 0.06f, 0f, 0f),
            Rub.UpAndDown => new Vector3(0f, MathF.Sin(a) * 0.06f, 0f),
            Rub.Around => new Vector3(MathF.Cos(a) * 0.06f, MathF.Sin(a) * 0.06f, 0f),
            _ => Vector3.Zero,
        };
    }

    [Theory]
    [InlineData(Rub.Still, false)]
    [InlineData(Rub.Across, false)]
    [InlineData(Rub.UpAndDown, false)]
    [InlineData(Rub.Around, true)]
    public void The_rag_wipes_only_while_it_moves_both_ways_and_the_bar_climbs_from_zero(Rub rub, bool wipes)
    {
        var rag = (C_Reg)cabin.OpenInstrument(2);
        // The bar still reads full when the rag opens. The first wipe then sets it to the rag's
        // own share, which is why the climb is checked from zero.
        Assert.Equal(1f, cabin.Fill, 4);
        var puddle = Controller.mmh_bubles[0];
        var at = puddle.transform.position;
        cabin.Grab(rag);
        // Coming onto the puddle is itself a move: the first wipe after a second of rubbing.
        for (var frame = 0; frame < 200 && puddle.f_GetOpacityBuble() == 1f; frame++) cabin.MoveTo(at + Offset(Rub.Around, frame));
        Assert.True(puddle.f_GetOpacityBuble() < 1f, "the rag never wiped");
        // One puddle is worth a third of the bar: wiped down to an opacity of 0.7, it gives 0.3 /
        // 3 = 0.1.
        Assert.Equal((1f - puddle.f_GetOpacityBuble()) / 3f, cabin.Fill, 3);
        // Going to where the rub starts is a move in both directions too.
        for (var frame = 0; frame < 15; frame++) cabin.MoveTo(at + Offset(rub, 0));
        // The foam is read only after 15 frames at the starting point, so wiping caused by getting
        // there is not counted as the rub's own.
        var foam = puddle.f_GetOpacityBuble();

        for (var frame = 0; frame < 120; frame++) cabin.MoveTo(at + Offset(rub, frame));
        cabin.Game.Host.Release();

        if (wipes) Assert.True(puddle.f_GetOpacityBuble() < foam, "rubbing around wiped no more");
        else Assert.Equal(foam, puddle.f_GetOpacityBuble());
        Assert.Equal((1f - puddle.f_GetOpacityBuble()) / 3f, cabin.Fill, 3);
    }
}
