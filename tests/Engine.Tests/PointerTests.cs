/*
 * Checks how pointer actions queued between frames turn into Input state and mouse callbacks on
 * objects. A test builds cameras and boxes with MakeCamera and MakeTarget, queues presses, moves
 * and releases on the host, then steps frames and reads what a Recorder logged. Queued actions are
 * spread over later frames when they would not fit in one, so the number of steps matters as much
 * as the order of calls. The last test uses a Timer to measure when, within a frame, a press is
 * taken to have happened.
 */
using System.Collections;
using Engine.Hosting;

namespace Engine.Tests;

public sealed class PointerTests
{
    private sealed class Recorder : MonoBehaviour
    {
        public readonly List<string> Events = new();
        public override void OnMouseDown() => Events.Add("down");
        public override void OnMouseDrag() => Events.Add("drag");
        public override void OnMouseUp() => Events.Add("up");
    }

    private sealed class Timer : MonoBehaviour
    {
        /// <summary>
        /// Null until the wait is over, which is what the test polls for.
        /// </summary>
        public float? Ended;
        public override void OnMouseDown() => StartCoroutine(IEWait());

        private IEnumerator IEWait()
        {
            // This is 31/60 s, or 15.5 frames at the 1/30 s step used by the test, so a shift of
            // half a frame in the start shows in the end time.
            yield return new WaitForSeconds(0.5f + 1f / 60f);
            Ended = Time.time;
        }
    }

