namespace Tilva;

/// <summary>
/// A full-screen SDK view. While active it looks for a press on one of its own buttons every
/// frame and hands the button to <see cref="OnClick"/> when the button's press has played. On a
/// desktop its buttons are reached by keyboard too, through its <see cref="ViewFocus"/>.
/// </summary>
public abstract class AView : MonoBehaviour
{
    public string m_keyCategory = "";

    private ViewFocus? m_focus;

    public ViewFocus _focus => m_focus ??= new ViewFocus(this);

    public string _category => m_keyCategory;

    public virtual void Init() { }

    public virtual void OnUpdate()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var collider = TilvaViews._this!.ColliderAt(Input.mousePosition);
        if (collider is null || !collider.transform.IsChildOf(transform)) return;
        if (collider.GetComponent<IAButton>() is { } button) button.Click(OnClick);
    }

    public virtual void Hide() => gameObject.SetActive(false);

    public virtual void OnClick(AButton _aButton) { }

    /// <summary>Escape on a desktop: the view answers as its close or "later" button would.</summary>
    public virtual void OnEscape() { }

    /// <summary>The buttons the keyboard reaches, in the order Tab visits them: those shown, in reading order.</summary>
    public virtual IReadOnlyList<AButton> FocusOrder() => ViewFocus.ReadingOrder(ShownButtons());

    /// <summary>Every button of the view that is shown and can be pressed now.</summary>
    protected IEnumerable<AButton> ShownButtons()
        => GetComponentsInChildren<AButton>().Where(b => b.gameObject.activeInHierarchy && b.mh_boxCollider.enabled);

    /// <summary>Where the focus starts when a key is first used: the first button in order.</summary>
    public virtual AButton FirstFocus(IReadOnlyList<AButton> _order) => _order[0];

    /// <summary>Whether the arrows move the focus (a view that scrolls with them says no).</summary>
    public virtual bool ArrowsMoveFocus => true;

    /// <summary>The focus has come to a button: a view may bring it into sight.</summary>
    public virtual void OnFocused(AButton _aButton) { }

    /// <summary>Open and in front of the game.</summary>
    public bool _isOpen => gameObject.activeInHierarchy;

    public virtual void SetLanguage() { }

    public virtual void SetPortrait() { }

    public virtual void SetLandscape() { }

    /// <summary>Opens the view anew: no ring until a key is used in it.</summary>
    public void Show()
    {
        _focus.Reset();
        gameObject.SetActive(true);
    }

    public override void Update() => OnUpdate();

    protected static string Locale(string _key) => Locales._this?.GetLocale(_key) ?? _key;
}
