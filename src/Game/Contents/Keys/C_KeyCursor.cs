using Engine.Hosting;
using Tilva;

namespace Game;

/// <summary>
/// The game's side of the key cursor: draws the glove where the cursor is, sends it gliding to the
/// next target on Tab (or the pad's right shoulder; shift-Tab or the left shoulder goes back), and,
/// with switch scanning on, moves it from target to target by itself, carrying what the switch
/// took to the places it can go. Hands everything over to the grown-ups' screens while one is open.
/// </summary>
public sealed class C_KeyCursor : MonoBehaviour
{
    /// <summary>The glove's height in world units at the camera's base size.</summary>
    public const float GloveHeight = 0.26f;

    /// <summary>After the switch took something, the cursor waits this long before carrying it off.</summary>
    public const float CarryDelay = 0.3f;

    /// <summary>
    /// A carried tool first rests still on its place (tools that aim, a torch or a screwdriver, take
    /// their half second there), then makes gentle circles of this radius (world units) and pace,
    /// so rubbing tools work too.
    /// </summary>
    private const float StillFirst = 0.6f;
    private const float RubRadius = 0.04f;
    private const float RubTurnsPerSecond = 1.5f;

    /// <summary>A carried thing whose place to the finger has moved more than this since it was taken (world units) is not following it.</summary>
    private const float CarryDrift = 0.15f;

    /// <summary>Closer than this (pixels) the cursor is at its target.</summary>
    private const float Arrived = 2f;

    private static readonly HostLocal<C_KeyCursor?> mc_this_host = new();

    public SpriteRenderer mh_glove = null!;

    private GameObject? m_target;
    private Vector3 m_aimOffset;
    private float m_dwell;
    private float m_rest;
    private bool m_carrying;
    private GameObject? m_carried;
    private Vector3? m_heldOffset;
    private IReadOnlyList<GameObject> m_hintedAtPress = Array.Empty<GameObject>();

    public static C_KeyCursor? _this => mc_this_host.Value;

    /// <summary>The thing the cursor is on or on its way to (null when steered by hand or idle).</summary>
    public GameObject? _target => m_target;

    /// <summary>At its target and resting there.</summary>
    public bool _atTarget => m_target is not null && m_rest > 0f;

    public override void Awake() => mc_this_host.Value = this;

    public override void OnDestroy()
    {
        if (mc_this_host.Value == this) mc_this_host.Value = null;
        if (EngineHost.Current is { } host) host.KeyCursor.Enabled = false;
    }

    /// <summary>A grown-up screen is open: the keys are its own.</summary>
    public static bool SdkOpen => ViewsFullScreens._this is { _isActivated: true };

