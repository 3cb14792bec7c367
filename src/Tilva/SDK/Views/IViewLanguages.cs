namespace Tilva;

/// <summary>The language chooser.</summary>
public interface IViewLanguages
{
    void Show(DL_OnDone? _onPause, DL_OnDone? _onFinish);
}
