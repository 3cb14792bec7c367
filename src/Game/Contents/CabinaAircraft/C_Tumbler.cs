namespace Game.Contents.CabinaAircraft;

/// <summary>One big switch of the switch panel: flipped on by a press, never back off.</summary>
public sealed class C_Tumbler : MonoBehaviour
{
    public C_TumblerController c_tumblerController = null!;
    public SpriteRenderer mh_spriteRenderer = null!;
    public Sprite[] ms_sprite = new Sprite[2];
    public bool _activ;

    /// <summary>Where the hint arrow over this switch hangs.</summary>
    public GameObject mh_arrowPoint = null!;

    public void StartGame(bool activ)
    {
        _activ = activ;
        if (!activ)
        {
            mh_spriteRenderer.sprite = ms_sprite[0];
            return;
        }
        mh_spriteRenderer.sprite = ms_sprite[1];
        c_tumblerController.Count();
    }

    public override void OnMouseDown()
    {
        if (_activ) return;
        C_Audio.f_PlayOneShot(SoundIds.Tumbler);
        mh_spriteRenderer.sprite = ms_sprite[1];
        // On before it counts, so that the hints left over the panel leave this switch out.
        _activ = true;
        c_tumblerController.Count();
    }
}
