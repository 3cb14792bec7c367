/*
 * Fades the screen to black and back by running a step function from Update until it returns true.
 * Begin installs the step with its finish callback, and StartingTo100 chains two steps by calling
 * Begin from the first one's callback. Init has to run before callers can reach the fader through
 * _this.
 */
namespace Tilva;

/// <summary>
/// A black sprite over everything with a screen-sized collider, so nothing below it takes a
/// press while it is visible. One step function runs at a time; its finish callback fires on
/// the frame that finds the step done.
/// </summary>
public sealed class Fader : MonoBehaviour, IFader
{
    public const float M_SPEED = 1.233f;

    private static readonly HostLocal<IFader?> mi_this_host = new();
    private static IFader? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    public SpriteRenderer mh_sprite = null!;
    public AnimationCurve mac_color = AnimationCurve.Linear(0, 0, 1, 1);
    public BoxCollider2D mh_boxCollider = null!;
    public GameObject mh_obj = null!;

    private Func<bool>? mDL_faderActionType;
    private OnFader? mDL_faderActionFinish;
    private bool m_isFaderBlack;
    private float m_step;

    public static IFader? _this => mi_this;

    public bool _isFaderBlack => m_isFaderBlack;
    public float _step => m_step;
    public bool _isRunning => mDL_faderActionType is not null;

    public void Init()
    {
        mi_this = this;
        SetAlpha(0);
        mh_obj.SetActive(false);
    }

    public void SetOrientation(Vector2 _size)
    {
        mh_sprite.sprite = TilvaViews._this!._resources._rect_180_angle_0_pivol_center;
        mh_sprite.drawMode = SpriteDrawMode.Sliced;
        mh_sprite.size = _size;
        mh_boxCollider.size = _size;
    }

    public override void Update()
    {
        if (mDL_faderActionType is null || !mDL_faderActionType()) return;
        var finish = mDL_faderActionFinish;
        // Both fields are cleared before the callback runs, because the callback may call Begin;
        // clearing afterwards would wipe out the step it has just started.
        mDL_faderActionType = null;
        mDL_faderActionFinish = null;
        finish?.Invoke();
    }

    public void StartingTo50(OnFader? _onFader50) => Begin(0, StepUp, _onFader50);

    public void StartingFrom50(OnFader? _onFader100) => Begin(1, StepDown, _onFader100);

    public void StartingTo100(OnFader? _onFader50, OnFader? _onFader100)
        => Begin(0, StepUp, () =>
        {
            m_step = 1;
            _onFader50?.Invoke();
            // Runs after _onFader50, so a fade which that callback starts is replaced by this one.
            Begin(1, StepDown, _onFader100);
        });

    public void BlackToTransparent(OnFader? _onFader)
    {
        // The flag turns true only when a rise has finished and stays true until a fall has; at
        // other times the callback is answered at once and a running step goes on.
        if (m_isFaderBlack) StartingFrom50(_onFader);
        else _onFader?.Invoke();
    }

    /// <summary>
    /// Replaces whatever step is running, and the replaced step's finish callback is never called.
    /// </summary>
    private void Begin(float _start, Func<bool> _stepFunction, OnFader? _onFinish)
    {
        mh_obj.SetActive(true);
        m_step = _start;
        SetAlpha(_start);
        mDL_faderActionType = _stepFunction;
        mDL_faderActionFinish = _onFinish;
    }

    private bool StepUp()
    {
        // The frame that reaches 1 still returns false, so black is drawn before the callback
        // fires. At 60 frames a second each step adds about 0.0206: frame 49 passes 1 and frame 50
        // reports the end.
        if (m_step < 1)
        {
            m_step += M_SPEED * Time.deltaTime;
            SetAlpha(mac_color.Evaluate(m_step));
            return false;
        }
        m_step = 1;
        m_isFaderBlack = true;
        return true;
    }

    private bool StepDown()
    {
        if (m_step > 0)
        {
            m_step -= M_SPEED * Time.deltaTime;
            SetAlpha(mac_color.Evaluate(m_step));
            return false;
        }
        m_step = 0;
        m_isFaderBlack = false;
        mh_obj.SetActive(false);
        return true;
    }

    private void SetAlpha(float _alpha) => mh_sprite.color = new Color(0, 0, 0, _alpha);
}
