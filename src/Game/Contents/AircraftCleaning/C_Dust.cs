/*
 * Fades one spot by a fixed alpha step per Clear call, reporting to the station's bar each time,
 * and at zero adds itself to the brush's count and switches off.
 */
namespace Game.Contents.AircraftCleaning;

/// <summary>A dust spot on a seat: the brush fades its black shadow until it is gone.</summary>
public sealed class C_Dust : MonoBehaviour
{
    private const float BrushRate = 4.4f;

    public C_Particle c_particle = null!;
    public C_BrushInstrument c_brushInstrument = null!;
    public SpriteRenderer mh_spriteRenderer = null!;

    public void StartGame() => mh_spriteRenderer.color = new Color(0f, 0f, 0f, 1f);

    public float f_Getopacity() => mh_spriteRenderer.color.a;

    public void Clear()
    {
        mh_spriteRenderer.color = new Color(0f, 0f, 0f, f_Getopacity() - WipeStep.NominalFrame * BrushRate);
        C_AircraftCleaning.mc_this.f_Progress_Dust();
        if (f_Getopacity() > 0f) return;
        // The last step can overshoot below zero; setting exactly 0 and reporting again makes this
        // spot count as 1 of 4 on the bar.
        mh_spriteRenderer.color = new Color(0f, 0f, 0f, 0f);
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        C_AircraftCleaning.mc_this.f_Progress_Dust();
        c_brushInstrument._count += 1;
        c_particle.ActivParticle(transform.position, -0.5f);
        gameObject.SetActive(false);
    }
}
