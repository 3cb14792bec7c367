using System.Collections;
using System.Globalization;

namespace Tilva;

/// <summary>
/// The parental gate: a panel slides up over a dark backdrop with a small addition; the sum
/// must be picked among three numbered buttons. A miss shakes the sum and asks anew; a hit
/// pops the answer and slides the panel away. Input waits while any animation runs.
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
    private DL_OnButtonResponce? mDl_onFinish;
    private float m_angle;

    public static IViewParentControl? _this => mi_this;

    public bool _isShowing => gameObject.activeSelf;
    public int _rndAnswer => m_rndAnswer;
    public bool _isBusy => m_routine is not null;

    public override void Init()
    {
        mi_this = this;
        Hide();
    }

    public void Show(DL_OnButtonResponce _onFinish)
    {
        mDl_onFinish = _onFinish;
        mh_textNumber_answer.transform.localScale = Vector3.One;
        base.Show();
        m_routine = StartCoroutine(IEShow());
    }

    private float SlideStart => -mc_spRenFrameBg.bounds.size.Y * 0.5f - 1;

    private void InitLocal()
    {
        var challenge = ParentControlChallenge.Make(ml_butParentControl.Count);
        m_rndAnswer = challenge.m_sum;
        mh_textNumber_1.text = challenge.m_addend1.ToString(CultureInfo.InvariantCulture);
        mh_textNumber_2.text = challenge.m_addend2.ToString(CultureInfo.InvariantCulture);
        mh_textNumber_answer.text = M_UNSOLVED;
        for (var i = 0; i < ml_butParentControl.Count; i++) ml_butParentControl[i].SetNumber(challenge.m_numbers[i]);
    }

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
        if (_aButton is not ParentControlButton answer) return;
        if (answer.m_number == m_rndAnswer)
        {
            mh_textNumber_answer.text = m_rndAnswer.ToString(CultureInfo.InvariantCulture);
            m_routine = StartCoroutine(IEHit());
        }
        else m_routine = StartCoroutine(IEMiss());
    }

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
        mc_spRenFon.color = mc_spRenFon.color with { a = 0 };
        mh_trans.localPosition = mh_trans.localPosition with { Y = SlideStart };
        var answer = Decide();
        var onFinish = mDl_onFinish;
        mDl_onFinish = null;
        m_routine = null;
        Hide();
        onFinish?.Invoke(answer);
    }

    private EButtonResponse Decide()
    {
        var text = mh_textNumber_answer.text;
        if (string.IsNullOrEmpty(text) || text.Contains(M_UNSOLVED)) return EButtonResponse._ESC;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == m_rndAnswer
            ? EButtonResponse._YES
            : EButtonResponse._ESC;
    }

    public override void SetLanguage()
    {
        mh_textTitle1.text = Locale(_category + "title1");
        mh_textTitle2.text = Locale(_category + "title2");
    }

    public override void SetPortrait() => SetOrientation(new Vector3(0.48f, 0.48f, 1));

    public override void SetLandscape() => SetOrientation(Vector3.One);

    private void SetOrientation(Vector3 _scale)
    {
        var views = TilvaViews._this!;
        var resources = views._resources;
        var size = views._screenFullSize;
        mc_spRenFon.sprite = resources._rect_180_angle_0_pivol_center;
        mc_spRenFon.drawMode = SpriteDrawMode.Sliced;
        mc_spRenFon.size = size;
        mh_collider.size = size;
        mh_transScale.localScale = _scale;
        var closed = resources.CutCentered(resources.mr_butClosed, 600);
        mc_butClosed.SetBgSprite(closed);
        mc_butClosed.mh_boxCollider.size = closed.size;
        var textures = new[] { resources.mr_butYellow, resources.mr_butPink, resources.mr_butGreen };
        for (var i = 0; i < ml_butParentControl.Count; i++)
        {
            var sprite = resources.CutCentered(textures[i % textures.Length], 420);
            ml_butParentControl[i].SetSprite(sprite, sprite.size);
        }
        if (m_routine is null && _isShowing) mh_trans.localPosition = mh_trans.localPosition with { Y = 0 };
    }
}
