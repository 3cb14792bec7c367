/*
 * Runs the cobweb step as a loop between the tool and its webs. StartGame resets the webs, sound,
 * animation and tally; while the tool is dragged, Dragged casts the ray and passes the web it hits
 * a time-scaled amount through Clear. A web that shrinks to nothing calls back into Count, which
 * raises the tally. Probe leaves its result in m_hit, so m_hit is meaningful only after Probe has
 * returned true.
 */
using Game.Contents.WashingAircraft;
namespace Game.Contents.AircraftCleaning;

/// <summary>
/// The vacuum cleaner: its probe ray runs from the nozzle along the instrument's forward axis; while
/// it points at a cobweb the suction runs (animated air, period sound) and the web shrinks.
/// </summary>
public sealed class C_PulecocInstrument : C_CabinInstrument
{
    private const float SoundPeriod = 13f;
    private const float RayLength = 20f;
    /// <summary>
    /// Scale lost per second of suction: a web at full scale 1 lasts about 1 / 0.64 = 1.56 s.
    /// </summary>
    private const float SuctionRate = 0.64f;
    private const int WebCount = 4;

    public static readonly Vector3 StartLocal = new(0.24f, 0.45f, InstrumentMotion.HomeZ);
    public const float StartScale = 0.7f;

    public C_AircraftCleaning c_aircraftCleaning = null!;
    public C_Arrows c_arrow = null!;
    public C_Spiderweb[] c_spiderweb = new C_Spiderweb[WebCount];
    /// <summary>
    /// Index-matched with c_spiderweb: ShowArrows keeps entry i only while c_spiderweb[i] is
    /// active, so both arrays need the same order.
    /// </summary>
    public GameObject[] mh_spiderweb = new GameObject[WebCount];
    public GameObject mh_air = null!;
    public SpriteRenderer mh_airSpriteRenderer = null!;
    public Sprite[] ms_airSprite = Array.Empty<Sprite>();
    public Transform mh_ray = null!;
    public int m_indexSprite;
    public float m_periodUpdateSprite = 0.144f;
    public float m_periodUpdateSpriteCur;
    public RaycastHit m_hit;

    protected override float HomeY => StartLocal.Y;

    protected override int Goal => WebCount;

    public void StartGame()
    {
        c_aircraftCleaning.mc_progress.f_SetMaxValue(WebCount, false);
        m_indexSprite = 0;
        m_periodUpdateSpriteCur = 0f;
        C_Audio.f_SetPeriod(SoundIds.Pulecoc, SoundPeriod);
        foreach (var web in c_spiderweb) web.StartGame();
        mh_air.SetActive(false);
        _count = 0;
        BeginInstrument(StartLocal, StartScale);
    }

    /// <summary>
    /// Called by C_Spiderweb.Clear, within Dragged's own call. Dragged shows the air before it
    /// calls Clear, so hiding it here wins for that frame.
    /// </summary>
    public void Count()
    {
        _count += 1;
        mh_air.SetActive(false);
    }

    public override void OnMouseDown()
    {
        StopAllCoroutines();
        c_arrow.DiectivArrow();
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        C_Audio.f_SetPeriod(SoundIds.Pulecoc, SoundPeriod);
        m_periodUpdateSpriteCur = 0f;
        m_indexSprite = 0;
        ShowAirFrame();
        // Probe must come first: after a miss m_hit has no collider to compare.
        if (Probe() && m_hit.collider.CompareTag("Spiderweb")) mh_air.SetActive(true);
    }

    protected override void Dragged()
    {
        if (!Probe())
        {
            mh_air.SetActive(false);
            C_Audio.f_StopPeriod();
            C_Audio.f_SetPeriod(SoundIds.Pulecoc, SoundPeriod);
            return;
        }
        if (!m_hit.collider.CompareTag("Spiderweb")) return;
        C_Audio.f_PlayPeriod();
        mh_air.SetActive(true);
        m_periodUpdateSpriteCur += Time.deltaTime;
        // At 60 frames a second the ninth frame (0.15 s) is the first past 0.144.
        if (m_periodUpdateSpriteCur > m_periodUpdateSprite)
        {
            // The length check avoids a modulo by zero; with three sprites the index runs 0, 1, 2,
            // 0.
            m_indexSprite = ms_airSprite.Length == 0 ? 0 : (m_indexSprite + 1) % ms_airSprite.Length;
            m_periodUpdateSpriteCur = 0f;
        }
        ShowAirFrame();
        m_hit.collider.GetComponent<C_Spiderweb>()?.Clear(Time.deltaTime * SuctionRate);
    }

    protected override void Released()
    {
        C_Audio.f_StopPeriod();
        C_Audio.f_SetPeriod(SoundIds.Pulecoc, SoundPeriod);
        mh_air.SetActive(false);
    }

    // Only over the webs still hanging.
    protected override void ShowArrows() => c_arrow.ActivArrow(mh_spiderweb.Where((_, i) => c_spiderweb[i].gameObject.activeSelf).ToArray());

    protected override void Done()
    {
        c_particle.NextPlayer();
        c_aircraftCleaning.NextInstrument();
    }

    private bool Probe() => Physics.Raycast(mh_ray.position, transform.forward, out m_hit, RayLength);

    private void ShowAirFrame()
    {
        // With no sprites, 0 < 0 fails and the renderer keeps its picture.
        if (m_indexSprite < ms_airSprite.Length) mh_airSpriteRenderer.sprite = ms_airSprite[m_indexSprite];
    }
}
