namespace Engine.Desktop.Rendering;

/// <summary>
/// Places boxes in a square page in shelves (rows of boxes of about one height). A freed box is
/// reused by a box no wider and no taller (and not under half its height); what is left of its
/// width stays free when it is worth a box.
/// </summary>
public sealed class ShelfPacker(int side)
{
    private readonly List<(int Y, int Height, int X)> shelves = new();
    private readonly List<(int X, int Y, int Width, int Height)> free = new();
    private int nextShelf;

    /// <summary>Boxes placed and not freed.</summary>
    public int Live { get; private set; }

    /// <summary>Where a box of this size goes, and the box it takes there (as tall as its shelf); null when the page is full.</summary>
    public (int X, int Y, int Width, int Height)? Place(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > side || height > side) return null;
        var place = Reuse(width, height) ?? OnShelf(width, height) ?? NewShelf(width, height);
        if (place is not null) Live++;
        return place;
    }

    /// <summary>Gives a box back; true when the page holds no box any more.</summary>
    public bool Free(int x, int y, int width, int height)
    {
        free.Add((x, y, width, height));
        return --Live == 0;
    }

    private (int, int, int, int)? Reuse(int width, int height)
    {
        for (var i = 0; i < free.Count; i++)
        {
            var box = free[i];
            if (box.Width < width || box.Height < height || box.Height > 2 * height) continue;
            free.RemoveAt(i);
            if (box.Width - width >= 16) free.Add((box.X + width, box.Y, box.Width - width, box.Height));
            return (box.X, box.Y, width, box.Height);
        }
        return null;
    }

    private (int, int, int, int)? OnShelf(int width, int height)
    {
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height < height || shelf.Height > height + height / 2 || shelf.X + width > side) continue;
            shelves[i] = shelf with { X = shelf.X + width };
            return (shelf.X, shelf.Y, width, shelf.Height);
        }
        return null;
    }

    private (int, int, int, int)? NewShelf(int width, int height)
    {
        if (nextShelf + height > side) return null;
        shelves.Add((nextShelf, height, width));
        nextShelf += height;
        return (0, nextShelf - height, width, height);
    }
}
