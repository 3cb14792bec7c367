/*
 * Adds the rubbing to C_CabinInstrument, from which it takes the slide-in, the count and the
 * return. A press restarts the contact timer, OnTriggerStay runs it while the rag touches a stain,
 * and C_MudCabine.Clear fades that stain step by step. A stain that reaches zero alpha calls Count
 * back, and Done passes control to the cockpit controller for the next instrument.
 */
using Game.Contents.AircraftCleaning;
using Game.Contents.WashingAircraft;
namespace Game.Contents.CabinaAircraft;

/// <summary>
/// The cockpit's rag: slides in, follows the finger and wipes the two mud stains off the
/// windshield by rubbing (moving on both axes); after the second it goes back and leaves.
/// </summary>
public sealed class C_RegInstrumentCabina : C_CabinInstrument
{
    private const float RegPeriod = 3.21f;
    private const int Stains = 2;

    public C_CabinaController c_cabinaController = null!;
    public C_MudCabine[] c_mudCabina = new C_MudCabine[Stains];
    public C_Arrows c_arrows = null!;
    public GameObject[] mh_mudCabina = new GameObject[Stains];
    public float _time;
    public Vector3 _pos = Vector3.Zero;

    protected override float HomeY => 0.565f;

    protected override int Goal => Stains;

    protected override int SlideInSound => SoundIds.StartPasport;

    public void StartGame()
    {
        C_Audio.f_SetPeriod(SoundIds.CabinaReg, RegPeriod);
        // Clear leaves a wiped stain inactive at alpha 0, so a new round has to switch it on as
        // well as make it opaque.
        foreach (var mud in mh_mudCabina) mud.SetActive(true);
        foreach (var mud in c_mudCabina) mud.StartGame();
        _count = 0;
        BeginInstrument(new Vector3(0.235f, HomeY, InstrumentMotion.HomeZ), 0.7f);
    }

    public override void OnMouseDown()
    {
        _time = 0f;
        StopCoroutine(nameof(IEReturn));
        c_arrows.DiectivArrow();
        C_Audio.f_SetPeriod(SoundIds.CabinaReg, RegPeriod);
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Mud")) return;
        C_Audio.f_PlayPeriod();
        _time += Time.deltaTime;
        var p = transform.localPosition;
        // The first wipe needs over a second of contact, and both axes must differ from the last
        // wipe's position, not the last frame's: from (0.2, 0.5), a move to (0.3, 0.5) wipes
        // nothing, while (0.3, 0.6) does.
        if (_time <= 1f || p.X == _pos.X || p.Y == _pos.Y) return;
        other.GetComponent<C_MudCabine>()?.Clear();
        _time = WipeStep.After(_time);
        _pos = p;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Mud")) return;
        C_Audio.f_StopPeriod();
        C_Audio.f_SetPeriod(SoundIds.CabinaReg, RegPeriod);
    }

    /// <summary>
    /// Reached from C_MudCabine.Clear just before the stain switches itself off; pos is the stain's
    /// world position.
    /// </summary>
    public void Count(Vector3 pos)
    {
        _count++;
        c_particle.ActivParticle(pos, -0.5f);
    }

    protected override void ShowArrows() => c_arrows.ActivArrow(mh_mudCabina.Where(mud => mud.activeSelf).Select(mud => mud.transform.Find("ArrowPoint")!.gameObject).ToArray());

    protected override void Released() => C_Audio.f_StopPeriod();

    protected override void Done()
    {
        C_Audio.f_PlayOneShot(SoundIds.Done);
        c_particle.NextPlayer();
        c_cabinaController.NextInstrument();
    }
}
