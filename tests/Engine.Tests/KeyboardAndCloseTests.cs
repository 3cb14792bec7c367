/*
 * Checks how key and wheel input reaches game code frame by frame, and what a request to close the
 * window does. A watcher component logs input with its frame number, so one list shows both that
 * something was seen and when.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class KeyboardAndCloseTests
{
    private sealed class KeyWatcher : MonoBehaviour
    {
        public readonly List<string> Seen = new();

        public override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape)) Seen.Add($"esc@{Time.frameCount}");
            if (Input.GetKey(KeyCode.DownArrow)) Seen.Add($"down-held@{Time.frameCount}");
            if (Input.mouseScrollDelta.Y != 0) Seen.Add($"wheel {Input.mouseScrollDelta.Y}@{Time.frameCount}");
        }
    }

    [Fact]
    public void A_key_tapped_between_frames_is_seen_once_and_the_wheel_only_in_its_frame()
    {
        using var host = new HeadlessHost();
        KeyWatcher watcher = null!;
        host.Build(() => watcher = new GameObject("w").AddComponent<KeyWatcher>());
        host.Step();
        host.TapKey(KeyCode.Escape);
        host.Step();
        host.Wheel(-2);
        host.Step();
        host.Keyboard.Press(KeyCode.DownArrow);
        host.Step(2);
        host.Keyboard.Release(KeyCode.DownArrow);
        host.Step();
        // TapKey and Wheel each play a frame. The first step is frame 1, the tap 2, a step 3, the
        // wheel 4, a step 5, and the held arrow covers 6 and 7.
        Assert.Equal(new[] { "esc@2", "wheel -2@4", "down-held@6", "down-held@7" }, watcher.Seen);
    }

    [Fact]
    public void Closing_the_window_quits_unless_the_app_answers_it_and_a_failing_answer_still_quits()
    {
        using var host = new HeadlessHost();
        host.RequestClose();
        Assert.True(host.App.QuitRequested);

        using var asking = new HeadlessHost();
        var asked = 0;
        // Once a handler is set, a close request goes to it and no longer quits by itself.
        asking.App.CloseRequestHandler = () => asked++;
        asking.RequestClose();
        Assert.Equal(1, asked);
        Assert.False(asking.App.QuitRequested);

        // A handler that throws has not answered, so the request falls back to quitting and the
        // window can still be closed.
        asking.App.CloseRequestHandler = () => throw new InvalidOperationException("broken dialog");
        asking.RequestClose();
        Assert.True(asking.App.QuitRequested);
    }
}
