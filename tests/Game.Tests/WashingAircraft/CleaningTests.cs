/*
 * Plays the scrubber's part of the washing station inside a whole game, started fresh for each
 * test and disposed after it. A test opens icon 0, waits for the instrument to slide in, presses
 * it and drags the finger so that the scrubber meets a mud spot. Results are read from the
 * station's own state: a spot's fade and active flag, the count of clean spots, and the index of
 * the instrument in use. Opening the icon has to come before taking the instrument.
 */
using Game.Tests.Support;
using Game.Contents.WashingAircraft;
namespace Game.Tests.WashingAircraft;

/// <summary>The icon panel's order and the cleaning instrument on the mud spots.</summary>
public sealed class CleaningTests : IDisposable
{
    private readonly WashingGame washing = new();

    public void Dispose() => washing.Dispose();

    private C_WashingAircraft Controller => washing.Controller;
    private C_CleaningInstrument Cleaning => Controller.c_cleaningInstrument;

    /// <summary>The finger's place that puts the probe, just above it, on the spot.</summary>
    private static Vector3 ProbeOn(C_Spots spot) => spot.transform.position with { Z = 4f } - new Vector3(0f, 0.21f, 0f);

    /// <summary>
    /// The collider is the sign that the instrument can be taken, both after sliding in and after a
    /// release, so the wait serves a first and a repeated take alike.
    /// </summary>
    private void TakeCleaning()
    {
        Assert.True(washing.RunUntil(() => Cleaning.mh_boxCollider.enabled, 5), "the cleaning instrument never came in");
        washing.Press(Cleaning.mh_boxCollider.bounds.center);
    }

    [Fact]
    public void Locked_icons_ignore_presses_and_only_the_next_instrument_is_ever_offered()
    {
        // The icons must be at rest first, or a tap could miss a moving icon and the lock would
        // seem to hold without being tried.
        Assert.True(washing.RunUntil(() => MathF.Abs(Controller.c_instrumentSelection[3].transform.localPosition.X - WashingLayout.IconShownX) < 0.01f, 5));
        // Starts at 1 because icon 0 is the one already on offer.
        for (var id = 1; id < 4; id++)
        {
            washing.Game.Tap(Controller.c_instrumentSelection[id]);
            Assert.True(Controller.c_instrumentSelection[id].mh_close.activeSelf);
        }
        Assert.All(Controller.mh_instrument, i => Assert.False(i.activeSelf));
        Assert.Equal(new[] { true, false, false, false }, Controller.c_instrumentSelection.Select(b => b.mh_boxCollider.enabled));
        washing.Open(0);
        Assert.True(Controller.mh_instrument[0].activeSelf);
        // Taking an instrument switches its own icon off without unlocking the next; that waits
        // until the work is finished.
        Assert.Equal(new[] { false, false, false, false }, Controller.c_instrumentSelection.Select(b => b.mh_boxCollider.enabled));
    }

    [Fact]
    public void A_half_scrubbed_spot_keeps_its_fade_and_a_clean_one_goes_at_once_with_the_period_sound_stopped()
    {
        washing.Open(0);
        var spot = Controller.c_spots[0];
        TakeCleaning();
        washing.Move(ProbeOn(spot), 10);
        washing.Hold(0.5f);
        washing.Release();
        var alpha = spot.mh_spotSpriteRenderer.color.a;
        // Half a second must leave the spot partly faded, neither untouched nor gone, or the
        // checks below would prove nothing.
        Assert.InRange(alpha, 0.05f, 0.95f);
        Assert.True(spot.gameObject.activeSelf);

        washing.Hold(0.7f);
        // Exact equality is meant: with the finger up, not even one frame of fading may be added
        // or taken back.
        Assert.Equal(alpha, spot.mh_spotSpriteRenderer.color.a);
        TakeCleaning();
        washing.Move(ProbeOn(spot), 10);
        Assert.True(washing.RunUntil(() => !spot.gameObject.activeSelf, 1f), "the spot did not finish from where it was left");
        Assert.Equal(1, Cleaning._count);
        Assert.True(spot.m_stepProgress > 0.95f);
        Assert.False(C_Audio.au_soundPeriod.isPlaying);
        washing.Release();
    }

    [Fact]
    public void Five_clean_spots_finish_only_after_the_release_and_the_way_home()
    {
        washing.Open(0);
        TakeCleaning();
        // The finger stays down from the first spot to the last, so no release can finish the
        // instrument early.
        foreach (var spot in Controller.c_spots)
        {
            washing.Move(ProbeOn(spot), 8);
            Assert.True(washing.RunUntil(() => !spot.gameObject.activeSelf, 2f), $"{spot.name} never came clean");
        }
        Assert.Equal(5, Cleaning._count);
        washing.Hold(1.5f);
        Assert.Equal(0, Controller._idInstrumenUse);
        Assert.False(Cleaning.IsCoroutineRunning("IEReturn"));

        washing.Release();
        // Together with the next wait this brackets the change: still instrument 0 after 0.4 s,
        // and instrument 1 by about 0.7 s, once the way home is over.
        washing.Hold(0.4f);
        Assert.Equal(0, Controller._idInstrumenUse);
        Assert.True(washing.RunUntil(() => Controller._idInstrumenUse == 1, 0.3f), "the slide-out never began after the return");
        Assert.True(washing.RunUntil(() => !Controller.mh_instrument[0].activeSelf, 1.5f));
        Assert.True(washing.RunUntil(() => Controller.c_instrumentSelection[0].mh_iconsDone.activeSelf, 1.5f));
        Assert.True(Controller.c_instrumentSelection[1].mh_boxCollider.enabled);
    }

    /// <summary>
    /// A child scrubs with the brush drawn over the mud, not with one point above its bristles:
    /// the bristles' tips, their middle or either end, the head under them, or the finger itself on the spot.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.98f)]
    [InlineData(0.5f, 0.8f)]
    [InlineData(0.2f, 0.85f)]
    [InlineData(0.8f, 0.85f)]
    [InlineData(0.5f, 0.62f)]
    [InlineData(0.5f, 0.5f)]
    public void A_spot_under_the_drawn_scrubber_comes_clean(float across, float up)
    {
        washing.Open(0);
        var spot = Controller.c_spots[1];
        TakeCleaning();
        var picture = Drawn.PictureOf(Cleaning);
        // Turns the fractions into a point of the picture, measured from the instrument's origin.
        // With across 0.5 and up 0.5 it is the picture's middle; up 0.98 lies just under its top
        // edge. Subtracting this offset from the spot gives the finger's place that lays that
        // point on the mud.
        var offset = new Vector3(picture.min.X + across * picture.size.X, picture.min.Y + up * picture.size.Y, 0f) - Cleaning.transform.position;
        var finger = spot.transform.position with { Z = 4f } - offset with { Z = 0f };
        washing.Move(finger, 8);
        // Rocks the finger by 0.01 to either side, two frames each way, and stops as soon as the
        // spot goes or after 150 frames.
        for (var frame = 0; frame < 150 && spot.gameObject.activeSelf; frame++)
            washing.Move(finger + new Vector3(frame % 4 < 2 ? 0.01f : -0.01f, 0f, 0f));
        Assert.False(spot.gameObject.activeSelf, $"a spot under the scrubber's picture at ({across}, {up}) never came clean");
        washing.Release();
    }
}
