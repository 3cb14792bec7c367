namespace App.Demo;

/// <summary>Answers a touch with a hop, a chime and a burst of confetti.</summary>
internal sealed class Suitcase : MonoBehaviour
{
    public AudioSource? voice;
    public AudioClip? chime;
    public ParticleSystem? confetti;
    private float hop;

    public override void OnMouseDown()
    {
        hop = 1f;
        voice?.PlayOneShot(chime);
        confetti?.Emit(40);
    }

    public override void Update()
    {
        hop = Mathf.Max(0f, hop - Time.deltaTime * 3f);
        var lift = Mathf.Sin(hop * Mathf.PI) * 0.08f;
        transform.localPosition = transform.localPosition with { Y = -0.45f + lift };
    }
}
