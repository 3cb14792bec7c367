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

    private static Camera MakeCamera(string name, float depth, Vector3 position, int mask = Layers.AllMask)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.transform.position = position;
        camera.depth = depth;
        camera.cullingMask = mask;
        return camera;
    }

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
        host.MoveToWorld(new Vector3(0.9f, 0.9f, 5));
        host.Step(2);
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

        view.gameObject.SetActive(false);
        host.Tap(centre);
        Assert.Equal(new[] { "down", "up" }, game.Events);
        Assert.Empty(decoration.Events);
    }

    [Fact]
    public void Raw_input_reports_each_transition_once_even_within_one_frame()
    {
        var host = new HeadlessHost();
        host.Build(() => { });
        host.Press(new Vector2(10, 20));
        host.Release();
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButtonUp(0));
        host.Step();
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.False(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(new Vector3(10, 20, 0), Input.mousePosition);
    }
}
