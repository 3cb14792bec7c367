namespace Game;

/// <summary>
/// A thing under the finger is drawn in front of everything it passes over: its drawings move up
/// to the dragged layer (keeping their order among themselves) and go back when it is let go.
/// </summary>
public sealed class CarryOrder
{
    private readonly (SpriteRenderer Renderer, int Order)[] saved;

    private CarryOrder(GameObject thing)
    {
        saved = thing.GetComponentsInChildren<SpriteRenderer>(true).Select(r => (r, r.sortingOrder)).ToArray();
    }

    public static CarryOrder Lift(GameObject thing)
    {
        var carry = new CarryOrder(thing);
        if (carry.saved.Length == 0) return carry;
        var lowest = carry.saved.Min(s => s.Order);
        foreach (var (renderer, order) in carry.saved) renderer.sortingOrder = DrawOrder.Dragged + order - lowest;
        return carry;
    }

    public void Drop()
    {
        foreach (var (renderer, order) in saved) renderer.sortingOrder = order;
    }
}
