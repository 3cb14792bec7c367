using Game.Sound;

namespace Game;

/// <summary>
/// The kit review scene (the App's --gallery): pages of tiles showing every registered sprite,
/// the twelve family members in each of their five animator states, and every clip of the sound
/// bank; a tile plays a clip when pressed, the big arrows turn the pages.
/// </summary>
public static class GalleryScene
{
    /// <summary>The soft click a sprite tile plays.</summary>
    public static readonly string ClickPath = SoundPaths.Clips[SoundIds.Button];

    private const float TitleEm = 0.085f;
    private const float PageNumberEm = 0.075f;

    public static void Build() => Build(0);

    /// <summary>Builds the gallery opened at a page (counted from 0), for screenshots of later pages.</summary>
    public static void Build(int firstPage)
    {
        ArtCatalog.Register();
        SoundBank.Register();

        var cameraObject = new GameObject("Gallery Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 1f;
        camera.backgroundColor = Palette.SkyLight;
        camera.clearFlags = CameraClearFlags.SolidColor;

        var pager = new GameObject("Gallery").AddComponent<GalleryPager>();
        SpritePages.Build(pager, ClickPath);
        FigurePages.Build(pager);
        SoundPages.Build(pager);

        var controls = new GameObject("Controls").transform;
        var width = GalleryLayout.GridRight - GalleryLayout.GridLeft;
        pager.title = GalleryTiles.Caption(controls, "", GalleryLayout.TitlePosition, TitleEm, width);
        pager.title.transform.localPosition = new Vector3(GalleryLayout.TitlePosition, GalleryLayout.ControlsZ);
        pager.pageNumber = GalleryTiles.Caption(controls, "", GalleryLayout.PageNumberPosition, PageNumberEm, width);
        pager.pageNumber.transform.localPosition = new Vector3(GalleryLayout.PageNumberPosition, GalleryLayout.ControlsZ);
        Arrow(controls, pager, -1);
        Arrow(controls, pager, 1);
        pager.Show(firstPage);
    }

    private static void Arrow(Transform parent, GalleryPager pager, int step)
    {
        var arrow = new GameObject(step < 0 ? "Previous page" : "Next page", parent);
        arrow.transform.localPosition = new Vector3(step * GalleryLayout.ArrowX, GalleryLayout.PageNumberPosition.Y, GalleryLayout.ControlsZ);
        var renderer = arrow.AddComponent<SpriteRenderer>();
        renderer.sprite = GalleryShapes.Arrow(GalleryLayout.ArrowSize);
        renderer.flipX = step < 0;
        renderer.sortingOrder = GalleryTiles.ContentOrder;
        arrow.AddComponent<BoxCollider>().size = new Vector3(GalleryLayout.ArrowSize, GalleryLayout.ArrowSize, 0.1f);
        var button = arrow.AddComponent<GalleryArrow>();
        button.pager = pager;
        button.step = step;
    }
}
