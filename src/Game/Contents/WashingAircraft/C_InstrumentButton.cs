using System.Collections;

namespace Game.Contents.WashingAircraft;

/// <summary>
/// An instrument's icon on a station's sliding panel: locked until its turn, pressed once to open
/// its instrument, and given a popping check mark when that instrument is done. Each station's
/// button says which controller call opens the instrument and which sound a press makes.
/// </summary>
public abstract class C_InstrumentButton : MonoBehaviour
{
    public const int NoSound = -1;

    public BoxCollider mh_boxCollider = null!;
    public GameObject mh_iconsDone = null!;
    public GameObject mh_close = null!;
    public GameObject mh_instrument = null!;
    public AnimationCurve ac_scaleIcon = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public int idInstrument;

    /// <summary>Sound played as the button is pressed; <see cref="NoSound"/> for none.</summary>
    protected virtual int PressSound => NoSound;

    /// <summary>Hands the press on to the station controller.</summary>
    protected abstract void Select(int id);

    public void StartGame()
    {
        mh_instrument.SetActive(true);
        mh_boxCollider.enabled = false;
        mh_iconsDone.SetActive(false);
        mh_iconsDone.transform.localScale = new Vector3(0f, 0f, 1f);
        mh_close.SetActive(true);
    }

    public void Activ()
    {
        mh_boxCollider.enabled = true;
        mh_close.SetActive(false);
    }

    public void UsedInstrument()
    {
        mh_boxCollider.enabled = false;
        StartCoroutine(nameof(IEUsedInstrument));
    }

    public override void OnMouseDown()
    {
        if (!mh_boxCollider.enabled) return;
        if (PressSound != NoSound) C_Audio.f_PlayOneShot(PressSound);
        mh_boxCollider.enabled = false;
        Select(idInstrument);
        mh_instrument.SetActive(false);
    }

    private IEnumerator IEUsedInstrument()
    {
        yield return ProgressPhase.Forward(0.8f);
        mh_iconsDone.SetActive(true);
        C_Audio.f_PlayOneShot(SoundIds.Country);
        mh_instrument.SetActive(true);
        yield return ProgressPhase.Forward(1f, t =>
        {
            var s = ac_scaleIcon.Evaluate(t);
            mh_iconsDone.transform.localScale = new Vector3(s, s, 1f);
        });
    }
}
