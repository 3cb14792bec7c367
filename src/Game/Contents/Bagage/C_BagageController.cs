using System.Collections;

namespace Game.Contents.Bagage;

/// <summary>
/// Baggage claim: member after member comes to the carousel, three suitcases of different kinds
/// and colours ride in, and the member's speech bubble shows the one to pick. After the fourth
/// member's suitcase the station hands over to the taxi.
/// </summary>
public sealed class C_BagageController : MonoBehaviour
{
    private const float ConveyorVolume = 0.5f;
    private const float BeltFrameRate = 6f;
    private const int Members = 4;

    public C_GameMananger c_gameMananger = null!;
    public C_Player c_player = null!;
    public C_BagageDone[] c_bagageDone = new C_BagageDone[3];
    public C_Particle c_particle = null!;
    public GameObject mh_speech = null!;
    public SpriteRenderer mh_tapeSpriteRenderer = null!;
    public Sprite[] ms_tapeSprite = Array.Empty<Sprite>();
    public SpriteRenderer mh_speechBagage = null!;
    public SpriteRenderer mh_speechFonBagage = null!;
    public Sprite[] ms_speechBagage = new Sprite[3];
    public Sprite[] ms_speechFonBagage = new Sprite[3];
    public AnimationCurve ac_speechScale = AnimationCurve.Linear(0, 0, 1, 1);
    public List<int> l_bagage = new();
    public List<int> l_color = new();
    public float _step;
    public float _index;
    public int _count;
    public bool _work;

    /// <summary>The chosen suitcase as it goes out with its member.</summary>
    public C_BagageCarry c_carry = null!;

    public void StartGame() => _count = 0;

    public void ActivGame()
    {
        ArrivalFamilyLayers.Apply(c_player);
        foreach (var bagage in c_bagageDone) bagage.StartGame();
        mh_speech.SetActive(false);
        _work = false;
        StartCoroutine(nameof(IEActivGame));
    }

    public void DiectivGame()
    {
        StopAllCoroutines();
        CancelInvoke();
        C_Audio.f_StopLoopVolume();
        c_carry.Stow();
    }

    public void ActivBagage()
    {
        l_bagage.AddRange(new[] { 0, 1, 2 });
        l_color.AddRange(new[] { 0, 1, 2 });
        foreach (var bagage in c_bagageDone)
        {
            var kind = Random.Range(0, l_bagage.Count);
            var color = Random.Range(0, l_color.Count);
            bagage.ActivGame(l_color[color], l_bagage[kind]);
            l_bagage.RemoveAt(kind);
            l_color.RemoveAt(color);
        }
    }

    public void SelectionBagage()
    {
        if (_work) return;
        _work = true;
        StartCoroutine(nameof(IESelectionBagage));
    }

    public void f_SoundShowIconChemodan() => C_Audio.f_PlayOneShot(SoundIds.Country);

    private IEnumerator IEActivGame()
    {
        _step = 1f;
        _index = 0f;
        StartConveyor();
        yield return BeltPhase(1f);
        C_Audio.f_StopLoopVolume();
        c_player.BagageOn(_count);
        ActivBagage();
        _step = 1f;
        StartConveyor();
        yield return BeltPhase(1.3f);
        C_Audio.f_StopLoopVolume();
        _step = 0f;
        var wanted = c_bagageDone[Random.Range(0, c_bagageDone.Length)];
        ShowSpeech(wanted);
        Invoke(nameof(f_SoundShowIconChemodan), 0.233f);
        yield return ProgressPhase.Forward(1f, t =>
        {
            _step = t;
            ScaleSpeech();
        });
        wanted._used = true;
    }

    private IEnumerator IESelectionBagage()
    {
        yield return ProgressPhase.Backward(1f, t =>
        {
            _step = t;
            ScaleSpeech();
        });
        mh_speech.SetActive(false);
        foreach (var bagage in c_bagageDone) bagage.DieactivBagage();
        _step = 1f;
        StartConveyor();
        yield return BeltPhase(1.3f);
        C_Audio.f_StopLoopVolume();
        _count++;
        C_Audio.f_StopLoop();
        var chosen = Array.Find(c_bagageDone, b => b._used);
        if (chosen is not null) c_carry.Take(chosen, c_player.mh_players[c_player._idPlayer].transform);
        if (_count > Members - 1)
        {
            C_Audio.f_StopLoopVolume();
            C_Audio.f_PlayOneShot(SoundIds.DoneLevel);
            c_particle.DoneLevel();
            c_gameMananger.NextLevel((int)C_GameMananger.ScenaName.airPortEnd);
        }
        else
        {
            ActivGame();
        }
        c_player.BagageOff();
        _work = false;
    }

    private static void StartConveyor()
    {
        C_Audio.f_SetLoopVolume(SoundIds.Conveyor, ConveyorVolume);
        C_Audio.f_PlayLoopVolume();
    }

    /// <summary>The belt runs while the step grows from 1 to 5 at the speed per second (a progress phase, so it ends on time at any frame rate).</summary>
    private IEnumerator BeltPhase(float speed) => ProgressPhase.Forward(speed / 4f, t =>
    {
        _step = 1f + 4f * t;
        RunBelt();
    });

    /// <summary>Steps the belt's frames; the counter wraps once its whole part would pass the last frame.</summary>
    private void RunBelt()
    {
        _index += BeltFrameRate * Time.deltaTime;
        if (_index >= 3f) _index = 0f;
        if (ms_tapeSprite.Length == 0) return;
        mh_tapeSpriteRenderer.sprite = ms_tapeSprite[Math.Min((int)_index, ms_tapeSprite.Length - 1)];
    }

    /// <summary>Puts the bubble over the head of the member at the carousel, showing the wanted suitcase.</summary>
    private void ShowSpeech(C_BagageDone wanted)
    {
        var member = c_player.mh_players[c_player._idPlayer].transform;
        var head = BagageLayout.HeadTop((AnimalType)c_player._typeAnimal, (AnimalPol)c_player._idPlayer, member.localScale.Y);
        mh_speech.transform.localPosition = BagageLayout.Speech(head);
        mh_speechBagage.sprite = ms_speechBagage[wanted._idBagage];
        mh_speechFonBagage.sprite = ms_speechFonBagage[wanted._idBagage];
        mh_speechFonBagage.color = wanted._color[wanted._idColor];
        mh_speech.SetActive(true);
        ScaleSpeech();
    }

    private void ScaleSpeech()
    {
        var s = ac_speechScale.Evaluate(_step);
        mh_speech.transform.localScale = new Vector3(s, s, 1f);
    }
}
