/*
 * Drives the key cursor of a headless host by keyboard and gamepad and checks the pointer that
 * comes out of it. Host builds a world with a camera, and Box adds an object with a collider that
 * logs its mouse callbacks. Input is set on the host's devices and takes effect when a frame is
 * stepped; TapKey plays a frame itself. The tests then read the cursor, the pointer or the log.
 */
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>The key cursor: moved by the arrows, the d-pad and the stick, pressing through the mouse's pointer path.</summary>
public sealed class KeyCursorTests
{
    /// <summary>
    /// The callbacks are logged in order, so a test can check that a press begins with "down", ends
    /// with "up" and has its drags between.
    /// </summary>
    private sealed class Dragged : MonoBehaviour
    {
        public readonly List<string> Events = new();
        public override void OnMouseDown() => Events.Add("down");
        public override void OnMouseDrag() => Events.Add("drag");
        public override void OnMouseUp() => Events.Add("up");
    }

    /// <summary>A host whose key cursor is switched on, starting in the middle of a 1280×720 window.</summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.KeyCursor.Enabled = true;
        host.Build(() =>
        {
            var camera = new GameObject("cam") { tag = "MainCamera" }.AddComponent<Camera>();
            camera.orthographicSize = 1f;
        });
        return host;
    }

    private static Dragged Box(HeadlessHost host, Vector3 at)
    {
        Dragged box = null!;
        host.Build(() =>
        {
            var go = new GameObject("box");
            go.transform.position = at;
            go.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.1f);
            box = go.AddComponent<Dragged>();
        });
        return box;
    }

    [Fact]
    public void A_held_arrow_crosses_the_window_in_about_a_second_and_a_tap_creeps()
    {
        var host = Host();
        host.TapKey(KeyCode.LeftArrow);
        var start = host.KeyCursor.Position;
        // The tap lasted one frame of 1/60 s, so adding back one frame at the starting speed must
        // lead to the middle, (640, 360).
        Assert.Equal(new Vector2(640, 360), start + new Vector2(KeyCursor.Speed(0, 1280, 720) / 60f, 0), new ToleranceComparer(0.01f));
        Assert.InRange(start.X, 630f, 637f);

        // Starting at x = 100 leaves room for 1000 pixels of travel in a window 1280 wide.
        host.KeyCursor.GlideTo(new Vector2(100, 360));
        host.RunSeconds(1f);
        host.Keyboard.Press(KeyCode.RightArrow);
        var frames = 0;
        var from = host.KeyCursor.Position.X;
        // The cap of 120 frames ends the loop if the cursor does not move; the range below then
        // fails the test.
        while (host.KeyCursor.Position.X < from + 1000f && frames < 120)
        {
            host.Step();
            frames++;
        }
        host.Keyboard.Release(KeyCode.RightArrow);
        // At 60 frames a second this allows 0.75 to 1.25 seconds for the 1000 pixels.
        Assert.InRange(frames, 45, 75);

        // Let go, the ramp starts over: the next tap moves a few pixels again.
        host.Step();
        var before = host.KeyCursor.Position;
        host.TapKey(KeyCode.UpArrow);
        Assert.InRange(host.KeyCursor.Position.Y - before.Y, 3f, 6f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Holding_the_finger_key_and_moving_drags_through_the_pointer_path(bool gamepad)
    {
        var host = Host();
        var box = Box(host, new Vector3(0, 0, 5));
        host.TapKey(KeyCode.RightArrow);
        // The box's place in the world is turned into window pixels, so that the press lands on
        // its collider. The glide takes time, and pressing before it ends could miss the box.
        host.KeyCursor.GlideTo(host.WorldToScreen(new Vector3(0, 0, 5)));
        host.RunSeconds(1f);
        Assert.False(host.KeyCursor.Gliding);

        if (gamepad) host.Gamepad.Press(GamepadButton.A);
        else host.Keyboard.Press(KeyCode.Space);
        host.Step();
        Assert.True(host.Pointer.Held);
        if (gamepad) host.Gamepad.SetStick(new Vector2(1f, 0f));
        else host.Keyboard.Press(KeyCode.RightArrow);
        host.Step(20);
        if (gamepad) host.Gamepad.SetStick(Vector2.Zero);
        else host.Keyboard.Release(KeyCode.RightArrow);
        Assert.True(host.Pointer.Held);
        // The cursor began at the middle, x = 640, so it has been dragged more than 60 pixels in
        // 20 steps.
        Assert.True(host.Pointer.Position.X > 700f);

        if (gamepad) host.Gamepad.Release(GamepadButton.A);
        else host.Keyboard.Release(KeyCode.Space);
        host.Step();
        Assert.False(host.Pointer.Held);
        Assert.Equal("down", box.Events[0]);
        Assert.Equal("up", box.Events[^1]);
        // The finger was down during all 20 moving steps, and each of them must give a drag.
        Assert.True(box.Events.Count(e => e == "drag") >= 20);
    }

    [Fact]
    public void A_finger_tap_shorter_than_a_frame_presses_then_lets_go_and_a_held_key_repeating_does_not_press_again()
    {
        var host = Host();
        var box = Box(host, new Vector3(0, 0, 5));
        // Press and release both fall within the one frame that TapKey plays. The pointer still
        // goes down in that frame and comes up in the next, so game code sees both.
        host.TapKey(KeyCode.Space);
        Assert.True(host.Pointer.WentDown);
        host.Step();
        Assert.True(host.Pointer.WentUp);

        host.Keyboard.Press(KeyCode.Return);
        host.Step();
        // The system repeats a held key by pressing it again.
        for (var i = 0; i < 5; i++)
        {
            host.Keyboard.Press(KeyCode.Return);
            host.Step();
            Assert.True(host.Pointer.Held);
            Assert.False(host.Pointer.WentDown);
        }
        host.Keyboard.Release(KeyCode.Return);
        host.Step();
        // Drags are left out because their number depends on the frames held. The tap gives "down"
        // and "up", and Return, a finger key as well, gives the next "down".
        Assert.Equal(new[] { "down", "up", "down" }, box.Events.Where(e => e != "drag").Take(3));
        Assert.Equal("up", box.Events[^1]);
    }

    [Fact]
    public void A_mouse_move_hides_the_cursor_until_a_key_is_used_and_a_mouse_press_is_where_the_mouse_is()
    {
        var host = Host();
        host.TapKey(KeyCode.DownArrow);
        Assert.True(host.KeyCursor.Visible);

        host.MoveTo(new Vector2(100, 100));
        host.Step();
        Assert.False(host.KeyCursor.Visible);
        Assert.Equal(new Vector2(100, 100), host.Pointer.Position);

        host.TapKey(KeyCode.RightArrow);
        Assert.True(host.KeyCursor.Visible);
        // The cursor goes on from where the mouse left the pointer, x = 100, and not from its own
        // earlier place near the middle.
        Assert.InRange(host.KeyCursor.Position.X, 101f, 110f);

        host.KeyCursor.GlideTo(new Vector2(600, 300));
        host.RunSeconds(1f);
        // A glide carries the pointer along with the cursor, while the mouse itself still rests at
        // (100, 100).
        Assert.Equal(new Vector2(600, 300), host.Pointer.Position);
        // The mouse, resting where it was, presses there and takes the pointer back.
        host.Pointer.Press();
        host.Step();
        // The tolerance of 10 pixels tells the mouse's place near (100, 100) clearly from the
        // cursor's at (600, 300).
        Assert.Equal(new Vector2(101f, 100f), host.Pointer.Position, new ToleranceComparer(10f));
        Assert.False(host.KeyCursor.Visible);
    }

    [Fact]
    public void A_latched_finger_goes_down_on_one_switch_press_and_up_on_the_next()
    {
        var host = Host();
        host.KeyCursor.Latching = true;
        host.TapKey(KeyCode.Space);
        host.Step(10);
        Assert.True(host.Pointer.Held);
        // The latch is shared between devices: Space put the finger down and stayed latched after
        // its release, and the gamepad's Y lifts it.
        host.Gamepad.Press(GamepadButton.Y);
        host.Step();
        host.Gamepad.Release(GamepadButton.Y);
        host.Step();
        Assert.False(host.Pointer.Held);
    }

    [Fact]
    public void Switched_off_the_cursor_lets_go_hides_and_keys_press_nothing()
    {
        var host = Host();
        host.Keyboard.Press(KeyCode.Space);
        host.Step();
        Assert.True(host.Pointer.Held);

        // Space is still held here, so the finger must come up because of the switch and not
        // because of the key.
        host.KeyCursor.Enabled = false;
        host.Step();
        Assert.False(host.Pointer.Held);
        host.Keyboard.Release(KeyCode.Space);
        host.TapKey(KeyCode.Space);
        host.Keyboard.Press(KeyCode.LeftArrow);
        host.Step(10);
        Assert.False(host.KeyCursor.Visible);
        Assert.False(host.Pointer.Held || host.Pointer.WentDown);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that are close but unequal would hash differently, so a constant hash is the one
        /// that agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
