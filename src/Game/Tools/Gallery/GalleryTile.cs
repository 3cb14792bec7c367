namespace Game;

/// <summary>
/// One tile of the gallery: a card that plays its clip when pressed (several clips are played in
/// turn, so a member's tile goes through all of that member's voices) and glows while it sounds.
/// </summary>
public sealed class GalleryTile : MonoBehaviour
{
    private static readonly Color Glow = Palette.TouchYellow;

    /// <summary>What the tile shows: a sprite path, a member and pose, or a clip path.</summary>
    public string subject = "";

    public string[] clipPaths = Array.Empty<string>();
    public GalleryPager? pager;
    public SpriteRenderer? card;

    private AudioSource? source;
    private int nextClip;

    public AudioSource Source => source ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    public override void OnMouseDown() => Play();

    public void Play()
    {
        if (clipPaths.Length == 0) return;
        var path = clipPaths[nextClip];
        nextClip = (nextClip + 1) % clipPaths.Length;
        var clip = Resources.Load<AudioClip>(path);
        if (clip is null) return;
        pager?.Playing(this);
        Source.clip = clip;
        Source.Play();
    }

    public void Stop() => Source.Stop();

    public override void Update()
    {
        if (card is not null) card.color = Source.isPlaying ? Glow : Color.white;
    }
}
