using System.Globalization;

namespace Tilva;

/// <summary>One language of the chooser: its flag and its own name.</summary>
public sealed class LanguagesButton : AButton
{
    public SpriteRenderer mh_sprFlag = null!;
    public int m_languageID;

    /// <summary>Room for the language's name beside the flag, in the button's units.</summary>
    public const float M_TEXT_WIDTH = 0.52f;
    public const int M_FONT_SIZE = 60;

    public int _languageID => m_languageID;

    public void Init(float _x, float _y, int _languageID, Sprite? _iconFlag)
    {
        m_languageID = _languageID;
        mh_sprFlag.sprite = _iconFlag;
        SetPosition(_x, _y);
    }

    /// <summary>The active language: white on the active blue.</summary>
    public void SetActive() => SetColor(TilvaViews._this!.GetButtonColorActive(), Color.white);

    /// <summary>The others: dark ink on the pale disabled colour (white on it would not read).</summary>
    public void SetDisabled() => SetColor(TilvaViews._this!.GetButtonColorDisabled(), M_INK_ON_DISABLED);

    public static readonly Color M_INK_ON_DISABLED = Color.Hex("#1E2235");

    public void SetPosition(float _x, float _y) => mh_trans.localPosition = new Vector3(_x, _y, -0.1f);

    /// <summary>The text is the chooser's category + "lan" + the language id.</summary>
    public override void SetLanguage(string _category)
    {
        if (mh_text is null) return;
        mh_text.text = Locales._this?.GetLocale(_category + "lan" + m_languageID.ToString(CultureInfo.InvariantCulture)) ?? "";
        ViewsText.FitWidth(mh_text, M_FONT_SIZE, M_TEXT_WIDTH);
    }

    private void SetColor(Color _color, Color _textColor)
    {
        if (mh_spRen is not null) mh_spRen.color = _color;
        if (mh_text is not null) mh_text.color = _textColor;
    }
}
