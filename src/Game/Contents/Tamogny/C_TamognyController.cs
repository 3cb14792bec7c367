/*
 * Leads the customs station through its rounds, one for each member. A round brings in member and
 * suitcase, then waits for the button, three dropped items, the button again and three more items.
 * Suitcase, scanner and items run their own coroutines and report back through CheckBaggage,
 * StopScaner and AddCount. _count tells which half of the round is on, and _countPlayer picks the
 * member and ends the level at 4. StartGame has to run before ActivTamogny, because it sets the
 * shared instance and resets both counters.
 */
using System.Collections;

namespace Game.Contents.Tamogny;

/// <summary>
/// The customs station: each of the four members sends a suitcase through the X-ray scanner and
/// walks through the body scanner, and the child drags the three items of each into the basket.
/// Counts items (<see cref="_count"/>) and scanned members (<see cref="_countPlayer"/>), moves the
/// basket and the belt, and shows the scanner button.
/// </summary>
public sealed class C_TamognyController : MonoBehaviour
{
    private const float KorzinaZ = -6.5f;
    private const float KorzinaY = -0.65f;
    private const float LayerStart = -0.01f;
    private const float LayerStep = 0.0001f;
    // Button faces after the suitcase's ready (0) and pressed (1): the body scan's show a figure.
    private const int BodyReady = 2;
    private const int BodyPressed = 3;

    private static readonly HostLocal<C_TamognyController?> mc_this_host = new();
    private static C_TamognyController? mc_this { get => mc_this_host.Value; set => mc_this_host.Value = value; }

    /// <summary>
    /// Null until StartGame has run. C_Scaner and C_Subjects reach the station through it, so no
    /// sweep or drop may come earlier.
    /// </summary>
    public static C_TamognyController _ => mc_this!;

    public C_GameMananger c_gameMananger = null!;
    public C_Player c_player = null!;
    public C_ButtonMove c_buttonMuve = null!;
    public C_Baggage c_baggage = null!;
    public C_Scaner c_scaner = null!;
    public C_Particle c_particle = null!;
    public SpriteRenderer mh_buttonSpriteRenderer = null!;
    public SpriteRenderer mh_lentaSpriteRenderer = null!;
    /// <summary>Button faces: 0 ready and 1 pressed for the suitcase scan, 2 ready and 3 pressed for the body scan.</summary>
    public Sprite[] ms_buttnoSprite = Array.Empty<Sprite>();
    public Sprite[] ms_lentaSprite = Array.Empty<Sprite>();
    public Transform mh_korzina = null!;
    public AnimationCurve ac_korzinaLeft = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve ac_korzinaRight = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve ac_korzinaStop = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve ac_korzinaUp = AnimationCurve.Constant(0, 1, 0);
    public float _speed = 1f;
    public int _countPlayer;
    public int _count;
    public float _laerObj;

    public void StartGame()
    {
        mc_this = this;
        _countPlayer = 0;
        _count = 0;
        c_scaner.StartGame();
        mh_buttonSpriteRenderer.sprite = ms_buttnoSprite[0];
        _laerObj = LayerStart;
    }

    public void ActivTamogny()
    {
        mh_korzina.localPosition = new Vector3(0f, -1.5f, KorzinaZ);
        mh_lentaSpriteRenderer.sprite = ms_lentaSprite[0];
        StartCoroutine(nameof(IEActivTamogny));
    }

    /// <summary>
    /// One button serves both scans, told apart by _count: 0 starts the suitcase scan, and 3,
    /// reached once its three items are in the basket, starts the body scan.
    /// </summary>
    public void ActivScaner()
    {
        mh_buttonSpriteRenderer.sprite = ms_buttnoSprite[_count > 2 ? BodyPressed : 1];
        C_Audio.f_PlayOneShot(SoundIds.ButClick);
        c_buttonMuve.DiectivButton();
        if (_count > 2)
        {
            StartCoroutine(nameof(IELeftScaner));
            return;
        }
        // These three run side by side: the suitcase enters the scanner while the belt and the
        // basket each wait out a pause of their own before moving.
        c_baggage.ScanBaggege();
        StartCoroutine(nameof(IELentaMove));
        StartCoroutine(nameof(IEActivScaner));
    }

    /// <summary>
    /// Stops the sequences started on this component; the suitcase, scanner and items run theirs on
    /// themselves.
    /// </summary>
    public void DiectivGame() => StopAllCoroutines();

    public void CheckBaggage()
    {
        mh_buttonSpriteRenderer.sprite = ms_buttnoSprite[0];
        C_Audio.f_PlayOneShot(SoundIds.Korzina2);
        c_buttonMuve.ActiveButton();
    }

