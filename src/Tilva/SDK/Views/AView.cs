namespace Tilva;

/// <summary>
/// A full-screen SDK view. While active it looks for a press on one of its own buttons every
/// frame and hands the button to <see cref="OnClick"/> when the button's press has played.
/// </summary>
public abstract class AView : MonoBehaviour
{
    public string m_keyCategory = "";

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

    /// <summary>Enter on a desktop: the view confirms, where it has something to confirm.</summary>
    public virtual void OnEnter() { }

    /// <summary>Open and in front of the game.</summary>
    public bool _isOpen => gameObject.activeInHierarchy;

    public virtual void SetLanguage() { }

    public virtual void SetPortrait() { }

    public virtual void SetLandscape() { }

    public void Show() => gameObject.SetActive(true);

    public override void Update() => OnUpdate();

    protected static string Locale(string _key) => Locales._this?.GetLocale(_key) ?? _key;
}
