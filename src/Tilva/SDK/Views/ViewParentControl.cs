using System.Collections;
using System.Globalization;

namespace Tilva;

/// <summary>
/// The parental gate: a panel slides up over a dark backdrop with a small addition whose
/// three-digit sum is typed on a keypad. A miss shakes the sum and asks anew; a second miss in
/// a row closes the gate, which then stays shut for a while (longer after each such close), so
/// that tapping at random never gets through. A hit pops the answer and slides the panel away.
/// Input waits while any animation runs.
/// </summary>
public sealed class ViewParentControl : AView, IViewParentControl
{
    public const float M_SHOW_SPEED = 1.33f;
    public const float M_HIT_SPEED = 1.44f;
    public const float M_HIT_WAIT = 0.61f;
    public const float M_MISS_WAIT = 0.377f;
    public const float M_SHAKE_DEGREES_PER_SECOND = 2160f;
    public const float M_SHAKE_AMPLITUDE = 0.05f;
    public const float M_BACKDROP_ALPHA = 0.69f;
    public const string M_UNSOLVED = "?";

    /// <summary>Misses in a row that close the gate.</summary>
    public const int M_MISSES_TO_CLOSE = 2;

    /// <summary>How long the gate stays shut after the first close on misses; each further one doubles it.</summary>
    public const float M_LOCK_SECONDS = 60f;
    public const float M_LOCK_SECONDS_MAX = 240f;

    /// <summary>Room kept between the panel and the screen's edges, in view units.</summary>
    public const float M_SCREEN_MARGIN = 0.06f;

    private static readonly HostLocal<IViewParentControl?> mi_this_host = new();
    private static IViewParentControl? mi_this { get => mi_this_host.Value; set => mi_this_host.Value = value; }

    public Transform mh_trans = null!;
    public SpriteRenderer mc_spRenFon = null!;
    public BoxCollider2D mh_collider = null!;
    public SpriteRenderer mc_spRenFrameBg = null!;
    public AButton mc_butClosed = null!;
    public Transform mh_transScale = null!;
    public AnimationCurve mac_scaleHit = null!;
    public AnimationCurve mac_hideng = null!;
    public Transform mh_transNumbers = null!;
    public TextLabel mh_textNumber_1 = null!;
    public TextLabel mh_textNumber_2 = null!;
    public TextLabel mh_textNumber_answer = null!;
    public List<ParentControlButton> ml_butParentControl = new();
    public TextLabel mh_textTitle1 = null!;
    public TextLabel mh_textTitle2 = null!;

    private Coroutine? m_routine;
    private int m_rndAnswer;
    private string m_typed = "";
    private bool m_isSolved;
    private int m_misses;
    private float m_lockedUntil = float.NegativeInfinity;
    private float m_lockSeconds = M_LOCK_SECONDS;
    private DL_OnButtonResponce? mDl_onFinish;
    private float m_angle;
    private bool m_isShut;

    public static IViewParentControl? _this => mi_this;

    public bool _isShowing => gameObject.activeSelf;
    public int _rndAnswer => m_rndAnswer;
    public bool _isBusy => m_routine is not null;

    /// <summary>True while the gate refuses to open after it closed on misses.</summary>
    public bool _isLocked => Time.time < m_lockedUntil;

    public override void Init()
    {
        mi_this = this;
        Hide();
    }

    /// <summary>
    /// Opens the gate. While it is shut after misses it shows only a request to try again in a
    /// little while (no question, no keypad), and closing that answers _ESC.
    /// </summary>
    public void Show(DL_OnButtonResponce _onFinish)
    {
        m_isShut = _isLocked;
        if (m_isShut) Debug.Log($"U_SDK: ViewParentControl: Show: the gate stays shut for {m_lockedUntil - Time.time:F0} s after two misses");
        ShowQuestion(!m_isShut);
        mDl_onFinish = _onFinish;
        mh_textNumber_answer.transform.localScale = Vector3.One;
        base.Show();
        m_routine = StartCoroutine(IEShow());
    }