    /// <summary>
    /// Called by an item once it has been dropped on the basket; returns the depth at which that
    /// item comes to rest. The tests use the count before this drop, so c == 2 is the third item
    /// and c == 5 the sixth.
    /// </summary>
    public float AddCount()
    {
        var c = _count;
        _count = c + 1;
        if (c == 2)
        {
            c_buttonMuve.ActiveButton();
            mh_buttonSpriteRenderer.sprite = ms_buttnoSprite[BodyReady];
            c_scaner.LightActiv(1, 0);
        }
        if (c == 5)
        {
            // Back to 0 at once, so the next press of the button counts as a suitcase scan again.
            _count = 0;
            c_scaner.LightActiv(3, 1);
            StartCoroutine(nameof(IEDiectivScaner));
        }
        // Each item gets its own Z, so pictures in the basket do not share a depth: from -0.01 the
        // first rests at -0.0101 and the sixth at -0.0106.
        _laerObj -= LayerStep;
        return _laerObj;
    }

    public void StopScaner() => _countPlayer += 1;

    private IEnumerator IEActivTamogny()
    {
        yield return ProgressPhase.Forward(_speed);
        c_player.ActivTamogny(_countPlayer);
        c_baggage.ActivBaggage();
    }

    private IEnumerator IELentaMove()
    {
        yield return ProgressPhase.Forward(1f);
        yield return LentaRun(0.6f);
    }

    private IEnumerator IELentaDone()
    {
        yield return LentaRun(0.5f);
    }

    /// <summary>Cycles the belt frames 0 to 2 at seven frames a second for one phase.</summary>
    private IEnumerator LentaRun(float rate)
    {
        // Captured by the effect below, so the position in the cycle carries over from frame to
        // frame; every call starts again at 0.
        var f = 0f;
        return ProgressPhase.Forward(rate, _ =>
        {
            f += 7f * Time.deltaTime;
            if (f > 2f) f = 0f;
            mh_lentaSpriteRenderer.sprite = ms_lentaSprite[(int)f];
        });
    }

    private IEnumerator IEActivScaner()
    {
        yield return ProgressPhase.Forward(0.5f);
        C_Audio.f_PlayOneShot(SoundIds.Korzina2);
        // The basket first rises at X 0, then moves sideways at the fixed height KorzinaY. The up
        // curve has to end near -0.65, or the basket jumps between the two phases.
        yield return ProgressPhase.Forward(_speed, t => PlaceKorzina(0f, ac_korzinaUp.Evaluate(t)));
        C_Audio.f_PlayOneShot(SoundIds.Korzina);
        yield return ProgressPhase.Forward(_speed, t => PlaceKorzina(ac_korzinaRight.Evaluate(t), KorzinaY));
    }

    private IEnumerator IELeftScaner()
    {
        c_player.ActivScaner();
        C_Audio.f_PlayOneShot(SoundIds.Korzina);
        yield return ProgressPhase.Forward(1f, t => PlaceKorzina(ac_korzinaLeft.Evaluate(t), KorzinaY));
        yield return ProgressPhase.Forward(1f);
        // Started together, so the member's items fade in while the frame sweeps over them.
        c_scaner.ScanerWork();
        c_baggage.ScanPlayer();
    }

    private IEnumerator IEDiectivScaner()
    {
        C_Audio.f_PlayOneShot(SoundIds.Korzina);
        yield return ProgressPhase.Forward(1f, t => PlaceKorzina(ac_korzinaStop.Evaluate(t), KorzinaY));
        C_Audio.f_PlayOneShot(SoundIds.Korzina2);
        // Lowers the basket by playing the rising curve backwards. X is fixed at 0 here, so the
        // stop curve before it should end there.
        yield return ProgressPhase.Backward(_speed, t => PlaceKorzina(0f, ac_korzinaUp.Evaluate(t)));
        c_baggage.DoneScane();
        StartCoroutine(nameof(IELentaDone));
        // _countPlayer already includes the member just scanned, so it is also the zero-based
        // index of the next one: 1 after the first member brings in member 1, and 4 after the last
        // ends the level.
        if (_countPlayer < 4)
        {
            c_player.DiectivTamogny();
            c_particle.NextPlayer();
            C_Audio.f_PlayOneShot(SoundIds.Done);
            // The suitcase that is leaving is the same object ActivBaggage brings back, and both
            // movements write its position, so the leaving phase needs to be over when this pause
            // ends.
            yield return ProgressPhase.Forward(0.2f);
            c_scaner.StartGame();
            c_player.ActivTamogny(_countPlayer);
            c_baggage.ActivBaggage();
            // The next member's items start again from the first depth, as _count does from 0.
            _laerObj = LayerStart;
        }
        else if (_countPlayer == 4)
        {
            c_player.DiectivTamogny();
            c_particle.DoneLevel();
            C_Audio.f_PlayOneShot(SoundIds.DoneLevel);
            yield return ProgressPhase.Forward(0.2f);
            // Stops the lamps and clears them before the game manager is asked for the next level.
            c_scaner.DoneLevel();
            c_gameMananger.NextLevel((int)C_GameMananger.ScenaName.tamozna);
        }
    }

    private void PlaceKorzina(float x, float y) => mh_korzina.localPosition = new Vector3(x, y, KorzinaZ);
}
