/*
 * Keeps a text button's press area and underline as wide as its measured text. SetLanguage,
 * SetPortrait and SetLandscape all end in Fit, since a new text, font size or anchor changes the
 * width or where the text lies.
 */
namespace Tilva;

/// <summary>A button drawn as text over a thin underline; collider and underline follow the text's width.</summary>
public sealed class ButtonTextLine : AButton
{
    public SpriteRenderer mh_spRenLine = null!;

    private Vector2 m_anchor = new(0, 0.5f);
    private float m_colliderHeight = 0.05f;

    public override void SetLanguage(string _textLocale)
    {
        base.SetLanguage(_textLocale);
        Fit();
    }

    public void SetTextColor(Color _color)
    {
        if (mh_text is not null) mh_text.color = _color;
        mh_spRenLine.color = _color;
    }

    public float SetPortrait(Vector2 _anchor, int _fontSize, float _colliderHeight) => Apply(_anchor, _fontSize, _colliderHeight);

    public float SetLandscape(Vector2 _anchor, int _fontSize, float _colliderHeight) => Apply(_anchor, _fontSize, _colliderHeight);

    /// <summary>The text's world width.</summary>
    public float _width => mh_text is null ? 0 : TilvaViews._this!.GetTextWidth(mh_text);

    private float Apply(Vector2 _anchor, int _fontSize, float _colliderHeight)
    {
        m_anchor = _anchor;
        m_colliderHeight = _colliderHeight;
        if (mh_text is not null)
        {
            mh_text.anchor = _anchor;
            mh_text.fontSize = _fontSize;
        }
        // Half the text's width in local units, measured after the new font size is set.
        return Fit() * 0.5f;
    }

    /// <summary>Sizes collider and underline to the text; returns the text's width in local units.</summary>
    private float Fit()
    {
        var width = mh_text?.MeasuredWidth ?? 0;
        // The anchor decides which way the text grows from the origin: for a width of 0.6, a left
        // anchor moves the centre to 0.3, a right one to -0.3, and a middle one leaves it at 0.
        var offset = m_anchor.X < 0.25f ? width * 0.5f : m_anchor.X > 0.75f ? -width * 0.5f : 0;
        mh_boxCollider.size = new Vector2(width, m_colliderHeight);
        mh_boxCollider.offset = new Vector2(offset, 0);
        var lineHeight = m_colliderHeight * 0.1f;
        mh_spRenLine.sprite = TilvaViews._this!._resources._rect_180_angle_0_pivol_center;
        mh_spRenLine.drawMode = SpriteDrawMode.Sliced;
        mh_spRenLine.size = new Vector2(width, lineHeight);
        // With a collider height of 0.05 the line is 0.005 thick and sits at y -0.03, just under
        // the collider.
        mh_spRenLine.transform.localPosition = new Vector3(offset, -m_colliderHeight * 0.5f - lineHeight, 0);
        return width;
    }
}
