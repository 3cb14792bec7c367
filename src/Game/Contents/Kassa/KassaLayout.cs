namespace Game.Contents.Kassa;

/// <summary>Where the ticket desk's pieces must be seen.</summary>
internal static class KassaLayout
{
    /// <summary>Half extents that stay in view at every window shape: the globe, the register and the whole family at the counter.</summary>
    public static readonly Vector2 Visible = new(1.58f, 1f);

    /// <summary>The width a price may take on the price board: the space between its two rivets, less a margin.</summary>
    public const float PriceWidth = 0.34f;
}
