using System.Collections;

namespace Game;

/// <summary>
/// The cockpit's rag: slides in, follows the finger and wipes the two mud stains off the
/// windshield by rubbing (moving on both axes); after the second it goes back and leaves.
/// </summary>
public sealed class C_RegInstrumentCabina : MonoBehaviour
{
    private const int SoundDone = 13;
    private const int SoundStartPasport = 26;
    private const int SoundReg = 65;
    private const float RegPeriod = 3.21f;
    private const float HomeY = 0.565f;
    private const float DragZ = 7f;
    private const int Goal = 2;

    public C_CabinaController c_cabinaController = null!;
    public C_MudCabine[] c_mudCabina = new C_MudCabine[Goal];
    public C_Arrows c_arrows = null!;
    public C_Particle c_particle = null!;
    public GameObject[] mh_mudCabina = new GameObject[Goal];
    public Collider mc_collider = null!;
    public AnimationCurve ac_xPosStart = AnimationCurve.Linear(0, -1, 1, 0.235f);
    public AnimationCurve ac_scaleStart = AnimationCurve.Constant(0, 1, 0.7f);
    public AnimationCurve ac_scaleDone = AnimationCurve.Constant(0, 1, 0.7f);
    public AnimationCurve ac_returnX = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_returnY = AnimationCurve.Linear(0, 0, 1, 0);
    public float _time;
    public int _count;
    public Vector3 _pos = Vector3.Zero;

    public void StartGame()
    {
        mc_collider.enabled = false;
        C_Audio.f_SetPeriod(SoundReg, RegPeriod);
        InstrumentMotion.PlaceStart(transform, new Vector3(0.235f, HomeY, InstrumentMotion.HomeZ), 0.7f);
        foreach (var mud in mh_mudCabina) mud.SetActive(true);
        foreach (var mud in c_mudCabina) mud.StartGame();
        _count = 0;
        StartCoroutine(nameof(IEActivGame));
    }

    public override void OnMouseDown()
    {
        _time = 0f;
        StopCoroutine(nameof(IEReturn));
        c_arrows.DiectivArrow();
        C_Audio.f_SetPeriod(SoundReg, RegPeriod);
        C_Audio.f_PlayOneShot(SoundStartPasport);
    }

    public override void OnMouseDrag() => transform.position = InstrumentMotion.Finger(DragZ);

    public override void OnMouseUp()
    {
        C_Audio.f_StopPeriod();
        StartCoroutine(nameof(IEReturn));
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Mud")) return;
        C_Audio.f_PlayPeriod();
        _time += Time.deltaTime;
        var p = transform.localPosition;
        if (_time <= 1f || p.X == _pos.X || p.Y == _pos.Y) return;
        other.GetComponent<C_MudCabine>()?.Clear();
        _time = 0.9f;
        _pos = p;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Mud")) return;
        C_Audio.f_StopPeriod();
        C_Audio.f_SetPeriod(SoundReg, RegPeriod);
    }

    public void Count(Vector3 pos)
    {
        _count++;
        c_particle.ActivParticle(pos, -0.5f);
    }

    private IEnumerator IEActivGame()
    {
        C_Audio.f_PlayOneShot(SoundStartPasport);
        yield return InstrumentMotion.SlideIn(transform, ac_xPosStart, ac_scaleStart, HomeY, ac_returnX, ac_returnY);
        mc_collider.enabled = true;
        c_arrows.ActivArrow(mh_mudCabina);
    }

    private IEnumerator IEReturn()
    {
        mc_collider.enabled = false;
        C_Audio.f_PlayOneShot(SoundStartPasport);
        yield return InstrumentMotion.Return(transform, ac_returnX, ac_returnY);
        if (_count != Goal)
        {
            mc_collider.enabled = true;
            yield break;
        }
        C_Audio.f_PlayOneShot(SoundDone);
        c_particle.NextPlayer();
        c_cabinaController.NextInstrument();
        yield return InstrumentMotion.SlideOut(transform, ac_xPosStart, ac_scaleDone, HomeY);
        gameObject.SetActive(false);
        mc_collider.enabled = true;
    }
}
