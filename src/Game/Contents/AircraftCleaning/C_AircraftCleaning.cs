using System.Collections;

namespace Game.Contents.AircraftCleaning;

/// <summary>
/// The cabin station: nine pieces of garbage into their bins, then four cleaning instruments
/// unlocked one at a time (vacuum cleaner, washing instrument, rag, brush), then the family's
/// boarding. One progress bar serves all three phases.
/// </summary>
public sealed class C_AircraftCleaning : MonoBehaviour
{
    private const int GarbageCount = 9;
    private const int LastInstrument = 3;
    private const int FamilySize = 4;
    private const float BucketRate = 0.8f;
    private const float ShowingBoxDelay = 0.55f;
    private const float BoardingDelay = 2.1f;

    private static readonly HostLocal<C_AircraftCleaning> mc_this_host = new();
    public static C_AircraftCleaning mc_this { get => mc_this_host.Value; set => mc_this_host.Value = value; }

    public static C_AircraftCleaning _this => mc_this;

    public C_GameMananger c_gameMananger = null!;
    public C_Garbage[] c_garbage = Array.Empty<C_Garbage>();
    public C_InstruentSelection_1[] c_instrumentSelection = new C_InstruentSelection_1[4];
    public C_PulecocInstrument c_pulecocInstrument = null!;
    public C_WashingInstrument c_washingInstrument = null!;
    public C_Reg c_regInstrument = null!;
    public C_BrushInstrument c_brushInstrument = null!;
    public C_IconMoved c_iconMoved = null!;

    /// <summary>Where the arrow hangs that shows the icon waiting to be pressed, one per icon.</summary>
    public GameObject[] mh_iconArrow = new GameObject[4];
    public C_BorderAuto[] c_borderAuto = new C_BorderAuto[3];
    public C_ActivPlayer c_activPlayer = null!;
    public C_Particle c_particle = null!;
    public C_Arrows c_arrows = null!;
    public Transform mh_garbageParent = null!;
    public GameObject[] mh_instrument = new GameObject[4];
    public Transform[] mh_bucket = new Transform[2];
    public AnimationCurve[] ac_bucketMuve = { AnimationCurve.Constant(0, 1, -3f), AnimationCurve.Constant(0, 1, 3f) };
    public SpriteRenderer mh_fonSpriteRenderer = null!;
    public Sprite[] ms_fonSprite = Array.Empty<Sprite>();
    public SpriteRenderer[] mh_armchairSpriteRenderer = new SpriteRenderer[2];
    public Sprite[] ms_armchairSprite = Array.Empty<Sprite>();

    /// <summary>The armchairs' cushions and armrests, drawn over the seated family; same order as <see cref="ms_armchairSprite"/>.</summary>
    public SpriteRenderer[] mh_armchairFrontSpriteRenderer = new SpriteRenderer[2];
    public Sprite[] ms_armchairFrontSprite = Array.Empty<Sprite>();
    public C_Spiderweb[] mmh_spiders = new C_Spiderweb[4];
    public C_Puddle[] mmh_bubles = new C_Puddle[3];
    public C_Dust[] mmh_dust = new C_Dust[4];
    public C_AircraftCleaningProgress mc_progress = null!;
    public int _instrumentId;
    public int _count;

    /// <summary>Where each bin stands, in its parent's coordinates, apart from its sliding x.</summary>
    public static readonly Vector2[] BucketLine = { new(-0.7f, -2f), new(-0.72f, -2f) };

    public void StartGame()
    {
        mc_this = this;
        mc_progress.f_SetMaxValue(GarbageCount, true);
        PlaceBuckets(0f);
        _count = 0;
        foreach (var instrument in mh_instrument) instrument.SetActive(false);
    }

    public void ActivGame()
    {
        c_iconMoved.StartGame();
        foreach (var border in c_borderAuto) border.StartGame();
        c_activPlayer.StartGame();

        // The first icon unlocks once the panel has slid in: until then it waits off-screen.
        foreach (var button in c_instrumentSelection) button.StartGame();

        if (ms_fonSprite.Length > 0) mh_fonSpriteRenderer.sprite = ms_fonSprite[Random.Range(0, ms_fonSprite.Length)];
        if (ms_armchairSprite.Length > 0)
        {
            var chosen = Random.Range(0, ms_armchairSprite.Length);
            foreach (var renderer in mh_armchairSpriteRenderer) renderer.sprite = ms_armchairSprite[chosen];
            if (chosen < ms_armchairFrontSprite.Length)
                foreach (var renderer in mh_armchairFrontSpriteRenderer) renderer.sprite = ms_armchairFrontSprite[chosen];
        }

        foreach (var web in mmh_spiders) web.f_Reset();
        foreach (var garbage in c_garbage) garbage.StartGame(mh_garbageParent);
        StartCoroutine(nameof(IEActivGame));
    }

    public void DiectivGame() => StopAllCoroutines();

