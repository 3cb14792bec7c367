/*
 * Moves one suitcase through a round that the controller drives. StartGame parks it below the
 * belt, ActivGame gives it a look and rides it in, and the controller sets _used on the wanted one
 * once the bubble has grown. A correct tap only reports to the controller, which shrinks the
 * bubble and then calls DieactivBagage on the suitcases, so that _used picks between lifting and
 * riding away. _used has to last until the controller looks for the chosen suitcase to hand to its
 * member.
 */
using System.Collections;

namespace Game.Contents.Bagage;

/// <summary>
/// One suitcase on the carousel: rides in with the kind and colour it was handed, answers a tap
/// (the wanted one is lifted off the belt, any other says "no"), and rides away or is put down.
/// </summary>
public sealed class C_BagageDone : MonoBehaviour
{
    private const float StartX = 1.3f;
    private const float StartY = -1.5f;
    private const float PutDownY = -0.7f;
    private const float PutDownZ = 1.5f;

    public C_BagageController c_bagageController = null!;
    public C_Particle c_particle = null!;
    public SpriteRenderer mh_bagageSpriteRenderer = null!;
    public SpriteRenderer mh_fonBagageSpriteRenderer = null!;
    public Sprite[] ms_bagageSprite = new Sprite[3];
    public Sprite[] ms_fonBagageSprite = new Sprite[3];
    public AnimationCurve[] ac_moveStart = { AnimationCurve.Constant(0, 1, StartX), AnimationCurve.Constant(0, 1, StartY) };
    public AnimationCurve[] ac_moveWork = { AnimationCurve.Linear(0, 0, 1, 0) };
    public AnimationCurve ac_moveDone = AnimationCurve.Linear(0, 0, 1, 0);
    public float _step;
    /// <summary>
    /// True while taps are ignored: during the ride in, and from the correct tap until the next
    /// ride in has ended.
    /// </summary>
    public bool _activ;
    public int _idColor;
    public int _idBagage;
    public Color[] _color = { Color.white, Color.white, Color.white };
    public float zPos;
    public bool _used;

    /// <summary>Draw order on the belt (behind the carousel's front) and once lifted off it (in front).</summary>
    public int m_orderBelt;
    public int m_orderLifted;

    public void StartGame()
    {
        transform.localPosition = new Vector3(StartX, StartY, zPos);
        // Lifting raises the draw order, so each round has to put it back before the suitcase
        // rides behind the carousel front again.
        SetOrder(m_orderBelt);
    }

    public void ActivGame(int idColor, int idBagage)
    {
        _idColor = idColor;
        _idBagage = idBagage;
        transform.localPosition = new Vector3(StartX, StartY, zPos);
        mh_bagageSpriteRenderer.sprite = ms_bagageSprite[_idBagage];
        mh_fonBagageSpriteRenderer.sprite = ms_fonBagageSprite[_idBagage];
        mh_fonBagageSpriteRenderer.color = _color[_idColor];
        _used = false;
        _activ = true;
        StartCoroutine(nameof(IEMoveStart));
    }

    public void DieactivBagage()
    {
        if (_used) StartCoroutine(nameof(IEDieactivBagageUsed));
        else StartCoroutine(nameof(IEDieactivBagage));
    }

    public override void OnMouseDown()
    {
        if (_activ) return;
        // Before the bubble is fully grown no suitcase is marked as wanted, so even the right one
        // answers "no".
        if (!_used)
        {
            C_Audio.f_PlayOneShot(SoundIds.PrittingNot);
            return;
        }
        C_Audio.f_PlayOneShot(SoundIds.BaggageOk);
        _activ = true;
        c_particle.ActivParticle(transform.position, -0.5f);
        StopAllCoroutines();
        c_bagageController.SelectionBagage();
    }

    private IEnumerator IEMoveStart()
    {
        // At 0.3 of the way per second the ride takes about 3.3 seconds; taps count only after it.
        yield return ProgressPhase.Forward(0.3f, t =>
        {
            _step = t;
            transform.localPosition = new Vector3(ac_moveStart[0].Evaluate(_step), ac_moveStart[1].Evaluate(_step), zPos);
        });
        _activ = false;
    }

    private IEnumerator IEDieactivBagage()
    {
        // Starting the curve at the present X avoids a jump, as each suitcase rests at a different
        // place on the belt.
        ac_moveDone.MoveKey(0, new Keyframe(0f, transform.localPosition.X));
        yield return ProgressPhase.Forward(0.5f, t =>
        {
            _step = t;
            var p = transform.localPosition;
            transform.localPosition = p with { X = ac_moveDone.Evaluate(_step) };
        });
    }

    private IEnumerator IEDieactivBagageUsed()
    {
        SetOrder(m_orderLifted);
        var lift = ac_moveWork[0];
        // The lift starts from the present height for the same reason; the later keys keep the top
        // of the lift unchanged.
        lift.MoveKey(0, new Keyframe(0f, transform.localPosition.Y));
        yield return ProgressPhase.Forward(1f, t =>
        {
            _step = t;
            var p = transform.localPosition;
            transform.localPosition = p with { Y = lift.Evaluate(_step) };
        });
        // The phase now runs from 1 down to 0, so the curve is read from its lifted end back to
        // this first key, and the suitcase comes down to -0.7 instead of the belt. The depth
        // changes to PutDownZ at the same time. Both phases take about 2 seconds, less than the
        // controller's belt run of 4 / 1.3, about 3.1 seconds, after which the carried copy takes
        // over this position.
        lift.MoveKey(0, new Keyframe(0f, PutDownY));
        yield return ProgressPhase.Backward(1f, t =>
        {
            _step = t;
            transform.localPosition = new Vector3(transform.localPosition.X, lift.Evaluate(_step), PutDownZ);
        });
    }

    private void SetOrder(int order)
    {
        mh_fonBagageSpriteRenderer.sortingOrder = order;
        mh_bagageSpriteRenderer.sortingOrder = order + 1;
    }
}
