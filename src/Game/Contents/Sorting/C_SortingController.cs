using System.Collections;

namespace Game.Contents.Sorting;

/// <summary>
/// The baggage-sorting station: brings in the baskets, the mechanisms and the progress bar,
/// starts the belt, counts the sorted suitcases and, after the tenth, sends everything away and
/// hands over to aircraft repair.
/// </summary>
public sealed class C_SortingController : MonoBehaviour
{
    private const float ConveyorVolume = 0.55f;
    private const int Goal = 10;
    private const int FewerBagage = 5;
    private const float BarStep = 0.1f;
    private const float BarInY = 0.73f;
    private const float BarOutY = 0.85f;
    private const float BasketZ = -0.5f;
    private const float MechanismZ = -3f;
    private const float ParticleZStep = -3f;

    /// <summary>Local x of the three columns, left to right: basket i above mechanism i.</summary>
    public static readonly float[] ColumnX = { -0.986f, -0.387f, 0.216f };

    public C_GameMananger c_gameMananger = null!;
    public C_Conveyor[] c_conveyor = new C_Conveyor[3];
    public C_Mechanism[] c_mechanism = new C_Mechanism[3];
    public C_BorderAuto c_progresBar = null!;
    public C_Particle c_particle = null!;
    public Transform mh_progresBarFon = null!;
    public Transform[] mh_basketAndMehanizmTran = new Transform[6];
    public Transform mh_progresBar = null!;
    public AnimationCurve _progressBarPos = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve _progressBarAdd = AnimationCurve.Linear(0, 0, 1, BarStep);
    public AnimationCurve[] _basketAndMehanizmCurve = { AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 0) };
    public float _speed = 1f;
    public List<C_BaggageSorting> cl_bagage = new();
    public int _count;
    public int _id;

    public void StartGame()
    {
        mh_progresBarFon.localPosition = new Vector3(1f, BarOutY, 0f);
        mh_progresBar.localScale = new Vector3(0f, 1f, 1f);
        for (var i = 0; i < 3; i++)
        {
            mh_basketAndMehanizmTran[i].localPosition = new Vector3(ColumnX[i], 2f, BasketZ);
            mh_basketAndMehanizmTran[i + 3].localPosition = new Vector3(ColumnX[i], -2f, MechanismZ);
        }
        _count = 0;
        cl_bagage.Clear();
    }

    public void ActivGame()
    {
        c_progresBar.StartGame();
        StartCoroutine(nameof(IEActiv));
    }

    public void DiectivGame()
    {
        StopAllCoroutines();
        C_Audio.f_StopLoopVolume();
    }

    public void AddCount(C_BaggageSorting bagage, int id)
    {
        _count++;
        _id = id;
        cl_bagage.Add(bagage);
        if (_count > Goal) return;
        StartCoroutine(nameof(IEAddCount));
        if (_count == Goal)
        {
            foreach (var mechanism in c_mechanism) mechanism._done = true;
            // Nothing can be sorted any more: a segment wrapping from now on lays no new suitcase.
            foreach (var conveyor in c_conveyor) conveyor._changeBagage = 0;
            StartCoroutine(nameof(IEDiectivScaner));
        }
        else if (_count == FewerBagage)
        {
            foreach (var conveyor in c_conveyor) conveyor._changeBagage = 1;
        }
    }

    public void Work()
    {
        c_conveyor[1].StartGame();
        c_conveyor[2].StartGame();
        foreach (var mechanism in c_mechanism) mechanism.StartGame();
    }

    private IEnumerator IEActiv()
    {
        C_Audio.f_SetLoopVolume(SoundIds.Conveyor, ConveyorVolume);
        C_Audio.f_PlayLoopVolume();
        yield return ProgressPhase.Forward(_speed);
        yield return ProgressPhase.Forward(_speed, t => Place(t, BarInY));
        Work();
    }

    private IEnumerator IEAddCount()
    {
        // The step ends at the count's own mark, so steps that overlap still fill the bar to the count.
        var from = mh_progresBar.localScale.X;
        _progressBarAdd.MoveKey(0, new Keyframe(0f, from));
        _progressBarAdd.MoveKey(1, new Keyframe(1f, _count * BarStep));
        yield return ProgressPhase.Forward(1f, t =>
        {
            var scale = Mathf.Max(mh_progresBar.localScale.X, _progressBarAdd.Evaluate(t));
            mh_progresBar.localScale = new Vector3(scale, 1f, 1f);
        });
        c_particle.ActivParticle(mh_basketAndMehanizmTran[_id].position, ParticleZStep);
    }

    private IEnumerator IEDiectivScaner()
    {
        yield return ProgressPhase.Forward(0.5f);
        foreach (var conveyor in c_conveyor) conveyor.DoneWork();
        yield return ProgressPhase.Backward(_speed, t => Place(t, BarOutY));
        C_Audio.f_PlayOneShot(SoundIds.Done);
        c_particle.DoneLevel();
        c_gameMananger.NextLevel((int)C_GameMananger.ScenaName.sortirovka);
    }

    /// <summary>The bar background, the baskets and the mechanisms at progress t of their way in.</summary>
    private void Place(float t, float barY)
    {
        mh_progresBarFon.localPosition = new Vector3(_progressBarPos.Evaluate(t), barY, 0f);
        var basketY = _basketAndMehanizmCurve[0].Evaluate(t);
        var mechanismY = _basketAndMehanizmCurve[1].Evaluate(t);
        for (var i = 0; i < 3; i++)
        {
            mh_basketAndMehanizmTran[i].localPosition = new Vector3(ColumnX[i], basketY, BasketZ);
            mh_basketAndMehanizmTran[i + 3].localPosition = new Vector3(ColumnX[i], mechanismY, MechanismZ);
        }
    }
}
