namespace Game.Contents.CabinaAircraft;

/// <summary>A mud stain on the windshield; each wipe step takes a fixed step of its alpha.</summary>
public sealed class C_MudCabine : MonoBehaviour
{
    public C_RegInstrumentCabina c_regInstrumentCabina = null!;
    public SpriteRenderer mh_spriteRenderer = null!;

    public void StartGame() => mh_spriteRenderer.color = new Color(1f, 1f, 1f, 1f);

    public void Clear()
    {
        var alpha = mh_spriteRenderer.color.a - WipeStep.NominalFrame;
        if (alpha > 0f)
        {
            mh_spriteRenderer.color = new Color(1f, 1f, 1f, alpha);
            return;
        }
        mh_spriteRenderer.color = new Color(1f, 1f, 1f, 0f);
        C_Audio.f_PlayOneShot(SoundIds.Done);
        c_regInstrumentCabina.Count(transform.position);
        gameObject.SetActive(false);
    }
}
