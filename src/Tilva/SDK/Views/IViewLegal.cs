namespace Tilva;

/// <summary>The privacy policy or the terms of use as a scrolling text.</summary>
public interface IViewLegal
{
    void Show(EButton _eButton, DL_OnDone? _onPause, DL_OnDone? _onFinish);
    EButton _buttonType { get; }
}
