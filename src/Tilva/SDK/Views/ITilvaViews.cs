/*
 * Gives views and buttons the shared camera, screen size, animation curves, sprites and colours,
 * along with text measuring and press lookup. ColliderAt may return null when nothing lies under
 * the point, so callers test it, as AView.OnUpdate does.
 */
namespace Tilva;

/// <summary>The SDK's view root as the views and the facade see it.</summary>
public interface ITilvaViews
{
    int _eScreenOrientation { get; }
    bool _isScreenPortrait { get; }
    Camera _camera { get; }
    float _xLeft { get; }
    Vector2 _screenFullSize { get; }
    AnimationCurve _acButtonClick { get; }
    AnimationCurve _acMovingChange { get; }
    AnimationCurve _acLerpScroll { get; }
    ViewResources _resources { get; }
    IViewsFullScreens _viewsFullScreens { get; }
    Color GetButtonColorActive();
    Color GetButtonColorDisabled();
    void ChangeOrientation(int _screenOrientation);
    void SetLanguage();
    float GetTextWidth(TextLabel _text);
    float GetTextWordWidthMax(TextLabel _text);
    Collider? ColliderAt(Vector3 _screenPoint);
}
