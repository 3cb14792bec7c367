namespace App.Demo;

/// <summary>A quiet looping hall hum and a chime every few seconds, so looping and overlapping sound both run.</summary>
internal sealed class Ambience : MonoBehaviour
{
    public AudioSource? hum;
    public AudioSource? bell;
    public AudioClip? chime;
    public float every = 4f;
    private float wait = 1f;

    public override void Start() => hum?.Play();

    public override void Update()
    {
        wait -= Time.deltaTime;
        if (wait > 0f) return;
        wait = every;
        bell?.PlayOneShot(chime, 0.5f);
    }
}
