/*
 * Counts frames against unscaled time, so game speed does not matter, and rewrites the TextLabel
 * on its own object: 30 frames in 0.5 s show 60 fps.
 */
namespace App.Demo;

/// <summary>Shows frames per second, averaged over half a second.</summary>
internal sealed class FrameRateLabel : MonoBehaviour
{
    private TextLabel? label;
    private float elapsed;
    private int frames;

    public override void Start() => label = GetComponent<TextLabel>();

    public override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        frames++;
        if (elapsed < 0.5f || label is null) return;
        label.text = $"{frames / elapsed:F0} fps";
        elapsed = 0f;
        frames = 0;
    }
}