    /// <summary>
    /// The camera keeps its default rotation and looks along +z, so targets are placed at a greater
    /// z. The tag is left to the caller.
    /// </summary>
    private static Camera MakeCamera(string name, float depth, Vector3 position, int mask = Layers.AllMask)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.transform.position = position;
        camera.depth = depth;
        camera.cullingMask = mask;
        return camera;
    }

    /// <summary>
    /// The collider is returned beside the recorder so that a test can switch it off while the
    /// recorder stays active.
    /// </summary>
    private static (Recorder recorder, BoxCollider collider) MakeTarget(string name, Vector3 position, int layer = Layers.Default)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var collider = go.AddComponent<BoxCollider>();
        return (go.AddComponent<Recorder>(), collider);
    }

    [Fact]
    public void A_pressed_object_keeps_getting_drag_and_up_after_its_collider_is_switched_off()
    {
        var host = new HeadlessHost();
        Recorder target = null!;
        BoxCollider collider = null!;
        host.Build(() =>
        {
            MakeCamera("cam", 0, Vector3.Zero).tag = "MainCamera";
            (target, collider) = MakeTarget("box", new Vector3(0, 0, 5));
        });
        host.PressWorld(new Vector3(0, 0, 5));
        host.Step();
        collider.enabled = false;
        // The box reaches 0.5 from its centre, so the pointer is now off it as well. Drag and up
        // must therefore come from the remembered press, not from a new hit.
        host.MoveToWorld(new Vector3(0.9f, 0.9f, 5));
        host.Step(2);
        // The frame of the release gives up without another drag; the two drags come from the two
        // frames before.
        host.Release();
        host.Step();
        Assert.Equal(new[] { "down", "drag", "drag", "up" }, target.Events);
    }

    [Fact]
    public void An_object_deactivated_while_pressed_gets_nothing_more()
    {
        var host = new HeadlessHost();
        Recorder target = null!;
        host.Build(() =>
        {
            MakeCamera("cam", 0, Vector3.Zero).tag = "MainCamera";
            (target, _) = MakeTarget("box", new Vector3(0, 0, 5));
        });
        host.PressWorld(new Vector3(0, 0, 5));
        host.Step();
        // Unlike a disabled collider, an inactive object loses the press: neither the held frame
        // nor the release below reaches it.
        target.gameObject.SetActive(false);
        host.Step();
        host.Release();
        host.Step();
        Assert.Equal(new[] { "down" }, target.Events);
    }

    [Fact]
    public void The_camera_of_highest_depth_takes_the_press_and_ignored_layers_are_skipped()
    {
        var host = new HeadlessHost();
        Recorder game = null!, view = null!, decoration = null!;
        host.Build(() =>
        {
            // The two masks split the layers: this camera sees everything except Views, the next
            // one nothing else. Both have a target five units straight ahead, so one screen point
            // hits both.
            MakeCamera("game", 0, Vector3.Zero, ~(1 << Layers.Views)).tag = "MainCamera";
            MakeCamera("views", 10, new Vector3(20, 20, -20), 1 << Layers.Views);
            (game, _) = MakeTarget("game", new Vector3(0, 0, 5));
            (view, _) = MakeTarget("view", new Vector3(20, 20, -15), Layers.Views);
            (decoration, _) = MakeTarget("decor", new Vector3(0, 0, 3), Layers.IgnoreRaycast);
        });
        var centre = new Vector2(640, 360);
        host.Tap(centre);
        Assert.Equal(new[] { "down", "up" }, view.Events);
        Assert.Empty(game.Events);

        // With its target gone the upper camera finds nothing, and the press falls through to the
        // lower one. The decoration at z 3 stands before the game box at z 5 and is within that
        // camera's mask, so its layer alone makes the press skip it.
        view.gameObject.SetActive(false);
        host.Tap(centre);
        Assert.Equal(new[] { "down", "up" }, game.Events);
        Assert.Empty(decoration.Events);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_are_seen_on_two_frames_at_the_place_pressed()
    {
        var host = new HeadlessHost();
        host.Build(() => { });
        // Three actions are queued before a frame runs. The first frame shows the press at its own
        // place, the second the release, and by the third the pointer has reached the later
        // position.
        host.Press(new Vector2(10, 20));
        host.Release();
        host.MoveTo(new Vector2(300, 40));
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        // The button still counts as held although it has already been released, so code that
        // polls once a frame cannot miss the tap.
        Assert.True(Input.GetMouseButton(0));
        Assert.False(Input.GetMouseButtonUp(0));
        Assert.Equal(new Vector3(10, 20, 0), Input.mousePosition);
        host.Step();
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        host.Step();
        Assert.False(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(new Vector3(300, 40, 0), Input.mousePosition);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_tap_between_two_frames_reaches_its_object_in_order(int taps)
    {
        var host = new HeadlessHost();
        Recorder left = null!, right = null!;
        host.Build(() =>
        {
            MakeCamera("camera", 0, Vector3.Zero).tag = "MainCamera";
            left = MakeTarget("left", new Vector3(-0.5f, 0, 5)).recorder;
            right = MakeTarget("right", new Vector3(0.5f, 0, 5)).recorder;
        });
        host.Step();
        for (var i = 0; i < taps; i++)
        {
            // Even taps go to the left box and odd ones to the right.
            host.PressWorld(new Vector3(i % 2 == 0 ? -0.5f : 0.5f, 0, 5));
            host.Release();
        }
        // A tap takes two frames, one for down and one for up; the extra frame would expose a
        // stray event.
        host.Step(2 * taps + 1);

        // Integer division gives the left box the odd tap: 3 taps make 2 pairs here and 1 on the
        // right, while 1 tap leaves the right list empty.
        Assert.Equal(Enumerable.Repeat(new[] { "down", "up" }, (taps + 1) / 2).SelectMany(e => e), left.Events);
        Assert.Equal(Enumerable.Repeat(new[] { "down", "up" }, taps / 2).SelectMany(e => e), right.Events);
    }

    [Fact]
    public void A_release_and_a_new_press_within_one_frame_end_the_old_press_before_the_new_one()
    {
        var host = new HeadlessHost();
        Recorder left = null!, right = null!;
        host.Build(() =>
        {
            MakeCamera("camera", 0, Vector3.Zero).tag = "MainCamera";
            left = MakeTarget("left", new Vector3(-0.5f, 0, 5)).recorder;
            right = MakeTarget("right", new Vector3(0.5f, 0, 5)).recorder;
        });
        host.Step();
        host.PressWorld(new Vector3(-0.5f, 0, 5));
        host.Step();
        host.Release();
        host.PressWorld(new Vector3(0.5f, 0, 5));
        // The first frame ends the left press, the second starts the right one and the third drags
        // it. Were up and down delivered in the same frame, the right box would log two drags.
        host.Step(3);

        Assert.Equal(new[] { "down", "up" }, left.Events);
        Assert.Equal(new[] { "down", "drag" }, right.Events);
    }

    [Fact]
    public void A_routine_started_by_a_press_made_between_frames_counts_the_time_since()
    {
        // Returns the game time from the last frame before the press to the end of the wait. The
        // argument says how many seconds before the coming frame the finger went down.
        float EndsAfter(float late)
        {
            var host = new HeadlessHost(step: 1f / 30f);
            Timer timer = null!;
            host.Build(() =>
            {
                MakeCamera("cam", 0, Vector3.Zero).tag = "MainCamera";
                timer = MakeTarget("box", new Vector3(0, 0, 5)).collider.gameObject.AddComponent<Timer>();
            });
            host.Step();
            var start = Time.time;
            // The press below takes no position, so the pointer has to be on the box first.
            host.MoveToWorld(new Vector3(0, 0, 5));
            host.Pointer.Press(late);
            Assert.True(host.RunUntil(() => timer.Ended is not null, 2f));
            return timer.Ended!.Value - start;
        }

        // A finger down half a frame before the frame that sees it: its wait ends a tick sooner (a
        // frame at 30 a second plays two steps of a tick).
        Assert.Equal(EndsAfter(0f) - 1f / 60f, EndsAfter(1f / 60f), 4);
    }
}
