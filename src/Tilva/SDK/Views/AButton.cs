using System.Collections;

namespace Tilva;

/// <summary>
/// An SDK button: a background sprite, a collider and a text. A press plays a short pop
/// (scale along the views' button curve) and answers when it has finished; presses during
/// the pop are ignored.
/// </summary>
public class AButton : MonoBehaviour, IAButton
{
    public const float M_CLICK_SPEED = 4.44f;

    public EButton me_button;
    public float m_clickScaleHeight = 0.1f;
    public Transform mh_trans = null!;
    public SpriteRenderer? mh_spRen;
    public BoxCollider2D mh_boxCollider = null!;
    public TextLabel? mh_text;

    protected Coroutine? m_routineClick;
    protected OnClick? mDL_onClick;

    public EButton _eButton => me_button;
    public Transform _trans => mh_trans;
    public SpriteRenderer? _spRen => mh_spRen;
    public BoxCollider2D _boxCollider => mh_boxCollider;
    public TextLabel? _text => mh_text;
    public bool _isClicking => m_routineClick is not null;

    public virtual void Click(OnClick _onClick)
    {
        if (m_routineClick is not null) return;
        mDL_onClick = _onClick;
        m_routineClick = StartCoroutine(IEClick());
    }

    public virtual IEnumerator IEClick()
    {
        var curve = TilvaViews._this!._acButtonClick;
        var t = 0f;
        while (t < 1)
        {
            t += M_CLICK_SPEED * Time.deltaTime;
            var s = 1 + curve.Evaluate(t) * m_clickScaleHeight;
            mh_trans.localScale = new Vector3(s, s, mh_trans.localScale.Z);
            yield return null;
        }
        mh_trans.localScale = Vector3.One;
        OnClick();
    }

    public virtual void OnClick()
    {
        mDL_onClick?.Invoke(this);
        mDL_onClick = null;
        m_routineClick = null;
    }

    public virtual void SetLanguage(string _textLocale)
    {
        if (mh_text is not null) mh_text.text = _textLocale;
    }

    public void SetBgSprite(Sprite _sprite)
    {
        if (mh_spRen is null) return;
        mh_spRen.sprite = _sprite;
    }

    public void SetBgColliderSize(Vector2 _size)
    {
        if (mh_spRen is not null && mh_spRen.drawMode == SpriteDrawMode.Sliced) mh_spRen.size = _size;
        mh_boxCollider.size = _size;
    }

    /// <summary>A pop cut short by the view hiding must not leave the button stuck or scaled.</summary>
    public override void OnDisable()
    {
        if (m_routineClick is null) return;
        m_routineClick = null;
        mDL_onClick = null;
        mh_trans.localScale = Vector3.One;
    }
}
