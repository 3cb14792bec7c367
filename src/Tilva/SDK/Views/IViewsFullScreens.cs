namespace Tilva;

/// <summary>The blocker that keeps every touch away from the game while an SDK view is open.</summary>
public interface IViewsFullScreens
{
    void Activated(bool _isBackgroungActive);
    void Activated(bool _isBackgroungActive, float _alpha);
    void Deactivated();
    BoxCollider2D _collider_2D { get; }
    BoxCollider _collider_3D { get; }
    bool _isActivated { get; }
}
