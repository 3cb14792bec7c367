using Game.Contents.WashingAircraft;
namespace Game.Contents.AircraftCleaning;

/// <summary>
/// The washing instrument: its ray from the nozzle foams the puddle it points at, one foam step
/// every 0.1 s after the first second on the puddles.
/// </summary>
public sealed class C_WashingInstrument : C_CabinInstrument
{
    private const int SoundWashing = 60;
    private const float SoundPeriod = 0.84f;
    private const float RayLength = 20f;
    private const int PuddleCount = 3;

    public static readonly Vector3 StartLocal = new(0.24f, 0.1f, InstrumentMotion.HomeZ);
    public const float StartScale = 0.6f;

    public C_AircraftCleaning c_aircraftCleaning = null!;
    public C_Arrows c_arrows = null!;
    public C_Puddle[] c_puple = new C_Puddle[PuddleCount];
    public GameObject[] mh_puple = new GameObject[PuddleCount];
    public Collider[] mh_pupleCollider = new Collider[PuddleCount];
    public Transform mh_ray = null!;
    public ParticleSystem mh_bubleParticle = null!;
    public float _time;
    public Vector3 _pos;

    protected override float HomeY => StartLocal.Y;

    protected override int Goal => PuddleCount;

    // The washing instrument goes home quietly.
    protected override int ReturnSound => NoSound;

    public void StartGame()
    {
        c_aircraftCleaning.mc_progress.f_SetMaxValue(PuddleCount, false);
        C_Audio.f_SetPeriod(SoundWashing, SoundPeriod);
        foreach (var puddle in mh_puple) puddle.SetActive(true);
        foreach (var collider in mh_pupleCollider) collider.enabled = true;
        foreach (var puddle in c_puple) puddle.StartGame();
        Foam(false);
        _count = 0;
        BeginInstrument(StartLocal, StartScale);
    }

    public void Count()
    {
        _count += 1;
        Foam(false);
    }

    public override void OnMouseDown()
    {
        _time = 0f;
        c_arrows.DiectivArrow();
        C_Audio.f_PlayOneShot(SoundStartPasport);
        C_Audio.f_SetPeriod(SoundWashing, SoundPeriod);
    }

    protected override void Dragged()
    {
        _pos = transform.position;
        if (!Physics.Raycast(mh_ray.position, transform.forward, out var hit, RayLength))
        {
            Foam(false);
            C_Audio.f_StopPeriod();
            C_Audio.f_SetPeriod(SoundWashing, SoundPeriod);
            _time = 0f;
            return;
        }
        if (!hit.collider.CompareTag("Pubble"))
        {
            C_Audio.f_StopPeriod();
            C_Audio.f_SetPeriod(SoundWashing, SoundPeriod);
            return;
        }
        C_Audio.f_PlayPeriod();
        Foam(true);
        _time += Time.deltaTime;
        if (_time <= 1f) return;
        hit.collider.GetComponent<C_Puddle>()?.ActivBuble();
        _time = 0.9f;
    }

    protected override void Released()
    {
        C_Audio.f_StopPeriod();
        Foam(false);
    }

    protected override void ShowArrows() => c_arrows.ActivArrow(mh_puple);

    protected override void Done()
    {
        c_particle.NextPlayer();
        c_aircraftCleaning.NextInstrument();
    }

    private void Foam(bool on) => SwitchEffect(mh_bubleParticle, on);
}
