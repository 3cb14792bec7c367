/*
 * Covers the life of objects and scenes: callback order, destruction, cloning, transforms, camera
 * mapping, scene loads and actions queued from other threads. The tests build objects through a
 * host, step frames and compare either the shared LifeCycle call log or the state of the objects.
 * Several operations are deferred: Awake waits for the builder to finish, while destruction and
 * scene loads wait for the end of a frame. The tests therefore check the state both before and
 * after a Step.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class SceneGraphTests
{
    private sealed class LifeCycle : MonoBehaviour
    {
        /// <summary>
        /// Static, so entries outlive a test and its host. A test that compares this list has to
        /// clear it first.
        /// </summary>
        public static readonly List<string> Calls = new();
        /// <summary>
        /// These four fields give the cloning test its cases: a reference to a child, a reference
        /// to the component itself, a list that mixes inner and outer objects, and a plain object
        /// to be duplicated.
        /// </summary>
        public GameObject? wired;
        public LifeCycle? partner;
        public List<GameObject> list = new();
        public AnimationCurve curve = AnimationCurve.Linear(0, 0, 1, 1);

        /// <summary>
        /// Logging whether the field is set reveals if Awake ran before or after the builder
        /// assigned it.
        /// </summary>
        public override void Awake() => Calls.Add($"{name}:awake wired={wired is not null}");
        public override void OnEnable() => Calls.Add($"{name}:enable");
        public override void Start() => Calls.Add($"{name}:start");
        public override void Update() => Calls.Add($"{name}:update");
        public override void LateUpdate() => Calls.Add($"{name}:late");
        public override void OnDisable() => Calls.Add($"{name}:disable");
        public override void OnDestroy() => Calls.Add($"{name}:destroy");
    }

    [Fact]
    public void Builder_objects_awake_after_the_builder_with_their_fields_wired_and_start_before_the_first_update()
    {
        LifeCycle.Calls.Clear();
        var host = new HeadlessHost();
        host.Build(() =>
        {
            var a = new GameObject("a").AddComponent<LifeCycle>();
            // Assigned after AddComponent has returned, so the log can say True only if Awake is
            // held back until the builder is done.
            a.wired = new GameObject("target");
        });
        host.Step();
        Assert.Equal(new[] { "a:awake wired=True", "a:enable", "a:start", "a:update", "a:late" }, LifeCycle.Calls);
    }

    [Fact]
    public void Inactive_objects_awake_when_first_activated_and_disable_on_deactivation()
    {
        LifeCycle.Calls.Clear();
        var host = new HeadlessHost();
        LifeCycle b = null!;
        host.Build(() =>
        {
            b = new GameObject("b").AddComponent<LifeCycle>();
            // Switched off before the builder ends, so not even Awake runs until the first
            // activation.
            b.gameObject.SetActive(false);
        });
        host.Step();
        Assert.Empty(LifeCycle.Calls);
        b.gameObject.SetActive(true);
        host.Step();
        b.gameObject.SetActive(false);
        // One more frame shows that an inactive object gets no update after its disable.
        host.Step();
        Assert.Equal(new[] { "b:awake wired=False", "b:enable", "b:start", "b:update", "b:late", "b:disable" }, LifeCycle.Calls);
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame()
    {
        LifeCycle.Calls.Clear();
        var host = new HeadlessHost();
        LifeCycle c = null!;
        host.Build(() => c = new GameObject("c").AddComponent<LifeCycle>());
        host.Step();
        // Drops the calls of the first frame, so the comparison below covers just the frame in
        // which the object dies.
        LifeCycle.Calls.Clear();
        EngineObject.Destroy(c.gameObject);
        // Destroy only marks the object. It still gets update and late in the coming frame, then
        // disable and destroy in that order.
        Assert.False(c.gameObject.IsDestroyed);
        host.Step();
        Assert.True(c.gameObject.IsDestroyed);
        Assert.Null(GameObject.Find("c"));
        Assert.Equal(new[] { "c:update", "c:late", "c:disable", "c:destroy" }, LifeCycle.Calls);
    }

    [Fact]
    public void Instantiate_copies_the_hierarchy_and_points_inner_references_at_the_copies()
    {
        var host = new HeadlessHost();
        LifeCycle original = null!;
        GameObject outside = null!;
        host.Build(() =>
        {
            outside = new GameObject("outside");
            original = new GameObject("root").AddComponent<LifeCycle>();
            var child = new GameObject("child", original.transform);
            child.transform.localPosition = new Vector3(1, 2, 3);
            original.wired = child;
            original.list.Add(child);
            // This object lies outside the cloned hierarchy, so the copy must keep pointing at the
            // same one, while the child beside it is replaced by its copy.
            original.list.Add(outside);
            original.partner = original;
        });
        // Cloning happens after the builder has run, and the result is complete without a frame in
        // between.
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<LifeCycle>()!;
        var copiedChild = copy.transform.Find("child")!.gameObject;
        Assert.NotSame(original.gameObject, copy.gameObject);
        Assert.Same(copiedChild, copy.wired);
        Assert.Same(copy, copy.partner);
        Assert.Equal(new[] { copiedChild, outside }, copy.list);
        // Sharing the list or the curve would let a change to the copy alter the original.
        Assert.NotSame(original.list, copy.list);
        Assert.NotSame(original.curve, copy.curve);
        Assert.Equal(new Vector3(1, 2, 3), copiedChild.transform.localPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_transforms_compose()
    {
        var host = new HeadlessHost();
        host.Build(() => { });
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(2, 0, 10);
        parent.transform.localScale = new Vector3(-1, 1, 1);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("child");
        child.transform.position = new Vector3(3, 1, 8);
        // The parent is moved, mirrored and turned, so the child's local values have to be
        // recomputed for it to stay where it was.
        child.transform.SetParent(parent.transform, worldPositionStays: true);
        AssertClose(new Vector3(3, 1, 8), child.transform.position);

        var local = new GameObject("local", parent.transform);
        // Traced through the parent: (1, 0, -2) is mirrored to (-1, 0, -2), turned to (0, -1, -2)
        // and moved by (2, 0, 10) to (2, -1, 8).
        local.transform.localPosition = new Vector3(1, 0, -2);
        // Scale mirrors x first, then the quarter turn maps -x to -y.
        AssertClose(new Vector3(2, -1, 8), local.transform.position);
        // Neither a turn about z nor a mirrored x may change the forward direction.
        AssertClose(Vector3.UnitZ, parent.transform.forward);
    }

    [Fact]
    public void A_quaternion_assigned_unnormalised_is_normalised()
    {
        var host = new HeadlessHost();
        host.Build(() => { });
        var go = new GameObject("r");
        // The length is the square root of 2. Scaled to 1, z and w are both 0.7071, which is a
        // turn of 90 degrees about z.
        go.transform.rotation = new Quaternion(0, 0, 1, 1);
        Assert.Equal(1f, go.transform.rotation.Length(), 5);
        Assert.Equal(90f, go.transform.eulerAngles.Z, 3);
    }

    [Fact]
    public void Camera_maps_screen_to_world_for_any_window_size()
    {
        var host = new HeadlessHost(1920, 1080);
        Camera camera = null!;
        host.Build(() =>
        {
            camera = new GameObject("cam").AddComponent<Camera>();
            // Half the height of the view in world units; the half width follows from the window,
            // here 1920 / 1080 = 16/9.
            camera.orthographicSize = 1;
            camera.transform.position = new Vector3(1, 0.5f, 0);
        });
        AssertClose(new Vector3(1, 0.5f, 0), camera.ScreenToWorldPoint(new Vector3(960, 540, 0)));
        AssertClose(new Vector3(1 + 16f / 9f, 1.5f, 0), camera.ScreenToWorldPoint(new Vector3(1920, 1080, 0)));
        // The half width becomes 600 / 800 = 0.75, and screen zero is the lower left corner: (1 -
        // 0.75, 0.5 - 1). The camera has to pick up the new size without being touched.
        host.SetScreenSize(600, 800);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        AssertClose(new Vector3(1 - 0.75f, -0.5f, 0), camera.ScreenToWorldPoint(Vector3.Zero));
        // The round trip also returns z 5, so the screen point has to carry the depth along.
        var back = camera.WorldToScreenPoint(new Vector3(1.2f, 0.1f, 5));
        AssertClose(new Vector3(1.2f, 0.1f, 5), camera.ScreenToWorldPoint(back));
    }

    [Fact]
    public void Scene_loads_at_the_end_of_the_frame_and_keeps_objects_marked_to_stay()
    {
        var host = new HeadlessHost();
        host.BuildList.Add(new SceneDefinition("first", () =>
        {
            var kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            new GameObject("first-only");
        }));
        host.BuildList.Add(new SceneDefinition("second", () => new GameObject("second-only")));
        // The host loads at once, whereas the request through SceneManager below leaves the first
        // scene in place until the frame ends.
        host.LoadScene(0);
        SceneManager.LoadScene(1);
        Assert.NotNull(GameObject.Find("first-only"));
        host.Step();
        Assert.Null(GameObject.Find("first-only"));
        Assert.NotNull(GameObject.Find("kept"));
        Assert.NotNull(GameObject.Find("second-only"));
        // The index is the scene's position in BuildList.
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void A_scene_load_waits_while_the_renderer_readies_itself_then_happens_at_the_end_of_that_frame()
    {
        var host = new WarmingHost();
        host.BuildList.Add(new SceneDefinition("start-up", () => new GameObject("start-up-only")));
        host.BuildList.Add(new SceneDefinition("game", () => new GameObject("game-only")));
        host.LoadScene(0);
        SceneManager.LoadScene(1);
        // The request is held back, not dropped, for as long as the host reports that it is not
        // ready.
        host.Step(5);
        Assert.NotNull(GameObject.Find("start-up-only"));
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);

        host.Ready = true;
        // No second request is made: the waiting one is carried out by the first frame that finds
        // the host ready.
        host.Step(1);
        Assert.Null(GameObject.Find("start-up-only"));
        Assert.NotNull(GameObject.Find("game-only"));
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    /// <summary>A host whose renderer says when it is ready, as a window's does after its warm-up.</summary>
    private sealed class WarmingHost() : EngineHost(1280, 720, new LogRecorder(), () => new PrefsStore(null))
    {
        /// <summary>
        /// False until a test sets it, so a new host starts out holding back scene loads.
        /// </summary>
        public bool Ready { get; set; }

        protected override bool DrawingReady => Ready;

        public void Step(int frames)
        {
            for (var i = 0; i < frames; i++) Frame(1f / 60f);
        }
    }

    [Fact]
    public void Main_thread_actions_from_other_threads_run_in_order_on_the_next_frames()
    {
        var host = new HeadlessHost();
        host.Build(() => { });
        var queue = MainThread.Queue;
        var seen = new List<int>();
        var threadIds = new HashSet<int>();
        Parallel.For(0, 1, _ =>
        {
            for (var i = 0; i < 100; i++)
            {
                // The loop variable is shared by the lambdas, which run after the loop has ended;
                // without this copy they would all add 100.
                var n = i;
                queue.Enqueue(() => { seen.Add(n); threadIds.Add(Environment.CurrentManagedThreadId); });
            }
        });
        // Enqueue runs nothing itself. The single Step below must drain all 100 actions.
        Assert.Empty(seen);
        host.Step();
        Assert.Equal(Enumerable.Range(0, 100), seen);
        // One id, that of the stepping thread, shows where the actions ran. It is also why the
        // plain list and set need no lock.
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, threadIds);
    }

    /// <summary>
    /// Compares by distance, with a tolerance of 0.0001 for the rounding in rotations and
    /// divisions, and names both vectors on failure.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
