using Game.Contents.WashingAircraft;
namespace Game.Contents.AircraftCleaning;

/// <summary>
/// The rag: it switches the foamed puddles' colliders on again and, rubbed over a puddle, wipes
/// foam and stain away. It only wipes while it moves in both directions; held still it does nothing.
/// </summary>
public sealed class C_Reg : C_CabinInstrument
{
    private const float SoundPeriod = 0.68f;
    private const int PuddleCount = 3;

    public static readonly Vector3 StartLocal = new(0.235f, -0.38f, InstrumentMotion.HomeZ);
    public const float StartScale = 0.7f;

    public C_AircraftCleaning c_aircraftCleaning = null!;
    public C_Arrows c_arrows = null!;
    public C_Puddle[] c_puple = new C_Puddle[PuddleCount];
    public GameObject[] mh_arrowParent = new GameObject[PuddleCount];
    public float _time;
    public Vector3 pos;

    protected override float HomeY => StartLocal.Y;

    protected override int Goal => PuddleCount;

    // The bar keeps the washing instrument's maximum and mode, and the count runs on from the puddles.
    public void StartGame()
    {
        C_Audio.f_SetPeriod(SoundIds.CleaningWork, SoundPeriod);
        BeginInstrument(StartLocal, StartScale);
        foreach (var puddle in c_puple) puddle.Activ();
    }

    public override void OnMouseDown()
    {
        C_Audio.f_SetPeriod(SoundIds.CleaningWork, SoundPeriod);
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        _time = 0f;
        c_arrows.DiectivArrow();
    }

    protected override void Released() => C_Audio.f_StopPeriod();

    public override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Pubble")) return;
        C_Audio.f_PlayPeriod();
        _time += Time.deltaTime;
        var local = transform.localPosition;
        if (_time <= 1f || local.X == pos.X || local.Y == pos.Y) return;
        other.GetComponent<C_Puddle>()?.Clear();
        _time = WipeStep.After(_time);
        pos = local;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Pubble")) return;
        C_Audio.f_StopPeriod();
        C_Audio.f_SetPeriod(SoundIds.CleaningWork, SoundPeriod);
    }

    // Only over the puddles not yet wiped away.
    protected override void ShowArrows() => c_arrows.ActivArrow(mh_arrowParent.Where((_, i) => c_puple[i].gameObject.activeSelf).ToArray());

    protected override void Done()
    {
        c_particle.NextPlayer();
        C_Audio.f_PlayOneShot(SoundIds.Done);
        c_aircraftCleaning.NextInstrument();
    }
}
