/*
 * Runs the washing station as a loop between the icon panel and the instruments. StartGame resets
 * the choice and hides the instruments, and ActivGame dresses the aircraft and unlocks icon 0.
 * SelectionInstrument then brings out the instrument with the given id, and that instrument calls
 * NextInstrument once its work is done, as the washcloth does in IEDoneWork. NextInstrument
 * unlocks the following icon, or ends the level after the fourth.
 */
using System.Collections;
using Game.Contents.RepairAircraft;

namespace Game.Contents.WashingAircraft;

/// <summary>
/// The washing station: the repaired aircraft stands covered in mud and four instruments, unlocked
/// one at a time from a sliding panel, clean it in a fixed order; after the fourth the station
/// celebrates and hands over to the level flow.
/// </summary>
public sealed class C_WashingAircraft : MonoBehaviour
{
    public C_GameMananger c_gameMananger = null!;
    public C_RepairAircraftController c_repairAircraftController = null!;
    public C_InstrumentSelection[] c_instrumentSelection = new C_InstrumentSelection[4];
    public C_Spots[] c_spots = new C_Spots[5];
    public C_CleaningInstrument c_cleaningInstrument = null!;
    public C_WashclothInstrument c_washclothInstrument = null!;
    public C_ShowerInstrument c_showerInstrument = null!;
    public C_RegInstrument c_regInstrument = null!;
    public C_BorderAuto c_boarderAuto = null!;
    public C_IconMoved c_iconsMoved = null!;
    public C_Arrows c_arrows = null!;

    /// <summary>Where the arrow hangs that shows the icon waiting to be pressed, one per icon.</summary>
    public GameObject[] mh_iconArrow = new GameObject[4];
    public C_Particle c_particle = null!;
    public GameObject[] mh_instrument = new GameObject[4];
    public GameObject[] mh_spots = new GameObject[5];
    public GameObject mh_dropClear = null!;
    public SpriteRenderer mh_aircraftSpriteRenderer = null!;
    public SpriteRenderer mh_mudSpriteRenderer = null!;
    public Sprite[] ms_aircraftSprite = Array.Empty<Sprite>();
    public Sprite[] ms_mudSprite = Array.Empty<Sprite>();

    public int _idAircraft;
    /// <summary>
    /// Id last passed to SelectionInstrument; NextInstrument uses it to mark that icon as used.
    /// </summary>
    public int _idInstrument;
    /// <summary>
    /// Count of finished instruments, which doubles as the index of the next icon to unlock. The
    /// autoplay script waits for it to pass an id before moving on.
    /// </summary>
    public int _idInstrumenUse;

    public void StartGame()
    {
        _idAircraft = 0;
        _idInstrument = 0;
        foreach (var instrument in mh_instrument) instrument.SetActive(false);
    }

    public void ActivGame()
    {
        c_iconsMoved.StartGame();
        _idAircraft = WashingAircraftChoice.IdAircraftUsed(c_repairAircraftController);
        // One index picks both pictures, so the aircraft and mud arrays must keep the same order.
        mh_aircraftSpriteRenderer.sprite = ms_aircraftSprite[_idAircraft];
        mh_mudSpriteRenderer.sprite = ms_mudSprite[_idAircraft];
        c_boarderAuto.StartGame();
        foreach (var button in c_instrumentSelection) button.StartGame();
        c_instrumentSelection[0].Activ();
        foreach (var spot in mh_spots) spot.SetActive(true);
        foreach (var spot in c_spots) spot.StartGame();
        mh_dropClear.SetActive(false);
        StartCoroutine(nameof(IEActivGame));
    }

    public void DiectivGame() => StopAllCoroutines();

    public void SelectionInstrument(int id)
    {
        c_arrows.DiectivArrow();
        _idInstrument = id;
        c_iconsMoved.DiectivIcons();
        switch (id)
        {
            case 0:
                mh_instrument[0].SetActive(true);
                c_cleaningInstrument.StartGame();
                break;
            case 1:
                mh_instrument[1].SetActive(true);
                c_washclothInstrument.StartGame();
                mh_instrument[0].SetActive(false);
                break;
            case 2:
                mh_instrument[2].SetActive(true);
                mh_dropClear.SetActive(true);
                c_showerInstrument.StartGame();
                // The washcloth calls NextInstrument before its slide out, so it may still be
                // moving when the shower is picked; it is hidden here at the latest.
                mh_instrument[1].SetActive(false);
                break;
            case 3:
                mh_instrument[3].SetActive(true);
                c_regInstrument.StartGame();
                mh_instrument[2].SetActive(false);
                break;
        }
    }

    public void NextInstrument()
    {
        c_iconsMoved.ActivIcons();
        c_instrumentSelection[_idInstrument].UsedInstrument();
        // Takes the count before raising it: after the first instrument done is 0 and icon 1 is
        // unlocked; after the fourth done is 3, and the return keeps index 4 away from the
        // four-entry arrays.
        var done = _idInstrumenUse++;
        if (done == 3)
        {
            StartCoroutine(nameof(IEDoneWork));
            return;
        }
        c_instrumentSelection[_idInstrumenUse].Activ();
        c_arrows.ActivArrow(mh_iconArrow[_idInstrumenUse]);
    }

    private IEnumerator IEActivGame()
    {
        yield return ProgressPhase.Forward(0.5f);
        c_iconsMoved.ActivIcons();
        c_arrows.ActivArrow(mh_iconArrow[0]);
    }

    private IEnumerator IEDoneWork()
    {
        yield return ProgressPhase.Backward(0.5f);
        C_Audio.f_PlayOneShot(SoundIds.DoneLevel);
        c_particle.DoneLevel();
        // NextInstrument has just brought the icons back for the last tick, so they are sent away
        // again before the level flow takes over.
        c_iconsMoved.DiectivIcons();
        c_gameMananger.NextLevel((int)C_GameMananger.ScenaName.washing);
    }
}