    public override void Update()
    {
        var cursor = Input.keyCursor;
        cursor.Enabled = !SdkOpen;
        if (SdkOpen)
        {
            m_target = null;
            return;
        }
        var scanning = SwitchScanning.On;
        cursor.Latching = scanning;
        // Steered by hand, or the mouse took over: the cursor leaves its target.
        if (cursor.Steered || cursor.MouseInCharge) m_target = null;
        TrackCarry(cursor, scanning);

        var back = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.Tab)) Jump(back ? -1 : 1);
        else if (Input.GetButtonDown(GamepadButton.RightShoulder)) Jump(1);
        else if (Input.GetButtonDown(GamepadButton.LeftShoulder)) Jump(-1);
        else if (scanning && !cursor.MouseInCharge) Scan();
        Follow(cursor, scanning);
    }

    public override void LateUpdate()
    {
        var cursor = Input.keyCursor;
        // A screen opened during this frame takes the keys from the next one on.
        if (SdkOpen) cursor.Enabled = false;
        var camera = Camera.main;
        var shown = cursor.Visible && cursor.Enabled && camera is not null;
        mh_glove.enabled = shown;
        if (!shown) return;
        var world = camera!.ScreenToWorldPoint(new Vector3(cursor.Position, 0f));
        transform.position = new Vector3(world.X, world.Y, 1f);
        var scale = camera.orthographicSize / ViewFit.BaseSize * (cursor.FingerDown ? 0.9f : 1f);
        transform.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Goes to the next (or, back, the previous) target after the one the cursor is on.</summary>
    public void Jump(int direction)
    {
        m_dwell = 0f;
        var look = Look();
        if (look is null) return;
        var targets = Targets(look);
        if (targets.Count == 0)
        {
            m_target = null;
            return;
        }
        var at = m_target is null ? -1 : IndexOf(targets, m_target);
        var next = at < 0 ? (direction > 0 ? 0 : targets.Count - 1) : (at + direction + targets.Count) % targets.Count;
        Select(look, targets[next]);
    }

    /// <summary>The targets the cursor jumps between now: things to press, or places to carry the held thing to.</summary>
    public IReadOnlyList<GameObject> Targets(SceneLook look)
        => m_carrying ? KeyTargets.ToDrop(look, m_carried, m_hintedAtPress) : KeyTargets.ToPress(look);

    private void Scan()
    {
        m_dwell += Time.deltaTime;
        var lost = m_target is not null && !m_target.activeInHierarchy;
        if (m_dwell < SwitchScanning.Pace && !lost) return;
        Jump(1);
    }

    private void TrackCarry(KeyCursor cursor, bool scanning)
    {
        if (cursor.FingerDown == m_carrying) return;
        m_carrying = cursor.FingerDown;
        m_target = null;
        m_heldOffset = null;
        if (m_carrying)
        {
            // A press area stands for the tool it belongs to.
            m_carried = Input.pressedObject is { } pressed && pressed.GetComponent<C_PressArea>() is { } area ? area.mc_owner.gameObject : Input.pressedObject;
            var look = Look();
            m_hintedAtPress = look is null ? Array.Empty<GameObject>() : KeyTargets.Hinted(look).Where(t => t != m_carried).ToList();
        }
        else
        {
            m_carried = null;
            m_hintedAtPress = Array.Empty<GameObject>();
        }
        // Scanning picks up from the first target once the press or the drop has had a moment to act.
        if (scanning) m_dwell = SwitchScanning.Pace - CarryDelay;
    }

    private void Select(SceneLook look, GameObject target)
    {
        m_target = target;
        m_rest = 0f;
        var aim = KeyTargets.Aim(look, target);
        m_aimOffset = new Vector3(aim, target.transform.position.Z) - target.transform.position;
    }

    private void Follow(KeyCursor cursor, bool scanning)
    {
        if (m_target is null) return;
        if (!m_target.activeInHierarchy)
        {
            m_target = null;
            return;
        }
        var camera = Camera.main;
        if (camera is null) return;
        var aim = m_target.transform.position + m_aimOffset;
        if (m_carrying && m_carried is { } carried && carried.activeInHierarchy)
        {
            // The carried thing's working point goes onto the place, wherever the finger holds it.
            var finger = camera.ScreenToWorldPoint(new Vector3(cursor.Position, 0f));
            var work = WorkPoint(carried);
            var held = new Vector3(work.X - finger.X, work.Y - finger.Y, 0f);
            // Only a thing that keeps its place to the finger is carried; one the game holds
            // elsewhere (a wire end that stretches, a docked tool) is not steered by its offset.
            m_heldOffset ??= held;
            if (Vector3.Distance(held, m_heldOffset.Value) < CarryDrift) aim -= held;
            if (scanning && m_rest > StillFirst)
            {
                var a = (m_rest - StillFirst) * RubTurnsPerSecond * 2f * MathF.PI;
                aim += new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * RubRadius;
            }
        }
        var screen = camera.WorldToScreenPoint(aim);
        var point = new Vector2(screen.X, screen.Y);
        if (m_rest > 0f || Vector2.Distance(point, cursor.Position) <= Arrived) m_rest += Time.deltaTime;
        cursor.GlideTo(point);
    }

    /// <summary>Where a carried thing does its work: its own working point, else the middle of its collider.</summary>
    private static Vector3 WorkPoint(GameObject carried)
    {
        foreach (var component in carried.GetComponents<MonoBehaviour>())
            if (component is IWorkPoint tool) return tool._workPoint;
        return carried.GetComponent<Collider>()?.bounds.center ?? carried.transform.position;
    }

    private SceneLook? Look() => EngineHost.Current is { MainCamera: not null } host ? new SceneLook(host) : null;

    private static int IndexOf(IReadOnlyList<GameObject> list, GameObject item)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == item) return i;
        return -1;
    }
}
