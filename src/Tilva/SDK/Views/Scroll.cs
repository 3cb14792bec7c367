using System.Collections;

namespace Tilva;

/// <summary>
/// A vertical list: dragging moves the content with the finger, a flick carries on with
/// inertia, and content dragged past either end eases back to it (the glue). A tap that
/// barely moved goes to the button under it. On a desktop the wheel and the keys (arrows,
/// PageUp/PageDown, Home/End) glide the content within its ends. Its view calls
/// <see cref="OnUpdater"/> each frame.
/// </summary>
public sealed class Scroll : MonoBehaviour
{
    public const float M_DRAG_START = 0.013f;
    public const float M_TAP_DISTANCE = 0.1f;
    public const float M_GLUE_SPEED = 3.4f;
    public const float M_INERTIA_TIME_SPEED = 1.22f;
    public const float M_INERTIA_FORCE_SPEED = 1f;
    public const float M_IMPULSE_DIVIDER = 80f;

    /// <summary>Content moved by one wheel notch and by one arrow press, in view units.</summary>
    public const float M_WHEEL_STEP = 0.3f;
    public const float M_ARROW_STEP = 0.15f;

    /// <summary>A page key moves this share of the window's height, so a line stays in view.</summary>
    public const float M_PAGE_SHARE = 0.85f;

    /// <summary>How fast the content glides to where the wheel or a key sent it (move toward, per second).</summary>
    public const float M_GLIDE_RATE = 14f;

    /// <summary>The inertia was tuned at 60 frames a second; its steps are scaled so any rate goes as far.</summary>
    private const float M_REFERENCE_FRAME = 1f / 60f;

    public Camera m_camera = null!;
    public Transform mh_trans = null!;
    public BoxCollider2D mh_colliderScroll = null!;
    public Transform mh_transParentPoint = null!;
    public Transform mh_transPointTopLeft = null!;
    public Transform mh_transPointBottonRight = null!;

    private float m_pointStart;
    private float m_pointEnd;
    private Vector3 m_pointDown;
    private Vector3 m_pointPress;
    private Vector3 m_screenLast;
    private float m_contentAtPress;
    private Collider? mc_colliderDown;
    private bool m_isMoving;
    private bool m_isMovingAuto;
    private Func<bool>? mDL_effectGlue;
    private OnClick? mDL_onClick;
    private float m_touchDelta;
    private float m_forceImpulseForward = 1;
    private float m_effectPointStart;
    private float m_effectPointEnd;
    private float m_effectTime;
    private float? m_glideTarget;

    public float _contentY => mh_transParentPoint.localPosition.Y;
    public bool _isMoving => m_isMoving;
    public bool _isMovingAuto => m_isMovingAuto;
    public bool _isGlue => mDL_effectGlue is not null;
    public float _pointEnd => m_pointEnd;
    public float _pointStart => m_pointStart;
    public float _bottomStop => BottomStop;
    public bool _isGliding => m_glideTarget is not null;

    private float WindowHeight => mh_colliderScroll.size.Y;

    /// <summary>Where the content stops at the bottom: its end at the window's bottom, never above the start.</summary>
    private float BottomStop => MathF.Max(m_pointStart, -m_pointEnd - WindowHeight);

    public void Init(OnClick _onClick) => mDL_onClick = _onClick;

    public void SetPositionStart(float _pointEnd)
    {
        StopInertia();
        mDL_effectGlue = null;
        m_isMoving = false;
        m_glideTarget = null;
        m_pointStart = 0;
        m_pointEnd = _pointEnd;
        SetContent(0);
        mh_transPointTopLeft.localPosition = Vector3.Zero;
        mh_transPointBottonRight.localPosition = new Vector3(0, _pointEnd, 0);
    }

    public void SetColliderSize(Vector2 _size, Vector2 _offset)
    {
        mh_colliderScroll.size = _size;
        mh_colliderScroll.offset = _offset;
    }

    public void OnUpdater()
    {
        if (mDL_effectGlue is not null)
        {
            if (mDL_effectGlue())
            {
                mDL_effectGlue = null;
                m_isMoving = false;
            }
            return;
        }
        var screen = Input.mousePosition;
        if (Input.GetMouseButtonDown(0) && !m_isMoving)
        {
            mc_colliderDown = TilvaViews._this!.ColliderAt(screen);
            m_pointPress = Local(screen);
            m_screenLast = screen;
            m_touchDelta = 0;
        }
        if (Input.GetMouseButton(0) && mc_colliderDown is not null) Drag(screen);
        if (Input.GetMouseButtonUp(0)) Release(screen);
        if (!m_isMoving) ReadWheelAndKeys();
        if (m_glideTarget is { } target) Glide(target);
    }

