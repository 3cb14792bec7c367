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
    public ViewTexture mr_focusRing = null!;
    public ViewTexture mr_switchScan = null!;
    public ViewTexture mr_scanPace = null!;
    public ViewTexture mr_minus = null!;
    public ViewTexture mr_plus = null!;

    private const float M_RECT_BORDER = 60;
    private const float M_FOCUS_RING_PPU = 600;

    /// <summary>The ring's stroke (14 pixels of its drawing) in view units.</summary>
    public const float M_FOCUS_RING_WIDTH = 14 / M_FOCUS_RING_PPU;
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
    public Sprite _switchScan { get; private set; } = null!;
    public Sprite _scanPace { get; private set; } = null!;
    public Sprite _minus { get; private set; } = null!;
    public Sprite _plus { get; private set; } = null!;

    /// <summary>
    /// The keyboard's focus ring: a rounded outline as thick in every orientation (0.023 units,
    /// about 8 pixels on a 720-pixel-high window), drawn sliced around the focused button. Its
    /// drawing is little more than its four corners, so the stretched edges are never drawn
    /// smaller than they are in the drawing (which would blur them).
    /// </summary>
    public Sprite _focusRing { get; private set; } = null!;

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
        _switchScan = mr_switchScan.Cut(m_center, _icons);
        _scanPace = mr_scanPace.Cut(m_center, _icons);
        _minus = mr_minus.Cut(m_center, _icons);
        _plus = mr_plus.Cut(m_center, _icons);
        _focusRing = mr_focusRing.Cut(m_center, M_FOCUS_RING_PPU, M_RECT_BORDER);
    }

    /// <summary>A sprite of one of the gate's button drawings at the gate's pixels per unit.</summary>
    public Sprite CutCentered(ViewTexture _texture, float _pixelsPerUnit) => _texture.Cut(m_center, _pixelsPerUnit);
}