    /// <summary>Closes the gate at once, unsolved (the window is being closed and asks first).</summary>
    public void Cancel()
    {
        if (!_isShowing) return;
        StopAllCoroutines();
        m_routine = null;
        Finish(EButtonResponse._ESC);
    }

    /// <summary>The question and the keypad, or in their place the request to wait.</summary>
    private void ShowQuestion(bool _isAsking)
    {
        mh_transNumbers.gameObject.SetActive(_isAsking);
        foreach (var key in ml_butParentControl) key.gameObject.SetActive(_isAsking);
        SetLanguage();
    }

    private float SlideStart => -mc_spRenFrameBg.bounds.size.Y * 0.5f - 1;

    private void InitLocal()
    {
        var challenge = ParentControlChallenge.Make();
        m_rndAnswer = challenge.m_sum;
        mh_textNumber_1.text = challenge.m_addend1.ToString(CultureInfo.InvariantCulture);
        mh_textNumber_2.text = challenge.m_addend2.ToString(CultureInfo.InvariantCulture);
        m_typed = "";
        m_isSolved = false;
        ShowTyped();
    }

    /// <summary>The digits typed so far, then one "?" for each digit still to type.</summary>
    private void ShowTyped() => mh_textNumber_answer.text = m_typed + new string(M_UNSOLVED[0], ParentControlChallenge.M_DIGITS - m_typed.Length);

    private void Place(float _t)
    {
        _t = Mathf.Clamp01(_t);
        mc_spRenFon.color = mc_spRenFon.color with { a = M_BACKDROP_ALPHA * _t };
        var p = mh_trans.localPosition;
        mh_trans.localPosition = p with { Y = SlideStart * -mac_hideng.Evaluate(_t) };
    }

    private IEnumerator IEShow()
    {
        var y0 = SlideStart;
        mc_spRenFon.color = mc_spRenFon.color with { a = 0 };
        mh_trans.localPosition = mh_trans.localPosition with { Y = y0 };
        mc_spRenFon.gameObject.SetActive(true);
        m_misses = 0;
        InitLocal();
        var t = 0f;
        while (t < 1)
        {
            t += M_SHOW_SPEED * Time.deltaTime;
            Place(t);
            yield return null;
        }
        mh_trans.localPosition = mh_trans.localPosition with { Y = 0 };
        m_routine = null;
    }

    public override void OnClick(AButton _aButton)
    {
        if (m_routine is not null) return;
        if (_aButton.me_button == EButton._QUIT)
        {
            m_routine = StartCoroutine(IEHide());
            return;
        }
        if (_aButton is not ParentControlButton key || m_typed.Length >= ParentControlChallenge.M_DIGITS) return;
        m_typed += key.m_number.ToString(CultureInfo.InvariantCulture);
        ShowTyped();
        if (m_typed.Length < ParentControlChallenge.M_DIGITS) return;
        if (m_typed == m_rndAnswer.ToString(CultureInfo.InvariantCulture))
        {
            m_isSolved = true;
            m_misses = 0;
            m_lockSeconds = M_LOCK_SECONDS;
            m_routine = StartCoroutine(IEHit());
        }
        else m_routine = StartCoroutine(IEMiss());
    }

    /// <summary>Escape answers as the close button does.</summary>
    public override void OnEscape() => mc_butClosed.Click(OnClick);

    /// <summary>
    /// The keyboard reaches what is shown, in reading order: the close button at the top first,
    /// so that a child holding Enter or Space (the key cursor's finger) closes the gate rather
    /// than typing. The keys are the same ten digits for every question, so the focus tells
    /// nothing of the answer; while the gate is shut its keypad is hidden and only the close
    /// button is reached.
    /// </summary>
    public override AButton FirstFocus(IReadOnlyList<AButton> _order) => _order.Contains(mc_butClosed) ? mc_butClosed : _order[0];

    private IEnumerator IEHit()
    {
        var label = mh_textNumber_answer.transform;
        var t = 0f;
        while (t < 1)
        {
            t += M_HIT_SPEED * Time.deltaTime;
            var s = 1.3f * mac_scaleHit.Evaluate(t);
            label.localScale = new Vector3(s, s, 1);
            yield return null;
        }
        yield return new WaitForSeconds(M_HIT_WAIT);
        yield return IEHide();
    }