    /// <summary>The wheel and the keys set where the content glides to, within its ends.</summary>
    private void ReadWheelAndKeys()
    {
        var from = m_glideTarget ?? _contentY;
        float? to = null;
        var wheel = Input.mouseScrollDelta.Y;
        if (wheel != 0) to = from - wheel * M_WHEEL_STEP;
        if (Input.GetKeyDown(KeyCode.DownArrow)) to = from + M_ARROW_STEP;
        if (Input.GetKeyDown(KeyCode.UpArrow)) to = from - M_ARROW_STEP;
        if (Input.GetKeyDown(KeyCode.PageDown)) to = from + M_PAGE_SHARE * WindowHeight;
        if (Input.GetKeyDown(KeyCode.PageUp)) to = from - M_PAGE_SHARE * WindowHeight;
        if (Input.GetKeyDown(KeyCode.Home)) to = m_pointStart;
        if (Input.GetKeyDown(KeyCode.End)) to = BottomStop;
        if (to is { } target) GlideTo(target);
    }

    /// <summary>Glides the content to a place within its ends.</summary>
    public void GlideTo(float _contentY)
    {
        StopInertia();
        m_glideTarget = Mathf.Clamp(_contentY, m_pointStart, BottomStop);
    }

    private void Glide(float _target)
    {
        var y = _contentY + (_target - _contentY) * MathF.Min(1, M_GLIDE_RATE * Time.deltaTime);
        if (MathF.Abs(_target - y) < 0.001f)
        {
            y = _target;
            m_glideTarget = null;
        }
        SetContent(y);
    }

    private void Drag(Vector3 _screen)
    {
        var point = Local(_screen);
        if (!m_isMoving)
        {
            if (!Carries(mc_colliderDown!) || MathF.Abs(point.Y - m_pointPress.Y) <= M_DRAG_START) return;
            StopInertia();
            m_glideTarget = null;
            m_isMoving = true;
            m_pointDown = m_pointPress;
            m_contentAtPress = _contentY;
        }
        MoveTo(point);
        var moved = _screen - m_screenLast;
        if (moved.Y != 0) m_forceImpulseForward = moved.Y > 0 ? 1 : -1;
        m_touchDelta = Time.deltaTime > 0 ? moved.Length() / Time.deltaTime : 0;
        m_screenLast = _screen;
    }

    private void Release(Vector3 _screen)
    {
        var point = Local(_screen);
        var down = mc_colliderDown;
        mc_colliderDown = null;
        if (!m_isMoving)
        {
            if (down is null || Vector3.Distance(point, m_pointPress) >= M_TAP_DISTANCE) return;
            if (TilvaViews._this!.ColliderAt(_screen)?.GetComponent<IAButton>() is { } button && mDL_onClick is not null) button.Click(mDL_onClick);
            return;
        }
        MoveTo(point);
        if (_contentY < m_pointStart) Glue(m_pointStart);
        else if (_contentY > BottomStop) Glue(BottomStop);
        else
        {
            m_isMoving = false;
            StartCoroutine(IEMovingAuto(m_touchDelta));
        }
    }

    private bool Carries(Collider _collider)
        => _collider.GetComponent<Scroll>() == this || _collider.transform.IsChildOf(mh_transParentPoint);

    private void MoveTo(Vector3 _point) => SetContent(m_contentAtPress + (_point.Y - m_pointDown.Y));

    private void Glue(float _target)
    {
        m_effectPointStart = _contentY;
        m_effectPointEnd = _target;
        m_effectTime = 0;
        mDL_effectGlue = StepGlue;
    }

    private bool StepGlue()
    {
        if (m_effectTime < 1)
        {
            m_effectTime += M_GLUE_SPEED * Time.deltaTime;
            var k = Mathf.Clamp01(TilvaViews._this!._acLerpScroll.Evaluate(m_effectTime));
            SetContent(Mathf.Lerp(m_effectPointStart, m_effectPointEnd, k));
            return false;
        }
        SetContent(m_effectPointEnd);
        return true;
    }

    private IEnumerator IEMovingAuto(float _speed)
    {
        m_isMovingAuto = true;
        var impulse = _speed / Math.Max(1, Screen.height) / M_IMPULSE_DIVIDER;
        var curve = TilvaViews._this!._acMovingChange;
        var time = 1f;
        var force = 1f;
        while (time > 0)
        {
            time -= M_INERTIA_TIME_SPEED * Time.deltaTime;
            force = MathF.Max(0, force - M_INERTIA_FORCE_SPEED * Time.deltaTime);
            var y = _contentY + m_forceImpulseForward * force * impulse * curve.Evaluate(time) * (Time.deltaTime / M_REFERENCE_FRAME);
            if (y > BottomStop) { SetContent(BottomStop); break; }
            if (y < m_pointStart) { SetContent(m_pointStart); break; }
            SetContent(y);
            yield return null;
        }
        m_isMovingAuto = false;
    }

    private void StopInertia()
    {
        StopCoroutine(nameof(IEMovingAuto));
        m_isMovingAuto = false;
    }

    private void SetContent(float _y) => mh_transParentPoint.localPosition = mh_transParentPoint.localPosition with { Y = _y };

    private Vector3 Local(Vector3 _screen) => mh_trans.InverseTransformPoint(m_camera.ScreenToWorldPoint(_screen with { Z = 0 }));

    public override void OnDisable()
    {
        m_isMoving = false;
        m_isMovingAuto = false;
        mDL_effectGlue = null;
        mc_colliderDown = null;
        m_glideTarget = null;
    }
}
