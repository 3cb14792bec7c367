/*
 * Runs one payment, from drawing the price to shutting the drawer. RandomBancnotes must come
 * first, because the four counts it stores decide the price, the notes that ActivKassa deals and
 * the number of Count calls needed to close. Opening and closing are coroutines that play the same
 * three curve setters forwards and backwards, and the closing one ends by calling DiectivKassa on
 * the controller.
 */
using System.Collections;

namespace Game.Contents.Kassa;

/// <summary>
/// The cash register: draws how many banknotes of each value make the price, opens with the
/// drawn banknotes fanned out beside it and closes once every one of them lies in the drawer.
/// </summary>
public class C_Kassa : MonoBehaviour
{
    public C_KassaController c_kassaController = null!;
    public C_Banknotes[] c_banknotes_1 = Array.Empty<C_Banknotes>();
    public C_Banknotes[] c_banknotes_5 = Array.Empty<C_Banknotes>();
    public C_Banknotes[] c_banknotes_10 = Array.Empty<C_Banknotes>();
    public C_Banknotes[] c_banknotes_20 = Array.Empty<C_Banknotes>();

    public SpriteRenderer mh_fonSpriteRenderer = null!;
    public Transform mh_kassaTop = null!;
    public Transform mh_kassaDesk = null!;
    public Transform[] mh_banknotesUsed = Array.Empty<Transform>();

    public AnimationCurve _kassaMove = null!;
    public AnimationCurve _deskMove = null!;
    public AnimationCurve _foonCurve = null!;

    public float _speed = 2f;
    public float _xPos;
    public float _zPos;
    /// <summary>
    /// Banknotes still to be put away, whatever their value.
    /// </summary>
    public int _count;
    /// <summary>
    /// The price, not a number of notes.
    /// </summary>
    public int _countBanknotes;

    public int random_1;
    public int random_5;
    public int random_10;
    public int random_20;

    public void StartGame()
    {
        foreach (var banknotes in AllValues())
            foreach (var banknote in banknotes)
                banknote.StartGame();
        foreach (var used in mh_banknotesUsed)
            used.localRotation = new Quaternion(0f, 0f, Random.Range(-0.2f, 0.2f), 1f);
        _countBanknotes = 0;
        _xPos = 0.85f;
        _zPos = 0f;
    }

    public int RandomBancnotes()
    {
        // The upper bound is exclusive, so an array of 5 gives 1 to 4 notes. Counts of 3, 2, 1 and
        // 1 make 3 + 10 + 10 + 20 = 43.
        random_1 = Random.Range(1, c_banknotes_1.Length);
        random_5 = Random.Range(1, c_banknotes_5.Length);
        random_10 = Random.Range(1, c_banknotes_10.Length);
        random_20 = Random.Range(1, c_banknotes_20.Length);
        _countBanknotes = random_1 + 5 * random_5 + 10 * random_10 + 20 * random_20;
        return _countBanknotes;
    }

    public void ActivKassa()
    {
        // Counts notes rather than money: 3, 2, 1 and 1 give 7, so the seventh Count call closes
        // the register.
        _count = random_1 + random_5 + random_10 + random_20;
        StartCoroutine(nameof(IEOpenKassa));
    }

    private IEnumerator IEOpenKassa()
    {
        yield return ProgressPhase.Forward(_speed, SetFon);
        C_Audio.f_PlayOneShot(SoundIds.KassaMove);
        yield return ProgressPhase.Forward(_speed, SetTop);
        yield return DealBanknotes(c_banknotes_1, random_1, true);
        yield return DealBanknotes(c_banknotes_5, random_5, false);
        yield return DealBanknotes(c_banknotes_10, random_10, true);
        yield return DealBanknotes(c_banknotes_20, random_20, false);
        yield return ProgressPhase.Forward(1.5f);
        C_Audio.f_PlayOneShot(SoundIds.KassaOpen);
        yield return ProgressPhase.Forward(_speed, SetDesk);
    }

    /// <summary>
    /// Places the notes at x and z of 0.85 and 0, then 0.88 and -0.1, then 0.91 and -0.2, so that
    /// they overlap in order. The place is kept in fields and put back at the end, so the next
    /// value starts from the same corner.
    /// </summary>
    private IEnumerator DealBanknotes(C_Banknotes[] banknotes, int count, bool sound)
    {
        for (var i = 0; i < count; i++)
        {
            yield return ProgressPhase.Forward(10f);
            banknotes[i].Activ(_xPos, _zPos);
            _xPos += 0.03f;
            _zPos -= 0.1f;
        }
        _xPos = 0.85f;
        _zPos = 0f;
        if (sound) C_Audio.f_PlayOneShot(SoundIds.BancnotesMove);
    }

    public void Count()
    {
        _count -= 1;
        // Only the call that lands exactly on 0 closes the register; one more would go to -1 and
        // do nothing.
        if (_count != 0) return;
        StopCoroutine(nameof(IECloseKassa));
        StartCoroutine(nameof(IECloseKassa));
    }

    private IEnumerator IECloseKassa()
    {
        C_Audio.f_PlayOneShot(SoundIds.KassaOpen);
        // Drawer, top and background go back in the reverse order of opening, and the controller
        // hears of it only after the last of them.
        yield return ProgressPhase.Backward(_speed, SetDesk);
        C_Audio.f_PlayOneShot(SoundIds.KassaMove);
        yield return ProgressPhase.Backward(_speed, SetTop);
        yield return ProgressPhase.Backward(_speed, SetFon);
        c_kassaController.DiectivKassa();
    }

    private void SetFon(float p) => mh_fonSpriteRenderer.color = new Color(1f, 1f, 1f, _foonCurve.Evaluate(p));

    private void SetTop(float p) => mh_kassaTop.localPosition = new Vector3(-0.4f, _kassaMove.Evaluate(p), -0.1f);

    private void SetDesk(float p) => mh_kassaDesk.localPosition = new Vector3(0f, _deskMove.Evaluate(p), 0.05f);

    private IEnumerable<C_Banknotes[]> AllValues()
    {
        yield return c_banknotes_1;
        yield return c_banknotes_5;
        yield return c_banknotes_10;
        yield return c_banknotes_20;
    }
}
