namespace Tilva;

/// <summary>
/// The keyboard's focus in one view: Tab and shift-Tab step through the view's buttons in reading
/// order, the arrows go to the nearest button that way (where the view lets them), and Enter or
/// Space press the focused button through its ordinary <see cref="AButton.Click"/>, exactly as a
/// touch does. A ring in the active button colour shows the focus; it appears only once a key is
/// used in the view (that first key only shows where the focus is) and a touch hides it again.
/// </summary>
public sealed class ViewFocus
{
    /// <summary>Room between a button's edge and the ring, in view units.</summary>
    public const float M_RING_GAP = 0.018f;

    /// <summary>A text drawn as a button (the tabs) is already wide to its letters; its ring hugs it, clear of the next tab.</summary>
    public const float M_RING_GAP_TEXT = 0.003f;

    /// <summary>
    /// Buttons whose centres lie this close below the centre of a row's first (highest) button, as
    /// a share of that button's height, read as one row.
    /// </summary>
    public const float M_ROW_SHARE = 0.5f;

    /// <summary>What a button outside the column adds to its distance: any in the column comes first.</summary>
    private const float M_OUT_OF_COLUMN = 100;

    private readonly AView m_view;
    private SpriteRenderer? m_ring;
    private AButton? m_focused;
    private bool m_isRingShown;

    public ViewFocus(AView _view) => m_view = _view;

    public AButton? _focused => m_focused;
    public bool _isRingShown => m_isRingShown;
    public SpriteRenderer? _ring => m_ring;

    /// <summary>A view that opens anew starts without a ring, at its first focus.</summary>
    public void Reset()
    {
        m_focused = null;
        HideRing();
    }

    public void HideRing()
    {
        m_isRingShown = false;
        if (m_ring is not null) m_ring.enabled = false;
    }

    /// <summary>Reads this frame's focus keys; the view in front calls it (Escape is the view's own).</summary>
    public void ReadKeys()
    {
        var step = KeyStep();
        if (step == Step.None) return;
        var order = m_view.FocusOrder();
        if (order.Count == 0) return;
        if (!m_isRingShown || m_focused is null || !order.Contains(m_focused))
        {
            if (m_focused is null || !order.Contains(m_focused)) m_focused = m_view.FirstFocus(order);
            m_isRingShown = true;
            Focused();
            return;
        }
        var at = order.ToList().IndexOf(m_focused);
        switch (step)
        {
            case Step.Press:
                m_focused.Click(m_view.OnClick);
                return;
            case Step.Next:
                m_focused = order[(at + 1) % order.Count];
                break;
            case Step.Previous:
                m_focused = order[(at + order.Count - 1) % order.Count];
                break;
            default:
                m_focused = Nearest(order, m_focused, Direction(step)) ?? m_focused;
                break;
        }
        Focused();
    }

    private void Focused()
    {
        m_view.OnFocused(m_focused!);
        Follow();
    }

