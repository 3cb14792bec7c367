namespace Tilva;

/// <summary>What the settings screen needs of one of its tab pages.</summary>
public interface IASubViewSetting
{
    void OnClick(AButton _aButton);
    IASubViewSetting Activated();
    void Deactivated();
}

/// <summary>A tab page of the settings screen with its tab button.</summary>
public abstract class ASubViewSetting : MonoBehaviour, IASubViewSetting
{
    public string m_keyCategory = "";
    public ButtonTextLine mh_butLink = null!;
    public Transform mh_transButtons = null!;

    /// <summary>The page buttons' font for the current orientation.</summary>
    protected int m_fontSize = 65;

    public string _category => m_keyCategory;

    /// <summary>The tab of the page shown, in the active button colour.</summary>
    public void Show()
    {
        mh_butLink.SetTextColor(TilvaViews._this!.GetButtonColorActive());
        gameObject.SetActive(true);
    }

    /// <summary>
    /// The other tabs in a quiet grey that still reads on the white tab bar (the disabled button
    /// colour is a background colour, too pale for text).
    /// </summary>
    public void Hide()
    {
        mh_butLink.SetTextColor(M_TAB_INACTIVE);
        gameObject.SetActive(false);
    }

    public static readonly Color M_TAB_INACTIVE = Color.Hex("#5A6482");

    public virtual IASubViewSetting Activated()
    {
        Show();
        return this;
    }

    public virtual void Deactivated() => Hide();

    public abstract void OnClick(AButton _aButton);

    public virtual void Init() => Hide();

    public virtual void SetLanguage() { }

    /// <summary>The size of the page's buttons: a page with one column of buttons has room for wider ones.</summary>
    protected virtual Vector2 ButtonSize => SubViewLayout.M_BUTTON_SIZE;

    /// <summary>The page's buttons that are offered (a link that cannot lead anywhere is not).</summary>
    protected abstract IEnumerable<AButton> ShownButtons();

    /// <summary>Page buttons share one look: the rounded rectangle in the active colour.</summary>
    protected void LayoutButton(AButton _button, Vector2 _position, int _fontSize)
    {
        var views = TilvaViews._this!;
        m_fontSize = _fontSize;
        _button.SetBgSprite(views._resources._rect_180_angle_34_pivol_center);
        _button.SetBgColliderSize(ButtonSize);
        _button.transform.localPosition = new Vector3(_position.X, _position.Y, -0.1f);
    }

    /// <summary>
    /// Texts stay inside their buttons, all at one size (the one the longest needs); a button
    /// with an icon leaves the icon its room.
    /// </summary>
    protected void FitButtonTexts()
    {
        var rows = ShownButtons().Select(b => (b.mh_text, b.mh_text?.transform.localPosition.X > 0 ? SubViewLayout.M_TEXT_WIDTH_WITH_ICON : ButtonSize.X - SubViewLayout.M_TEXT_PADDING));
        ViewsText.FitRow(rows, m_fontSize);
    }

    /// <summary>Sets a button's text in the active language (the page fits them together afterwards).</summary>
    protected void SetButtonText(AButton _button, string _key) => _button.SetLanguage(Locale(_category + _key));

    public virtual void SetPortrait()
    {
        mh_transButtons.localPosition = new Vector3(0, -0.2f, 0);
        mh_transButtons.localScale = new Vector3(0.7f, 0.7f, 1);
    }

    /// <summary>Two columns of buttons span 1.89 units: a near-square window shrinks the block to keep a margin.</summary>
    public virtual void SetLandscape()
    {
        var fit = MathF.Min(1, (TilvaViews._this!._screenFullSize.X - 2 * SubViewLayout.M_SCREEN_MARGIN) / SubViewLayout.M_LANDSCAPE_BLOCK_WIDTH);
        mh_transButtons.localPosition = Vector3.Zero;
        mh_transButtons.localScale = new Vector3(fit, fit, 1);
    }

    protected static string Locale(string _key) => Locales._this?.GetLocale(_key) ?? _key;
}

/// <summary>Sizes the settings pages share.</summary>
public static class SubViewLayout
{
    public static readonly Vector2 M_BUTTON_SIZE = new(0.89f, 0.2f);
    public static readonly Vector2 M_WIDE_BUTTON_SIZE = new(1.4f, 0.2f);
    public const float M_TEXT_PADDING = 0.09f;
    public const float M_LANDSCAPE_BLOCK_WIDTH = 1.89f;
    public const float M_SCREEN_MARGIN = 0.1f;
    public const float M_TEXT_WIDTH_WITH_ICON = 0.6f;
}
