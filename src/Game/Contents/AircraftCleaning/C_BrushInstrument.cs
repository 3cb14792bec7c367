/*
 * Runs the last cleaning phase, in which four dust spots are rubbed away. StartGame resets the bar
 * and the spots, then the base class slides the brush in and handles dragging and the return.
 * Contact in OnTriggerStay builds up time and calls Clear on the touched spot, which raises the
 * inherited _count once it is gone. The base compares that count with Goal only after the brush is
 * released and home, so Done waits for the finger to lift.
 */
using Game.Contents.WashingAircraft;
namespace Game.Contents.AircraftCleaning;

/// <summary>
/// The brush: rubbed over a dust spot it fades the dust and raises a little cloud. Like the rag it
/// only works while it moves in both directions.
/// </summary>
public sealed class C_BrushInstrument : C_CabinInstrument
{
    private const float SoundPeriod = 3.2f;
    private const int DustCount = 4;

    public static readonly Vector3 StartLocal = new(0.24f, -0.8f, InstrumentMotion.HomeZ);
    public const float StartScale = 0.5f;

    public C_AircraftCleaning c_aircraftCleaning = null!;
    public C_Arrows c_arrows = null!;
    public C_Dust[] c_dust = new C_Dust[DustCount];
    public GameObject[] mh_dust = new GameObject[DustCount];
    public Collider[] mh_dustCollider = new Collider[DustCount];

    /// <summary>Where the hint arrows hang, one over each dust spot.</summary>
    public GameObject[] mh_arrowParent = new GameObject[DustCount];
    public ParticleSystem mh_dustParticle = null!;
    public float _time;
    public Vector3 _pos;

    protected override float HomeY => StartLocal.Y;

    protected override int Goal => DustCount;

    public void StartGame()
    {
        // False makes the bar continuous; a turn-based bar would ignore the f_SetValue calls that
        // report the fading.
        c_aircraftCleaning.mc_progress.f_SetMaxValue(DustCount, false);
        C_Audio.f_SetPeriod(SoundIds.Brush, SoundPeriod);
        BeginInstrument(StartLocal, StartScale);
        foreach (var dust in mh_dust) dust.SetActive(true);
        foreach (var collider in mh_dustCollider) collider.enabled = true;
        foreach (var dust in c_dust) dust.StartGame();
        Cloud(false);
    }

    public override void OnMouseDown()
    {
        _time = 0f;
        c_arrows.DiectivArrow();
        C_Audio.f_SetPeriod(SoundIds.Brush, SoundPeriod);
    }

    protected override void Released()
    {
        // The base switches the collider off next for the way home, so sound and cloud are stopped
        // here.
        C_Audio.f_StopPeriod();
        Cloud(false);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Dust")) return;
        C_Audio.f_PlayPeriod();
        _time += Time.deltaTime;
        var local = transform.localPosition;
        // A wipe needs over one second of accumulated contact and a position that differs from the
        // last wipe in both x and y, so sliding along one axis from there clears nothing.
        if (_time <= 1f || local.X == _pos.X || local.Y == _pos.Y) return;
        other.GetComponent<C_Dust>()?.Clear();
        _time = WipeStep.After(_time);
        _pos = local;
        Cloud(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Dust")) return;
        C_Audio.f_StopPeriod();
        C_Audio.f_SetPeriod(SoundIds.Brush, SoundPeriod);
        Cloud(false);
    }

    // Only over the dust still on the seats.
    protected override void ShowArrows() => c_arrows.ActivArrow(mh_arrowParent.Where((_, i) => c_dust[i].gameObject.activeSelf).ToArray());

    protected override void Done()
    {
        C_Audio.f_PlayOneShot(SoundIds.Done);
        c_particle.NextPlayer();
        c_aircraftCleaning.NextInstrument();
    }

    private void Cloud(bool on) => SwitchEffect(mh_dustParticle, on);
}
