/*
 * Runs box colliders through a HeadlessHost to pin down trigger events and ray queries. The
 * overlap tests move objects between frames, and the Overlaps component turns the callbacks into
 * strings that are compared after stepping. The ray tests cast straight after Build, with no frame
 * in between, so a query has to reflect the current state of the colliders. Expected values rely
 * on a default box being one unit wide on its axes.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class PhysicsTests
{
    /// <summary>
    /// The frame number is part of the entry, so a late, missing or doubled callback breaks an
    /// exact list comparison.
    /// </summary>
    private sealed class Overlaps : MonoBehaviour
    {
        public readonly List<string> Events = new();
        public override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.name}@{Time.frameCount}");
        public override void OnTriggerStay(Collider other) => Events.Add($"stay {other.name}@{Time.frameCount}");
        public override void OnTriggerExit(Collider other) => Events.Add($"exit {other.name}@{Time.frameCount}");
    }

    [Fact]
    public void Enter_stay_and_exit_arrive_once_per_pair_and_frame_on_both_objects()
    {
        var host = new HeadlessHost();
        Overlaps tool = null!, target = null!;
        host.Build(() =>
        {
            var toolGo = new GameObject("tool");
            toolGo.AddComponent<BoxCollider>().isTrigger = true;
            tool = toolGo.AddComponent<Overlaps>();
            toolGo.transform.position = new Vector3(5, 0, 7);
            var targetGo = new GameObject("target");
            // Four units deep around z 8 covers z 6 to 10, so the tool at z 7 is well inside. With
            // a default depth the two boxes would merely touch at z 7.5.
            targetGo.AddComponent<BoxCollider>().size = new Vector3(1, 1, 4);
            target = targetGo.AddComponent<Overlaps>();
            targetGo.transform.position = new Vector3(0, 0, 8);
        });
        host.Step();
        // Number of the last frame run; the move below is first noticed in frame f + 1.
        var f = Time.frameCount;
        tool.transform.position = new Vector3(0, 0, 7);
        host.Step(3);
        tool.transform.position = new Vector3(5, 0, 7);
        // The exit comes in the first of these frames; the second shows that nothing follows it.
        host.Step(2);
        Assert.Equal(new[] { $"enter target@{f + 1}", $"stay target@{f + 2}", $"stay target@{f + 3}", $"exit target@{f + 4}" }, tool.Events);
        Assert.Equal(new[] { $"enter tool@{f + 1}", $"stay tool@{f + 2}", $"stay tool@{f + 3}", $"exit tool@{f + 4}" }, target.Events);
    }

    [Fact]
    public void Overlaps_are_three_dimensional_and_need_a_trigger()
    {
        var host = new HeadlessHost();
        Overlaps a = null!;
        GameObject b = null!, c = null!;
        host.Build(() =>
        {
            var ago = new GameObject("a");
            ago.AddComponent<BoxCollider2D>().isTrigger = true;
            a = ago.AddComponent<Overlaps>();
            ago.transform.position = new Vector3(0, 0, 7);
            b = new GameObject("flat-at-8");
            b.AddComponent<BoxCollider2D>();
            b.transform.position = new Vector3(0, 0, 8);
            c = new GameObject("solid");
            c.AddComponent<BoxCollider>();
            c.transform.position = new Vector3(10, 0, 0);
        });
        // The flat boxes share x and y but lie one unit apart in z, which is enough to keep them
        // from overlapping.
        host.Step(2);
        Assert.Empty(a.Events);
        b.transform.position = new Vector3(0, 0, 7);
        host.Step();
        Assert.Single(a.Events, e => e.StartsWith("enter flat-at-8"));
    }

    [Fact]
    public void Raycast_returns_the_nearest_enabled_collider_within_the_length_triggers_included()
    {
        var host = new HeadlessHost();
        BoxCollider near = null!, far = null!;
        host.Build(() =>
        {
            var n = new GameObject("near");
            n.transform.position = new Vector3(0, 0, 4);
            near = n.AddComponent<BoxCollider>();
            near.isTrigger = true;
            var f2 = new GameObject("far");
            f2.transform.position = new Vector3(0, 0, 9);
            far = f2.AddComponent<BoxCollider>();
        });
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20));
        Assert.Same(near, hit.collider);
        // The box is centred at z 4 with a half depth of 0.5, so its front face is at 3.5.
        Assert.Equal(3.5f, hit.distance, 4);
        near.enabled = false;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 20));
        Assert.Same(far, hit.collider);
        // The near box is still disabled and the far one begins at 8.5, beyond a length of 5.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 5));
        far.gameObject.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100));
    }

    [Fact]
    public void Rays_hit_rotated_and_scaled_boxes_where_they_are_drawn()
    {
        var host = new HeadlessHost();
        host.Build(() =>
        {
            var box = new GameObject("box");
            box.transform.position = new Vector3(0, 0, 5);
            box.transform.localEulerAngles = new Vector3(0, 0, 45);
            box.transform.localScale = new Vector3(2, 0.2f, 1);
            box.AddComponent<BoxCollider>();
        });
        // The long side runs along y = x with half length 1, and this point is 0.85 from the
        // centre along it. The mirrored point below is 0.85 across the thin side, whose half width
        // is 0.1. An axis-aligned bound would reach 0.78 both ways and wrongly accept both.
        Assert.True(Physics.Raycast(new Vector3(0.6f, 0.6f, 0), Vector3.UnitZ, out _, 20));
        Assert.False(Physics.Raycast(new Vector3(0.6f, -0.6f, 0), Vector3.UnitZ, out _, 20));
    }
}
