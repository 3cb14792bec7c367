namespace Game;

/// <summary>A page button of the gallery.</summary>
public sealed class GalleryArrow : MonoBehaviour
{
    public GalleryPager? pager;
    public int step = 1;

    public override void OnMouseDown() => pager?.Turn(step);
}
