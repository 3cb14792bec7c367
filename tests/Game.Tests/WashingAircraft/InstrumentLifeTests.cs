/*
 * Checks the icon button and the slide, return and slide-out moves on bare objects, without
 * playing the washing station. A small button subclass records each selection, and a small
 * behaviour runs the motion routines as coroutines. The game is still started, because taps, hit
 * tests and coroutines need its host to step the frames. The motion test is one chain: the
 * slide-in writes the resting place into the return curves, and the later return depends on it.
 */
using System.Collections;
using Game.Tests.Support;
using Game.Contents.WashingAircraft;

namespace Game.Tests.WashingAircraft;

/// <summary>The icon button and instrument moves that the instrument stations share.</summary>
public sealed class InstrumentLifeTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();

    public void Dispose() => game.Dispose();

    /// <summary>A button of a stand-in station that records what it asks for.</summary>
    private sealed class RecordingButton : C_InstrumentButton
    {
        /// <summary>
        /// A list instead of a flag, so that a second selection would show as a second entry.
        /// </summary>
        public readonly List<int> Selected = new();

        protected override int PressSound => 37;

        protected override void Select(int id) => Selected.Add(id);
    }

    /// <summary>Runs one of the shared moves on its object, as an instrument's routine would.</summary>
    private sealed class Mover : MonoBehaviour
    {
        /// <summary>
        /// Hands back the routine itself, so the coroutine steps the shared move directly and
        /// belongs to this object.
        /// </summary>
        public IEnumerator Run(IEnumerator move) => move;
    }

    /// <summary>
    /// Wires by hand the fields the button works with, then waits until a hit test at its centre
    /// finds it. Without that wait a tap could land on whatever covers the screen, and the
    /// locked-icon check would pass for the wrong reason.
    /// </summary>
    private RecordingButton Button()
    {
        var go = new GameObject("Icon") { transform = { position = new Vector3(0.3f, 0.2f, 0.5f) } };
        var collider = go.AddComponent<BoxCollider>();
        collider.size = new Vector3(0.3f, 0.3f, 0.1f);
        var button = go.AddComponent<RecordingButton>();
        button.mh_boxCollider = collider;
        button.mh_iconsDone = new GameObject("Done", go.transform);
        button.mh_close = new GameObject("Close", go.transform);
        button.mh_instrument = new GameObject("Picture", go.transform);
        // Overshoots to 1.3 and settles at 1, which is why the check mark must end at scale 1.
        button.ac_scaleIcon = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.6f, 1.3f), new Keyframe(1, 1));
        button.idInstrument = 2;
        // The SDK's fade-in covers the screen for a moment after start-up.
        Assert.True(game.RunUntil(() => game.Host.HitTest(game.Host.WorldToScreen(go.transform.position)) == go, 10));
        return button;
    }

    [Fact]
    public void A_locked_icon_ignores_presses_an_unlocked_one_opens_its_instrument_once_and_the_check_mark_pops_later()
    {
        var button = Button();
        button.StartGame();
        Assert.False(button.mh_boxCollider.enabled);
        Assert.True(button.mh_close.activeSelf);
        Assert.False(button.mh_iconsDone.activeSelf);
        game.Host.TapWorld(button.transform.position);
        Assert.Empty(button.Selected);

        button.Activ();
        Assert.False(button.mh_close.activeSelf);
        game.Host.TapWorld(button.transform.position);
        // The first tap has switched the collider off, so this one must add nothing to the list.
        game.Host.TapWorld(button.transform.position);
        Assert.Equal(new[] { 2 }, button.Selected);
        Assert.False(button.mh_instrument.activeSelf);
        Assert.False(button.mh_boxCollider.enabled);

        button.UsedInstrument();
        // The waits bracket the delay: at 1.1 s the mark is still hidden, at 1.4 s it is shown.
        // The further 1.1 s below lets the pop run to the curve's last key.
        game.Host.RunSeconds(1.1f);
        Assert.False(button.mh_iconsDone.activeSelf, "the check mark waits about 1.25 s");
        game.Host.RunSeconds(0.3f);
        Assert.True(button.mh_iconsDone.activeSelf);
        Assert.True(button.mh_instrument.activeSelf);
        game.Host.RunSeconds(1.1f);
        Assert.Equal(new Vector3(1f, 1f, 1f), button.mh_iconsDone.transform.localScale);
        Assert.False(button.mh_boxCollider.enabled, "a done icon cannot be chosen again");
    }

    [Fact]
    public void An_instrument_slides_to_its_rest_returns_there_from_wherever_it_was_dropped_and_slides_out()
    {
        var mover = new GameObject("Instrument").AddComponent<Mover>();
        var t = mover.transform;
        var xPos = AnimationCurve.Linear(0, -0.4f, 1, 0.25f);
        var scale = AnimationCurve.Linear(0, 0.6f, 1, 1f);
        // Both curves start flat at zero, so the 0.25 and 0.4 found in their last keys after the
        // slide can only have been written by the slide-in.
        var returnX = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 0));
        var returnY = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 0));

        InstrumentMotion.PlaceStart(t, new Vector3(0.23f, 0.4f, -3.1f), 0.6f);
        mover.StartCoroutine(mover.Run(InstrumentMotion.SlideIn(t, xPos, scale, 0.4f, returnX, returnY)));
        game.Host.RunSeconds(1.1f);
        Assert.Equal(new Vector3(0.25f, 0.4f, InstrumentMotion.HomeZ), t.localPosition);
        Assert.Equal((0.25f, 0.4f), (returnX[1].value, returnY[1].value));

        // The object has no parent, so this world position is its local position too, and the
        // return has to bring all three axes back.
        t.position = new Vector3(1.1f, -0.5f, 4f);
        mover.StartCoroutine(mover.Run(InstrumentMotion.Return(t, returnX, returnY)));
        // Holds before any frame has run, because starting a coroutine runs it at once up to its
        // first yield; the drop point is already the curves' first key.
        Assert.Equal((1.1f, -0.5f), (returnX[0].value, returnY[0].value));
        game.Host.RunSeconds(0.3f);
        // Halfway through, x must lie strictly between the rest at 0.25 and the drop at 1.1, which
        // rules out a jump straight home.
        Assert.InRange(t.localPosition.X, 0.26f, 1.09f);
        game.Host.RunSeconds(0.3f);
        Assert.Equal(new Vector3(0.25f, 0.4f, 0f), t.localPosition);

        // Plays the same two curves backwards, so x ends near -0.4 and the scale near 0.6, the
        // values at their start.
        mover.StartCoroutine(mover.Run(InstrumentMotion.SlideOut(t, xPos, scale, 0.4f)));
        game.Host.RunSeconds(1.4f);
        Assert.InRange(t.localPosition.X, -0.41f, -0.38f);
        Assert.InRange(t.localScale.X, 0.59f, 0.62f);
    }
}
