/*
 * Runs the ride as a chain in which each step starts the next. ActivGame resets the scene and
 * opens the doors, ActivPlayer and IEWait alternate until all members are out, IEDoorClose brings
 * the taxi, ActivPlayerDone and IEWaitDone alternate until all are in, and IEDone drives off and
 * asks for the next level. The steps share l_countPlayer, the ids still to be moved, and _step,
 * the progress of the current phase, so only one step of the chain may run at a time.
 */
using System.Collections;
using Game.Contents.Bagage;

namespace Game.Contents.Taxi;

/// <summary>
/// The taxi ride, without input: the doors slide open, the members come out to their places one
/// by one in a random order, the doors close, the taxi drives up, the members get in in a new
/// random order, and the taxi drives off with them.
/// </summary>
public sealed class C_TaxiController : MonoBehaviour
{
    private const float TaxiY = -0.3f;
    private const float TaxiZ = -8f;

    public C_GameMananger c_gameMananger = null!;
    public C_Player c_player = null!;
    public C_Particle c_particle = null!;
    public C_Taxi c_taxi = null!;
    public Transform mh_taxi = null!;
    public Transform[] mh_door = new Transform[2];
    public AnimationCurve ac_taxiStart = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve ac_taxiDone = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve ac_leftDoor = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve ac_rightDoor = AnimationCurve.Constant(0, 1, 0);
    public List<int> l_countPlayer = new();
    public float _step;

    /// <summary>The door leaves are drawn over the members inside, and under them once the doors are open.</summary>
    public SpriteRenderer[] mh_doorRenderer = Array.Empty<SpriteRenderer>();
    public int m_doorOrderInside;
    public int m_doorOrderOutside;

    public void StartGame() { }

    public void ActivGame()
    {
        ArrivalFamilyLayers.Apply(c_player);
        c_player.TaxiActiv();
        // Taxi and doors are put at progress 0 before the coroutine starts, so a repeated ride
        // does not begin from the last one's end pose.
        mh_taxi.localPosition = new Vector3(ac_taxiStart.Evaluate(0f), TaxiY, TaxiZ);
        _step = 0f;
        PlaceDoors();
        SetDoorOrder(m_doorOrderInside);
        AddListPlayer();
        StartCoroutine(nameof(IEActivGame));
    }

    /// <summary>
    /// Breaks the chain at whatever step it has reached.
    /// </summary>
    public void DiectivGame() => StopAllCoroutines();

    public void AddListPlayer()
    {
        l_countPlayer.Clear();
        l_countPlayer.AddRange(new[] { 0, 1, 2, 3 });
    }

    /// <summary>
    /// Draws ids without repeats. From 0, 1, 2, 3 a k of 2 sends member 2 and leaves 0, 1, 3, where
    /// a k of 2 then sends member 3. The fifth call finds the list empty and closes the doors.
    /// </summary>
    public void ActivPlayer()
    {
        if (l_countPlayer.Count > 0)
        {
            var k = Random.Range(0, l_countPlayer.Count);
            c_player.TaxiActivPlayer(l_countPlayer[k]);
            l_countPlayer.RemoveAt(k);
            StartCoroutine(nameof(IEWait));
            return;
        }
        // The list was emptied on the way out and must be refilled here, or ActivPlayerDone would
        // send the taxi off with nobody in it.
        AddListPlayer();
        for (var id = 0; id < 4; id++) c_player.f_OffSaundIddle(id, false);
        StartCoroutine(nameof(IEDoorClose));
    }

    public void ActivPlayerDone()
    {
        if (l_countPlayer.Count > 0)
        {
            var k = Random.Range(0, l_countPlayer.Count);
            // Fit is called for the same id before TaxiGo, while the id is still in the list at k.
            TaxiSeats.Fit(c_player, l_countPlayer[k], c_taxi.mh_taxi);
            c_player.TaxiGo(l_countPlayer[k]);
            l_countPlayer.RemoveAt(k);
            StartCoroutine(nameof(IEWaitDone));
            return;
        }
        StartCoroutine(nameof(IEDone));
    }

    private IEnumerator IEActivGame()
    {
        C_Audio.f_PlayOneShot(SoundIds.TaxiDor);
        yield return ProgressPhase.Forward(1f, t =>
        {
            _step = t;
            PlaceDoors();
        });
        SetDoorOrder(m_doorOrderOutside);
        ActivPlayer();
    }

    private IEnumerator IEWait()
    {
        yield return Wait(0.15f);
        ActivPlayer();
    }

    private IEnumerator IEDoorClose()
    {
        C_Audio.f_PlayOneShot(SoundIds.TaxiDor);
        // Runs the progress from 1 back to 0, so the opening curves also close the doors.
        yield return ProgressPhase.Backward(1f, t =>
        {
            _step = t;
            PlaceDoors();
        });
        // Returns at once, so the engine plays alongside the drive below instead of before it.
        c_taxi.ActivTaxi();
        yield return ProgressPhase.Forward(0.2f, t =>
        {
            _step = t;
            mh_taxi.localPosition = new Vector3(ac_taxiStart.Evaluate(_step), TaxiY, TaxiZ);
        });
        ActivPlayerDone();
    }

    private IEnumerator IEWaitDone()
    {
        yield return Wait(0.3f);
        ActivPlayerDone();
    }

    private IEnumerator IEDone()
    {
        yield return Wait(1f);
        C_Audio.f_PlayOneShot(SoundIds.DoneLevel);
        c_particle.DoneLevel();
        c_taxi.ActivTaxi();
        yield return ProgressPhase.Forward(0.2f, t =>
        {
            _step = t;
            // ac_taxiDone should begin at the x where ac_taxiStart ends, otherwise the taxi jumps
            // as it leaves.
            mh_taxi.localPosition = new Vector3(ac_taxiDone.Evaluate(_step), TaxiY, TaxiZ);
        });
        c_gameMananger.NextLevel((int)C_GameMananger.ScenaName.taxi);
    }

    /// <summary>A plain wait as a progress phase at the rate.</summary>
    private IEnumerator Wait(float rate)
    {
        yield return ProgressPhase.Forward(rate, t => _step = t);
    }

    /// <summary>
    /// Replaces only x, so the leaves keep their height and depth. Index 0 is the left leaf and
    /// index 1 the right.
    /// </summary>
    private void PlaceDoors()
    {
        var left = mh_door[0].localPosition;
        mh_door[0].localPosition = left with { X = ac_leftDoor.Evaluate(_step) };
        var right = mh_door[1].localPosition;
        mh_door[1].localPosition = right with { X = ac_rightDoor.Evaluate(_step) };
    }

    private void SetDoorOrder(int order)
    {
        foreach (var renderer in mh_doorRenderer) renderer.sortingOrder = order;
    }
}
