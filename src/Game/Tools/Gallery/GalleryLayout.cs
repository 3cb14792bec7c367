namespace Game;

/// <summary>
/// Where the gallery puts things. The camera shows two units of height; everything stays within
/// a width of 2.6 so that a 4:3 window (2.67 wide) shows it whole, and a wider one just adds sky.
/// </summary>
public static class GalleryLayout
{
    public const float ContentZ = 8f;
    public const float ControlsZ = 6f;

    public const float GridLeft = -1.28f;
    public const float GridRight = 1.28f;
    public const float GridTop = 0.8f;
    public const float GridBottom = -0.74f;
    public const float Gap = 0.03f;

    public static readonly Vector2 TitlePosition = new(0, 0.9f);
    public static readonly Vector2 PageNumberPosition = new(0, -0.87f);
    public const float ArrowX = 1.1f;
    public const float ArrowSize = 0.22f;

    /// <summary>The size of each tile of a grid with this many columns and rows.</summary>
    public static Vector2 TileSize(int columns, int rows)
        => new((GridRight - GridLeft) / columns - Gap, (GridTop - GridBottom) / rows - Gap);

    /// <summary>The centre of tile <paramref name="index"/>, filled row by row from the top left.</summary>
    public static Vector2 TileCenter(int index, int columns, int rows)
    {
        var cellWidth = (GridRight - GridLeft) / columns;
        var cellHeight = (GridTop - GridBottom) / rows;
        var column = index % columns;
        var row = index / columns;
        return new Vector2(GridLeft + (column + 0.5f) * cellWidth, GridTop - (row + 0.5f) * cellHeight);
    }
}