    /// <summary>Keeps the ring around the focused button as it pops, scrolls or is laid out again.</summary>
    public void Follow()
    {
        if (!m_isRingShown || m_focused is null) return;
        if (!m_focused.gameObject.activeInHierarchy)
        {
            if (m_ring is not null) m_ring.enabled = false;
            return;
        }
        var ring = Ring();
        var box = m_focused.mh_boxCollider.bounds;
        var center = box.center - m_view.transform.position;
        var outside = RingOutside(m_focused);
        // A button at the screen's edge (the round close buttons) keeps its ring on the screen.
        var halfWidth = -TilvaViews._this!._xLeft;
        var min = Vector2.Max(new Vector2(center.X - box.size.X * 0.5f - outside, center.Y - box.size.Y * 0.5f - outside), new Vector2(-halfWidth, -1));
        var max = Vector2.Min(new Vector2(center.X + box.size.X * 0.5f + outside, center.Y + box.size.Y * 0.5f + outside), new Vector2(halfWidth, 1));
        ring.transform.localPosition = new Vector3((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f, center.Z + 0.01f);
        ring.size = max - min;
        ring.color = TilvaViews._this!.GetButtonColorActive();
        ring.sortingOrder = OrderAbove(m_focused);
        ring.enabled = true;
    }

    /// <summary>
    /// How far the ring's outer edge lies outside the button: the gap plus the ring's own width.
    /// The width is the same everywhere, to be seen; the gap shrinks with a panel drawn smaller
    /// (the gate in portrait), whose buttons stand closer together.
    /// </summary>
    private static float RingOutside(AButton _button)
        => (_button is ButtonTextLine ? M_RING_GAP_TEXT : M_RING_GAP * Mathf.Clamp(MathF.Abs(_button.transform.lossyScale.Y), 0.4f, 1))
           + ViewResources.M_FOCUS_RING_WIDTH;

    private SpriteRenderer Ring()
    {
        if (m_ring is not null)
        {
            m_ring.sprite = TilvaViews._this!._resources._focusRing;
            return m_ring;
        }
        var go = new GameObject("FocusRing", m_view.transform) { layer = Layers.UI };
        m_ring = go.AddComponent<SpriteRenderer>();
        m_ring.sprite = TilvaViews._this!._resources._focusRing;
        m_ring.drawMode = SpriteDrawMode.Sliced;
        return m_ring;
    }

    /// <summary>Just above whatever the button draws, so the ring is seen over it and its panel but under what covers it.</summary>
    private static int OrderAbove(AButton _button)
    {
        var top = int.MinValue;
        foreach (var renderer in _button.GetComponentsInChildren<Renderer>()) top = Math.Max(top, renderer.sortingOrder);
        return top == int.MinValue ? ViewsBuild.M_ORDER_TEXT + 1 : top + 1;
    }

    private enum Step { None, Next, Previous, Left, Right, Up, Down, Press }

    private Step KeyStep()
    {
        // A gamepad works the views as the keys do: shoulders for Tab, A to press, the d-pad for the arrows.
        if (Input.GetKeyDown(KeyCode.Tab))
            return Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift) ? Step.Previous : Step.Next;
        if (Input.GetButtonDown(GamepadButton.RightShoulder)) return Step.Next;
        if (Input.GetButtonDown(GamepadButton.LeftShoulder)) return Step.Previous;
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space) || Input.GetButtonDown(GamepadButton.A)) return Step.Press;
        if (!m_view.ArrowsMoveFocus) return Step.None;
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetButtonDown(GamepadButton.DpadLeft)) return Step.Left;
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetButtonDown(GamepadButton.DpadRight)) return Step.Right;
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetButtonDown(GamepadButton.DpadUp)) return Step.Up;
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetButtonDown(GamepadButton.DpadDown)) return Step.Down;
        return Step.None;
    }

    private static Vector2 Direction(Step _step) => _step switch
    {
        Step.Left => new Vector2(-1, 0),
        Step.Right => new Vector2(1, 0),
        Step.Up => new Vector2(0, 1),
        _ => new Vector2(0, -1),
    };

    /// <summary>
    /// The button the arrow points at: the one with the least room between the two buttons' facing
    /// edges plus the sideways step between their centres.
    /// Left and Right stay in the row (buttons level with this one); Up and Down prefer the
    /// buttons in the same column (overlapping this one across) and go elsewhere above or below
    /// only when there are none, so a tab at the left edge still leads down to the page.
    /// </summary>
    private static AButton? Nearest(IReadOnlyList<AButton> _order, AButton _from, Vector2 _direction)
    {
        var from = Center(_from);
        var fromBox = _from.mh_boxCollider.bounds;
        var isAcross = _direction.Y == 0;
        AButton? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var button in _order)
        {
            if (button == _from) continue;
            var d = Center(button) - from;
            var along = Vector2.Dot(d, _direction);
            if (along <= 0.01f) continue;
            var aside = MathF.Abs(d.X * _direction.Y - d.Y * _direction.X);
            var box = button.mh_boxCollider.bounds;
            var isLevel = box.min.Y < fromBox.max.Y && fromBox.min.Y < box.max.Y;
            var isColumn = box.min.X < fromBox.max.X && fromBox.min.X < box.max.X;
            if (isAcross && !isLevel) continue;
            var gap = isAcross
                ? (_direction.X > 0 ? box.min.X - fromBox.max.X : fromBox.min.X - box.max.X)
                : (_direction.Y > 0 ? box.min.Y - fromBox.max.Y : fromBox.min.Y - box.max.Y);
            var score = MathF.Max(0, gap) + aside + (isAcross || isColumn ? 0 : M_OUT_OF_COLUMN);
            if (score < bestScore)
            {
                bestScore = score;
                best = button;
            }
        }
        return best;
    }

    private static Vector2 Center(AButton _button)
    {
        var c = _button.mh_boxCollider.bounds.center;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>
    /// Buttons in reading order: rows from the top, each row from the left. A button belongs to
    /// the row above when its centre lies within half the height of that row's first button.
    /// </summary>
    public static List<AButton> ReadingOrder(IEnumerable<AButton> _buttons)
    {
        var byHeight = _buttons.OrderByDescending(b => Center(b).Y).ToList();
        var ordered = new List<AButton>(byHeight.Count);
        var i = 0;
        while (i < byHeight.Count)
        {
            var first = byHeight[i];
            var reach = MathF.Max(first.mh_boxCollider.bounds.size.Y * M_ROW_SHARE, 0.01f);
            var row = byHeight.Skip(i).TakeWhile(b => Center(first).Y - Center(b).Y <= reach).ToList();
            ordered.AddRange(row.OrderBy(b => Center(b).X));
            i += row.Count;
        }
        return ordered;
    }
}
