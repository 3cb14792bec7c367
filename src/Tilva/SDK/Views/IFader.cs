namespace Tilva;

/// <summary>The full-screen black fade the game and the SDK views share.</summary>
public interface IFader
{
    void Init();
    void SetOrientation(Vector2 _size);
    void StartingTo50(OnFader? _onFader50);
    void StartingFrom50(OnFader? _onFader100);
    void StartingTo100(OnFader? _onFader50, OnFader? _onFader100);
    void BlackToTransparent(OnFader? _onFader);
}
