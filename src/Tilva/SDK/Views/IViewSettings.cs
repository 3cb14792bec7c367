namespace Tilva;

/// <summary>The settings screen behind the parental gate.</summary>
public interface IViewSettings
{
    void Show(DL_OnBeforeShowing? _onBeforeShowing, DL_OnDone? _onFinish);
    void SetPause(bool _isPause);
}
