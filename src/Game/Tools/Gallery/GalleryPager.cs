namespace Game;

/// <summary>Shows one gallery page at a time, with its title and number; only one tile sounds at a time.</summary>
public sealed class GalleryPager : MonoBehaviour
{
    private readonly List<GameObject> pages = new();
    private readonly List<string> titles = new();
    private GalleryTile? playing;

    public TextLabel? title;
    public TextLabel? pageNumber;

    public int pageIndex { get; private set; }

    public int PageCount => pages.Count;

    public IReadOnlyList<GameObject> Pages => pages;

    public GameObject AddPage(string pageTitle)
    {
        var page = new GameObject($"Page {pages.Count + 1}", transform);
        pages.Add(page);
        titles.Add(pageTitle);
        return page;
    }

    /// <summary>Shows a page; the numbers wrap around so either arrow reaches every page.</summary>
    public void Show(int index)
    {
        if (pages.Count == 0) return;
        pageIndex = (index % pages.Count + pages.Count) % pages.Count;
        playing?.Stop();
        playing = null;
        for (var i = 0; i < pages.Count; i++) pages[i].SetActive(i == pageIndex);
        if (title is not null) title.text = titles[pageIndex];
        if (pageNumber is not null) pageNumber.text = $"{pageIndex + 1} / {pages.Count}";
    }

    public void Turn(int step) => Show(pageIndex + step);

    internal void Playing(GalleryTile tile)
    {
        if (playing is not null && playing != tile) playing.Stop();
        playing = tile;
    }
}