    private IEnumerator IEMiss()
    {
        var x0 = mh_transNumbers.localPosition.X;
        var t = 0.5f;
        while (t < 1)
        {
            t += Time.deltaTime;
            m_angle += M_SHAKE_DEGREES_PER_SECOND * Time.deltaTime;
            mh_transNumbers.localPosition = mh_transNumbers.localPosition with { X = x0 + M_SHAKE_AMPLITUDE * MathF.Sin(m_angle * Mathf.Deg2Rad) };
            yield return null;
        }
        mh_transNumbers.localPosition = mh_transNumbers.localPosition with { X = x0 };
        yield return new WaitForSeconds(M_MISS_WAIT);
        if (++m_misses >= M_MISSES_TO_CLOSE)
        {
            m_lockedUntil = Time.time + m_lockSeconds;
            m_lockSeconds = MathF.Min(M_LOCK_SECONDS_MAX, m_lockSeconds * 2);
            yield return IEHide();
            yield break;
        }
        InitLocal();
        m_routine = null;
    }

    private IEnumerator IEHide()
    {
        var t = 1f;
        while (t > 0)
        {
            t -= M_SHOW_SPEED * Time.deltaTime;
            Place(t);
            yield return null;
        }
        m_routine = null;
        Finish(Decide());
    }

    private void Finish(EButtonResponse _answer)
    {
        mc_spRenFon.color = mc_spRenFon.color with { a = 0 };
        mh_trans.localPosition = mh_trans.localPosition with { Y = SlideStart };
        var onFinish = mDl_onFinish;
        mDl_onFinish = null;
        Hide();
        onFinish?.Invoke(_answer);
    }

    private EButtonResponse Decide()
    {
        var text = mh_textNumber_answer.text;
        if (!m_isSolved || string.IsNullOrEmpty(text) || text.Contains(M_UNSOLVED)) return EButtonResponse._ESC;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == m_rndAnswer
            ? EButtonResponse._YES
            : EButtonResponse._ESC;
    }

    public override void SetLanguage()
    {
        mh_textTitle1.text = Locale(_category + "title1");
        mh_textTitle2.text = Locale(_category + (m_isShut ? "wait" : "title2"));
        FitTitles();
    }

    public override void SetPortrait() => SetOrientation();

    public override void SetLandscape() => SetOrientation();

    /// <summary>
    /// One rule for every window shape: the panel is drawn at full size where it fits and scaled
    /// down until it fits between the screen's edges with a margin.
    /// </summary>
    private void SetOrientation()
    {
        var views = TilvaViews._this!;
        var resources = views._resources;
        var size = views._screenFullSize;
        mc_spRenFon.sprite = resources._rect_180_angle_0_pivol_center;
        mc_spRenFon.drawMode = SpriteDrawMode.Sliced;
        mc_spRenFon.size = size;
        mh_collider.size = size;
        var frame = mc_spRenFrameBg.size;
        var scale = ViewsLayout.FitScale(frame, size, M_SCREEN_MARGIN);
        mh_transScale.localScale = new Vector3(scale, scale, 1);
        var closed = resources.CutCentered(resources.mr_butClosed, 600);
        mc_butClosed.SetBgSprite(closed);
        mc_butClosed.mh_boxCollider.size = closed.size;
        foreach (var key in ml_butParentControl) key.SetSprite(resources._rect_180_angle_34_pivol_center, ParentControlTemplate.M_KEY_SIZE);
        FitTitles();
        if (m_routine is null && _isShowing) mh_trans.localPosition = mh_trans.localPosition with { Y = 0 };
    }

    /// <summary>Both titles stay inside the panel in every language, the first clear of the close button.</summary>
    private void FitTitles()
    {
        var frame = mc_spRenFrameBg.size.X;
        ViewsText.FitWidth(mh_textTitle1, ParentControlTemplate.M_TITLE1_FONT, frame - 0.7f);
        ViewsText.FitWidth(mh_textTitle2, ParentControlTemplate.M_TITLE2_FONT, frame - 0.2f);
    }
}
