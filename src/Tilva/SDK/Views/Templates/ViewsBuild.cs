namespace Tilva;

/// <summary>Small helpers the view templates are built with: every object on the UI layer.</summary>
internal static class ViewsBuild
{
    public const float M_CHARACTER_SIZE = 0.14f;

    public static readonly Color M_INK = Color.Hex("#2B2F45");
    public static readonly Color M_SKY = Color.Hex("#EAF4FF");
    public static readonly Color M_PAPER = Color.Hex("#FFFDF7");
    public static readonly Color M_LINE = Color.Hex("#C9D6EA");
    public static readonly Color M_MUTED = Color.Hex("#5A6482");
    /// <summary>The views' blue (the active button colour), dark enough for white text on it and for text on white.</summary>
    public static readonly Color M_BLUE = TilvaViews.M_BUTTON_COLOR_ACTIVE;

    /// <summary>Sorting orders: blocker, view backdrop, panels, buttons, texts; the fader above all.</summary>
    public const int M_ORDER_BLOCKER = 0;
    public const int M_ORDER_FON = 10;
    public const int M_ORDER_PANEL = 20;
    public const int M_ORDER_BUTTON = 30;
    public const int M_ORDER_ICON = 35;
    public const int M_ORDER_TEXT = 40;
    public const int M_ORDER_FADER = 1000;

    public static GameObject Node(string _name, Transform _parent, Vector3 _position)
    {
        var go = new GameObject(_name, _parent) { layer = Layers.UI };
        go.transform.localPosition = _position;
        return go;
    }

    public static GameObject Node(string _name, Transform _parent) => Node(_name, _parent, Vector3.Zero);

    public static SpriteRenderer Sprite(GameObject _go, Color _color, int _order, Sprite? _sprite = null, Vector2? _size = null)
    {
        var renderer = _go.AddComponent<SpriteRenderer>();
        renderer.color = _color;
        renderer.sortingOrder = _order;
        renderer.sprite = _sprite;
        if (_size is { } size)
        {
            renderer.drawMode = SpriteDrawMode.Sliced;
            renderer.size = size;
        }
        return renderer;
    }

    public static SpriteRenderer Sprite(string _name, Transform _parent, Vector3 _position, Color _color, int _order, Sprite? _sprite = null, Vector2? _size = null)
        => Sprite(Node(_name, _parent, _position), _color, _order, _sprite, _size);

    public static T Text<T>(GameObject _go, int _fontSize, Color _color, Vector2 _anchor, TextAlignment _alignment = TextAlignment.Center, float _characterSize = M_CHARACTER_SIZE)
        where T : TextLabel, new()
    {
        var text = _go.AddComponent<T>();
        text.fontSize = _fontSize;
        text.characterSize = _characterSize;
        text.color = _color;
        text.anchor = _anchor;
        text.alignment = _alignment;
        text.sortingOrder = M_ORDER_TEXT;
        return text;
    }

    public static TextLabel Text(string _name, Transform _parent, Vector3 _position, int _fontSize, Color _color, Vector2? _anchor = null)
        => Text<TextLabel>(Node(_name, _parent, _position), _fontSize, _color, _anchor ?? new Vector2(0.5f, 0.5f));

    /// <summary>A button with a sliced background on its own object and a centred text child.</summary>
    public static T Button<T>(string _name, Transform _parent, Vector3 _position, EButton _action, Vector2 _size, Color _bgColor, int _fontSize, Color _textColor)
        where T : AButton, new()
    {
        var go = Node(_name, _parent, _position);
        var button = Bare<T>(go, _action, _size);
        button.mh_spRen = Sprite(go, _bgColor, M_ORDER_BUTTON, ViewsTextures.Rect34, _size);
        button.mh_text = Text(_name + "Text", go.transform, new Vector3(0, 0, -0.01f), _fontSize, _textColor);
        button.mh_text.bold = true;
        return button;
    }

    /// <summary>A button with only its collider; the caller adds what it shows.</summary>
    public static T Bare<T>(GameObject _go, EButton _action, Vector2 _colliderSize) where T : AButton, new()
    {
        var button = _go.AddComponent<T>();
        button.me_button = _action;
        button.mh_trans = _go.transform;
        button.mh_boxCollider = _go.AddComponent<BoxCollider2D>();
        button.mh_boxCollider.size = _colliderSize;
        return button;
    }

    /// <summary>A text button drawn as a line of text over an underline, anchored at its left.</summary>
    public static ButtonTextLine TextLine(string _name, Transform _parent, EButton _action, Color _color)
    {
        var go = Node(_name, _parent);
        var button = Bare<ButtonTextLine>(go, _action, new Vector2(0.1f, 0.05f));
        button.mh_text = Text<TextLabel>(go, 44, _color, new Vector2(0, 0.5f), TextAlignment.Left);
        button.mh_text.bold = true;
        button.mh_spRenLine = Sprite(Node(_name + "Line", go.transform), _color, M_ORDER_TEXT, ViewsTextures.Rect0);
        return button;
    }
}

/// <summary>Sprites the templates start with; the views cut their own again on every layout.</summary>
internal static class ViewsTextures
{
    public static Sprite Rect0 => ViewsAssets.Texture("mr_rect_180_angle_0_texture").Cut(new Vector2(0.5f, 0.5f), 600, 60);
    public static Sprite Rect34 => ViewsAssets.Texture("mr_rect_180_angle_34_texture").Cut(new Vector2(0.5f, 0.5f), 600, 60);
}
