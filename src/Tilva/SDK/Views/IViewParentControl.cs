namespace Tilva;

/// <summary>The parental gate: answers _YES when the sum was picked, _ESC when closed.</summary>
public interface IViewParentControl
{
    void Show(DL_OnButtonResponce _onFinish);
    bool _isShowing { get; }
}
