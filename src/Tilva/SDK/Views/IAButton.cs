namespace Tilva;

/// <summary>The answer of a pressed SDK button, handed to the view that owns it.</summary>
public delegate void OnClick(AButton _aButton);

/// <summary>What a view needs of anything that can be pressed.</summary>
public interface IAButton
{
    EButton _eButton { get; }
    void Click(OnClick _onClick);
}
