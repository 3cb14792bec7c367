namespace Tilva;

/// <summary>
/// The views' art and the sprites cut from it. Sprites are cut again at every orientation
/// change, because portrait and landscape draw them at different pixels per unit.
/// </summary>
public sealed class ViewResources : MonoBehaviour
{
    public ViewTexture mr_closed_bg = null!;
    public ViewTexture mr_closed_icon = null!;
    public ViewTexture mr_closed_full = null!;
    public ViewTexture mr_rect_180_angle_0_texture = null!;
    public ViewTexture mr_rect_180_angle_34_texture = null!;
    public ViewTexture mr_switchBg = null!;
    public ViewTexture mr_switchPoint = null!;
    public ViewTexture mr_music = null!;
    public ViewTexture mr_sound = null!;
    public ViewTexture mr_butClosed = null!;
    public ViewTexture mr_butYellow = null!;
    public ViewTexture mr_butPink = null!;
    public ViewTexture mr_butGreen = null!;

    private const float M_RECT_BORDER = 60;
    private static readonly Vector2 m_center = new(0.5f, 0.5f);

    public Sprite _closed_bg { get; private set; } = null!;
    public Sprite _closed_icon { get; private set; } = null!;
    public Sprite _closed_full { get; private set; } = null!;
    public Sprite _rect_180_angle_0_pivol_center { get; private set; } = null!;
    public Sprite _rect_180_angle_0_pivol_topLeft { get; private set; } = null!;
    public Sprite _rect_180_angle_0_pivol_topCenter { get; private set; } = null!;
    public Sprite _rect_180_angle_0_pivol_bottonCenter { get; private set; } = null!;
    public Sprite _rect_180_angle_34_pivol_center { get; private set; } = null!;
    public Sprite _switchBg { get; private set; } = null!;
    public Sprite _switchPoint { get; private set; } = null!;
    public Sprite _music { get; private set; } = null!;
    public Sprite _sound { get; private set; } = null!;

    public void Init() => SetLandscape();

    public void SetPortrait() => Cut(1400, 600, 180, 500, 1100, 400);

    public void SetLandscape() => Cut(750, 600, 180, 540, 1200, 440);

    private void Cut(float _closed, float _rect, float _rectTopLeft, float _switchBgPpu, float _switchPointPpu, float _icons)
    {
        _closed_bg = mr_closed_bg.Cut(m_center, _closed);
        _closed_icon = mr_closed_icon.Cut(m_center, _closed);
        _closed_full = mr_closed_full.Cut(m_center, _closed);
        _rect_180_angle_0_pivol_center = mr_rect_180_angle_0_texture.Cut(m_center, _rect, M_RECT_BORDER);
        _rect_180_angle_0_pivol_topLeft = mr_rect_180_angle_0_texture.Cut(new Vector2(0, 1), _rectTopLeft, M_RECT_BORDER);
        _rect_180_angle_0_pivol_topCenter = mr_rect_180_angle_0_texture.Cut(new Vector2(0.5f, 1), _rect, M_RECT_BORDER);
        _rect_180_angle_0_pivol_bottonCenter = mr_rect_180_angle_0_texture.Cut(new Vector2(0.5f, 0), _rect, M_RECT_BORDER);
        _rect_180_angle_34_pivol_center = mr_rect_180_angle_34_texture.Cut(m_center, _rect, M_RECT_BORDER);
        _switchBg = mr_switchBg.Cut(m_center, _switchBgPpu);
        _switchPoint = mr_switchPoint.Cut(m_center, _switchPointPpu);
        _music = mr_music.Cut(m_center, _icons);
        _sound = mr_sound.Cut(m_center, _icons);
    }

    /// <summary>A sprite of one of the gate's button drawings at the gate's pixels per unit.</summary>
    public Sprite CutCentered(ViewTexture _texture, float _pixelsPerUnit) => _texture.Cut(m_center, _pixelsPerUnit);
}
