/*
 * Holds a web's remaining size as its picture's scale, which Clear lowers until the web reports
 * itself to the vacuum cleaner and switches off.
 */
namespace Game.Contents.AircraftCleaning;

/// <summary>A cobweb: the vacuum cleaner's suction shrinks its picture until it is gone.</summary>
public sealed class C_Spiderweb : MonoBehaviour
{
    public C_PulecocInstrument c_pulecocInstrument = null!;
    public C_Particle c_particle = null!;
    public Transform mh_spiderweb = null!;

    public void f_Reset()
    {
        mh_spiderweb.localScale = Vector3.One;
        gameObject.SetActive(true);
    }

    /// <summary>
    /// Restores size only; f_Reset also reactivates a web that Clear switched off.
    /// </summary>
    public void StartGame() => mh_spiderweb.localScale = Vector3.One;

    public float f_GetScaleX() => mh_spiderweb.localScale.X;

    public void Clear(float _valueDelta)
    {
        var scale = mh_spiderweb.localScale;
        mh_spiderweb.localScale = new Vector3(scale.X - _valueDelta, scale.Y - _valueDelta, 1f);
        C_AircraftCleaning.mc_this.f_Progress_Pulisos();
        if (mh_spiderweb.localScale.X > 0f) return;
        // The last step usually overshoots, e.g. 0.005 - 0.011 = -0.006, so the scale is pinned to
        // zero before progress is reported again.
        mh_spiderweb.localScale = new Vector3(0f, 0f, 1f);
        C_AircraftCleaning.mc_this.f_Progress_Pulisos();
        c_pulecocInstrument.Count();
        c_particle.ActivParticle(transform.position, -0.5f);
        C_Audio.f_PlayOneShot(SoundIds.RepairScaner);
        // An inactive collider takes no ray hits, so suction cannot count this web twice.
        gameObject.SetActive(false);
    }
}
