using System.Collections;

namespace Game.Contents.CabinaAircraft;

/// <summary>
/// A bolt place on the dashboard cover: empty until the bolt instrument sets a bolt in it, then
/// screwed in by the screwdriver, turning and pulsing while it goes in.
/// </summary>
public sealed class C_Bolt : MonoBehaviour
{
    public C_Particle c_particle = null!;
    public C_BoltInstrument c_boltInstrument = null!;
    public C_Screwdriver c_screwdriver = null!;
    public BoxCollider mh_boxCollider = null!;
    public SpriteRenderer mh_spriteRenderer = null!;
    public Sprite[] ms_sprite = new Sprite[2];

    /// <summary>Where the hint arrow over this bolt hangs: its tip just above the bolt.</summary>
    public GameObject mh_arrowPoint = null!;
    public AnimationCurve ac_setBolt = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_workBolt = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_boltScale = AnimationCurve.Constant(0, 1, 1);

    public void SetBolt()
    {
        mh_spriteRenderer.sprite = ms_sprite[0];
        c_boltInstrument.Count(gameObject);
        mh_boxCollider.enabled = false;
        StartCoroutine(nameof(IESetBolt));
    }

    /// <summary>Screwed in: it shows the screwed picture.</summary>
    public bool IsScrewed => mh_spriteRenderer.sprite == ms_sprite[1];

    public void ActivBolt() => mh_boxCollider.enabled = true;

    public void UsedBolt()
    {
        mh_boxCollider.enabled = false;
        mh_spriteRenderer.sprite = ms_sprite[1];
        transform.localScale = new Vector3(1.3f, 1.3f, 1f);
        StartCoroutine(nameof(IEUsedBolt));
    }

    private IEnumerator IESetBolt()
    {
        C_Audio.f_PlayOneShot(SoundIds.BoltWork);
        yield return ProgressPhase.Forward(1f, t => transform.localRotation = Turn(ac_setBolt.Evaluate(t)));
    }

    private IEnumerator IEUsedBolt()
    {
        C_Audio.f_PlayOneShot(SoundIds.Screwdriver);
        yield return ProgressPhase.Forward(0.5f, t =>
        {
            transform.localRotation = Turn(ac_workBolt.Evaluate(t));
            var s = ac_boltScale.Evaluate(t);
            transform.localScale = new Vector3(s, s, 1f);
        });
        C_Audio.f_PlayOneShot(SoundIds.Done);
        c_particle.ActivParticle(transform.position, -0.5f);
        c_screwdriver.DoneWork();
    }

    /// <summary>The turn about the view axis whose unnormalised quaternion is (0, 0, z, 1).</summary>
    private static Quaternion Turn(float z) => new(0f, 0f, z, 1f);
}