    public void ActivGarbage()
    {
        foreach (var garbage in c_garbage) garbage.SizeScallerStop();
    }

    /// <summary>
    /// Once the pulse has stopped, a piece let go leaves the cabin still: while no piece is carried,
    /// a hint arrow points at the first piece still waiting.
    /// </summary>
    public void f_HintGarbage()
    {
        if (c_garbage.Any(g => g._activ)) return;
        var waiting = c_garbage.FirstOrDefault(g => g.gameObject.activeSelf && g.mh_boxCollider.enabled);
        if (waiting is not null) c_arrows.ActivArrow(waiting.mh_hintParent);
    }

    public void f_IEDiactivKorzina() => StartCoroutine(nameof(IEDiactivKorzina));

    public void f_ShowingBox() => C_Audio.f_PlayOneShot(SoundIds.Korzina);

    public void SetInstrumentId(int id)
    {
        c_arrows.DiectivArrow();
        _instrumentId = id;
        c_iconMoved.DiectivIcons();
        switch (id)
        {
            case 0:
                mh_instrument[0].SetActive(true);
                c_pulecocInstrument.StartGame();
                break;
            case 1:
                mh_instrument[1].SetActive(true);
                c_washingInstrument.StartGame();
                break;
            case 2:
                mh_instrument[2].SetActive(true);
                c_regInstrument.StartGame();
                break;
            case 3:
                mh_instrument[3].SetActive(true);
                c_brushInstrument.StartGame();
                break;
        }
    }

    public void NextInstrument()
    {
        c_iconMoved.ActivIcons();
        c_instrumentSelection[_instrumentId].UsedInstrument();
        var finished = _count;
        _count += 1;
        if (_count <= LastInstrument)
        {
            // The panel's slide-in starts over, with its sound, and the next icon unlocks once it is in.
            c_iconMoved.ActivIcons();
            StartCoroutine(IEUnlockIcon(_count));
        }
        if (finished == LastInstrument) StartCoroutine(nameof(IEActivPlayer));
    }

    public void f_Progress_Pulisos() => mc_progress.f_SetValue(f_GetProgressX());

    public void f_Progress_Bubles(bool _isStart_OpacityValue_0) => mc_progress.f_SetValue(GetOpacityBuble(_isStart_OpacityValue_0));

    public void f_Progress_Dust() => mc_progress.f_SetValue(f_GetDustOpacity());

    /// <summary>Cobwebs cleared so far: 4 minus the webs' remaining sizes.</summary>
    public float f_GetProgressX() => mmh_spiders.Length - mmh_spiders.Sum(web => web.f_GetScaleX());

    /// <summary>The foam on the puddles while foaming; the foam wiped away while wiping.</summary>
    public float GetOpacityBuble(bool _isStart_OpacityValue_0)
    {
        var foam = mmh_bubles.Sum(puddle => puddle.f_GetOpacityBuble());
        return _isStart_OpacityValue_0 ? foam : mmh_bubles.Length - foam;
    }

    public float f_GetDustOpacity() => mmh_dust.Length - mmh_dust.Sum(dust => dust.f_Getopacity());

    public void NextLevel()
    {
        C_Audio.f_PlayOneShot(SoundIds.DoneLevel);
        c_particle.DoneLevel();
        c_gameMananger.NextLevel((int)C_GameMananger.ScenaName.airClearing);
    }

    private IEnumerator IEActivGame()
    {
        Invoke(nameof(f_ShowingBox), ShowingBoxDelay);
        yield return ProgressPhase.Forward(BucketRate, PlaceBuckets);
    }

    private IEnumerator IEDiactivKorzina()
    {
        C_Audio.f_PlayOneShot(SoundIds.Korzina);
        yield return ProgressPhase.Backward(BucketRate, PlaceBuckets);
        c_iconMoved.ActivIcons();
        StartCoroutine(IEUnlockIcon(_count));
        if (!mc_progress.f_Deactive()) yield return new WaitUntil(mc_progress.f_Deactive);
    }

    private bool IconsComing() => c_iconMoved.IsCoroutineRunning("IEActivIcons");

    /// <summary>An icon unlocks when the panel has slid in, so that none takes presses from beyond the screen's edge.</summary>
    private IEnumerator IEUnlockIcon(int id)
    {
        if (IconsComing()) yield return new WaitWhile(IconsComing);
        c_instrumentSelection[id].Activ();
        c_arrows.ActivArrow(mh_iconArrow[id]);
    }

    private IEnumerator IEActivPlayer()
    {
        yield return new WaitForSeconds(BoardingDelay);
        c_iconMoved.DiectivIcons();
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        mc_progress.f_SetMaxValue(FamilySize, true);
        c_activPlayer.ActivGame();
    }

    private void PlaceBuckets(float t)
    {
        for (var i = 0; i < mh_bucket.Length; i++)
            mh_bucket[i].localPosition = new Vector3(ac_bucketMuve[i].Evaluate(t), BucketLine[i].X, BucketLine[i].Y);
    }
}
