namespace Game.Contents.AircraftCleaning;

/// <summary>
/// A puddle on the cabin floor: the washing instrument covers it with foam (its collider goes off
/// when the foam is full), then the rag, which switches the collider on again, wipes foam and
/// stain away together. The foam's alpha is its amount; its picture also grows with it, so a
/// puddle still foaming looks unfinished.
/// </summary>
public sealed class C_Puddle : MonoBehaviour
{
    /// <summary>Foam per second of spraying: a puddle is full after about 1.4 s of growth.</summary>
    private const float FoamRate = 0.7f;

    /// <summary>The foam picture's size at the first bubbles, as a share of its full size.</summary>
    private const float FoamStartSize = 0.35f;
    private const float WipeRate = 4.4f;

    public C_WashingInstrument c_washingInstrument = null!;
    public C_Reg c_regInstrument = null!;
    public C_Particle c_particle = null!;
    public GameObject mh_buble = null!;
    public SpriteRenderer mh_spriteRendererPatno = null!;
    public SpriteRenderer mh_spriteRendererBuble = null!;

    private Collider? OwnCollider => GetComponent<Collider>();

    public void StartGame()
    {
        mh_spriteRendererPatno.color = new Color(1f, 1f, 1f, 1f);
        mh_spriteRendererBuble.color = Color.white;
        SetFoam(0f);
        mh_buble.SetActive(false);
    }

    public void Activ()
    {
        if (OwnCollider is { } collider) collider.enabled = true;
    }

    public float f_GetOpacityBuble() => mh_spriteRendererBuble.color.a;

    public void ActivBuble()
    {
        mh_buble.SetActive(true);
        SetFoam(f_GetOpacityBuble() + FoamRate * Time.deltaTime);
        C_AircraftCleaning.mc_this.f_Progress_Bubles(true);
        if (f_GetOpacityBuble() < 1f) return;
        SetFoam(1f);
        C_AircraftCleaning.mc_this.f_Progress_Bubles(true);
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        c_particle.ActivParticle(transform.position, -0.5f);
        if (OwnCollider is { } collider) collider.enabled = false;
        c_washingInstrument.Count();
    }

    public void Clear()
    {
        var step = WipeStep.NominalFrame * WipeRate;
        SetStain(mh_spriteRendererPatno.color.a - step);
        SetFoam(f_GetOpacityBuble() - step);
        C_AircraftCleaning.mc_this.f_Progress_Bubles(false);
        if (f_GetOpacityBuble() > 0f) return;
        SetStain(0f);
        SetFoam(0f);
        C_AircraftCleaning.mc_this.f_Progress_Bubles(false);
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        c_particle.ActivParticle(transform.position, -0.5f);
        c_regInstrument._count += 1;
        gameObject.SetActive(false);
    }

    private void SetFoam(float a)
    {
        mh_spriteRendererBuble.color = mh_spriteRendererBuble.color with { a = a };
        var size = Mathf.Lerp(FoamStartSize, 1f, Mathf.Clamp01(a));
        mh_buble.transform.localScale = new Vector3(size, size, 1f);
    }

    private void SetStain(float a) => mh_spriteRendererPatno.color = mh_spriteRendererPatno.color with { a = a };
}
