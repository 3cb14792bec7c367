using Game.Contents.WashingAircraft;
namespace Game.Contents.AircraftCleaning;

/// <summary>
/// The washing instrument: its ray from the nozzle foams the puddle it points at. After a short
/// start on the puddles the foam grows steadily with the time sprayed, on every frame, so a puddle
/// takes the same time at any frame rate.
/// </summary>
public sealed class C_WashingInstrument : C_CabinInstrument
{
    private const float SoundPeriod = 0.84f;
    private const float RayLength = 20f;
    private const int PuddleCount = 3;

    /// <summary>Seconds of spraying on the puddles before the foam starts to grow.</summary>
    private const float FoamStart = 0.25f;

    /// <summary>
    /// How long the spray may be off the puddles and keep its start: two ticks, what one frame
    /// shows at 30 a second, so a spray moved from a finished puddle to the next between frames
    /// keeps it at any frame rate (at 480 a second that is sixteen frames, at 60 two).
    /// </summary>
    private const float OffBeforeRestart = 2f * RoutineTime.Tick;

    private float m_off;

    public static readonly Vector3 StartLocal = new(0.24f, 0.1f, InstrumentMotion.HomeZ);
    public const float StartScale = 0.6f;

    public C_AircraftCleaning c_aircraftCleaning = null!;
    public C_Arrows c_arrows = null!;
    public C_Puddle[] c_puple = new C_Puddle[PuddleCount];
    public GameObject[] mh_puple = new GameObject[PuddleCount];

    /// <summary>Where the hint arrows hang, one over each puddle.</summary>
    public GameObject[] mh_arrowParent = new GameObject[PuddleCount];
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
        C_Audio.f_SetPeriod(SoundIds.Washing, SoundPeriod);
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
        m_off = 0f;
        c_arrows.DiectivArrow();
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        C_Audio.f_SetPeriod(SoundIds.Washing, SoundPeriod);
    }

    protected override void Dragged()
    {
        _pos = transform.position;
        if (!Physics.Raycast(mh_ray.position, transform.forward, out var hit, RayLength))
        {
            Foam(false);
            C_Audio.f_StopPeriod();
            C_Audio.f_SetPeriod(SoundIds.Washing, SoundPeriod);
            m_off += Time.deltaTime;
            // Off for longer than that (past it, and not by float dust only).
            if (!RoutineTime.Reached(OffBeforeRestart, m_off)) _time = 0f;
            return;
        }
        if (!hit.collider.CompareTag("Pubble"))
        {
            C_Audio.f_StopPeriod();
            C_Audio.f_SetPeriod(SoundIds.Washing, SoundPeriod);
            return;
        }
        C_Audio.f_PlayPeriod();
        Foam(true);
        m_off = 0f;
        _time += Time.deltaTime;
        if (_time <= FoamStart) return;
        hit.collider.GetComponent<C_Puddle>()?.ActivBuble();
    }

    protected override void Released()
    {
        C_Audio.f_StopPeriod();
        Foam(false);
    }

    // Only over the puddles whose foam is not yet full, so a child sees which one is unfinished.
    protected override void ShowArrows() => c_arrows.ActivArrow(mh_arrowParent.Where((_, i) => c_puple[i].f_GetOpacityBuble() < 1f).ToArray());

    protected override void Done()
    {
        c_particle.NextPlayer();
        c_aircraftCleaning.NextInstrument();
    }

    private void Foam(bool on) => SwitchEffect(mh_bubleParticle, on);
}
