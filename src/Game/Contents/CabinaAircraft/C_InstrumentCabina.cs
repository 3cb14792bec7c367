using System.Collections;

namespace Game;

/// <summary>
/// One button of the cockpit's instrument panel: locked until its turn, pressed once to bring
/// its instrument in, and marked with a popping check mark when that instrument is done.
/// </summary>
public sealed class C_InstrumentCabina : MonoBehaviour
{
    private const int SoundCountry = 19;
    private const int SoundKorzina2 = 37;

    public C_CabinaController c_cabinaController = null!;
    public BoxCollider mh_boxCollider = null!;
    public GameObject mh_iconsDone = null!;
    public GameObject mh_close = null!;
    public GameObject mh_instrument = null!;
    public AnimationCurve ac_scaleIcon = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public int idInstrument;
    public float _step;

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
        mh_boxCollider.enabled = false;
        C_Audio.f_PlayOneShot(SoundKorzina2);
        c_cabinaController.ActivInstrument(idInstrument);
        mh_instrument.SetActive(false);
    }

    private IEnumerator IEUsedInstrument()
    {
        _step = 0f;
        while (_step < 1f)
        {
            _step += 0.8f * Time.deltaTime;
            yield return null;
        }
        mh_iconsDone.SetActive(true);
        C_Audio.f_PlayOneShot(SoundCountry);
        mh_instrument.SetActive(true);
        _step = 0f;
        while (_step < 1f)
        {
            _step += Time.deltaTime;
            var s = ac_scaleIcon.Evaluate(_step);
            mh_iconsDone.transform.localScale = new Vector3(s, s, 1f);
            yield return null;
        }
    }
}
