namespace Tilva;

/// <summary>A button without the pop: it answers on the press itself.</summary>
public class Button : AButton
{
    public override void Click(OnClick _onClick) => _onClick(this);

    public override void OnClick() { }

    public override void SetLanguage(string _textLocale) { }
}
