/*
 * Drives one reusable suitcase and the six items that belong to the current member. ActivBaggage
 * deals out new looks and items and brings it in, then reports to the controller, which offers the
 * scan button. The controller later calls ScanBaggege, ScanPlayer and DoneScane in that order,
 * each starting a coroutine that moves the suitcase or reveals items. Items 0 to 2 appear after
 * the suitcase scan and items 3 to 5 during the body scan, so c_subjects needs six entries in that
 * order.
 */
using System.Collections;

namespace Game.Contents.Tamogny;

/// <summary>
/// The suitcase: picks its look and the six items of a family member, rides up to the X-ray
/// scanner, passes through it, reveals the items and leaves.
/// </summary>
public sealed class C_Baggage : MonoBehaviour
{
    private const float StartZ = -4.5f;

    public C_Subjects[] c_subjects = Array.Empty<C_Subjects>();
    public C_TamognyController c_tamognyController = null!;
    public C_Scaner c_scaner = null!;
    public SpriteRenderer[] mh_baggageSpriteRenderer = new SpriteRenderer[2];
    public Transform[] mh_baggageChildren = new Transform[2];
    public Sprite[] ms_baggageSprite_0 = Array.Empty<Sprite>();
    public Sprite[] ms_baggageSprite_1 = Array.Empty<Sprite>();
    public Sprite[] ms_subjectSprite = Array.Empty<Sprite>();
    public AnimationCurve _xMoveCurve = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve _yMoveCurve = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve _scaleCurve_0 = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve _scaleCurve_1 = AnimationCurve.Constant(0, 1, 1);
    public float _speed = 1f;
    public List<Sprite> l_usedSprite = new();
    public List<int> l_usedSpriteID = new();
    public Color[] _colors = { Color.white };

    public void ActivBaggage()
    {
        transform.localPosition = new Vector3(2f, 0f, StartZ);
        // The same index reads both sprite arrays, so they must have equal length and matching
        // order.
        var a = Random.Range(0, ms_baggageSprite_0.Length);
        if (a is 0 or 1) PlaceChildren(-0.3f);
        else if (a is 2 or 3) PlaceChildren(-0.4f);
        mh_baggageSpriteRenderer[0].sprite = ms_baggageSprite_0[a];
        mh_baggageSpriteRenderer[1].sprite = ms_baggageSprite_1[a];
        mh_baggageSpriteRenderer[1].color = _colors[Random.Range(0, _colors.Length)];

        // The two lists are a pool refilled for each member: a sprite and its id sit at the same
        // position in both.
        l_usedSprite.Clear();
        l_usedSpriteID.Clear();
        for (var i = 0; i < ms_subjectSprite.Length; i++)
        {
            l_usedSprite.Add(ms_subjectSprite[i]);
            l_usedSpriteID.Add(i);
        }
        foreach (var subject in c_subjects)
        {
            // Drawing without putting back: the chosen entry leaves both lists, so no pool entry
            // is dealt twice to one member and sprites and ids stay in step. There must be at
            // least as many sprites as items, or the pool runs out and the indexing throws.
            var k = Random.Range(0, l_usedSprite.Count);
            subject.StartGame(l_usedSprite[k], l_usedSpriteID[k]);
            l_usedSprite.RemoveAt(k);
            l_usedSpriteID.RemoveAt(k);
        }
        StartCoroutine(nameof(IEBaggageMoveStart));
    }

    public void ScanBaggege() => StartCoroutine(nameof(IEScanBaggage));

    public void ScanPlayer() => StartCoroutine(nameof(IEScanPlayer));

    public void DoneScane() => StartCoroutine(nameof(IEDoneScaneBaggage));

    private void PlaceChildren(float y)
    {
        foreach (var child in mh_baggageChildren) child.localPosition = new Vector3(0f, y, 0f);
    }

    private IEnumerator IEBaggageMoveStart()
    {
        yield return ProgressPhase.Forward(_speed, t =>
            transform.localPosition = new Vector3(_xMoveCurve.Evaluate(t), transform.localPosition.Y, StartZ));
        C_Audio.f_PlayOneShot(SoundIds.TamognyBaggage);
        // A phase with no effect is only a pause, here between the suitcase's arrival and the
        // controller showing the button.
        yield return ProgressPhase.Forward(0.8f);
        c_tamognyController.CheckBaggage();
    }

    private IEnumerator IEScanBaggage()
    {
        // Read once, before the phase, because every frame computes Z from it. From -4.5, t = 0.25
        // gives -4.86 and t = 1 gives -5.94; reading the current Z each frame would add the shifts
        // up.
        var z0 = transform.localPosition.Z;
        var sounded = false;
        yield return ProgressPhase.Forward(0.4f, t =>
        {
            // The condition holds on many frames after t passes 0.2; the flag lets the sound play
            // on the first of them only.
            if (!sounded && t > 0.2f)
            {
                C_Audio.f_PlayOneShot(SoundIds.TamognyScaner);
                sounded = true;
            }
            transform.localPosition = new Vector3(transform.localPosition.X, _yMoveCurve.Evaluate(t), z0 - 1.44f * t);
            var s = _scaleCurve_0.Evaluate(t);
            transform.localScale = new Vector3(s, s, 1f);
        });
        for (var i = 0; i < 3; i++) c_subjects[i].ScanBaggage();
        c_scaner.LightActiv(0, 0);
    }

    private IEnumerator IEScanPlayer()
    {
        // The member's items come in two steps, 3 and 4 together and then 5, while the body
        // scanner is sweeping.
        yield return ProgressPhase.Forward(0.7f);
        c_subjects[3].ScanBaggage();
        c_subjects[4].ScanBaggage();
        yield return ProgressPhase.Forward(0.7f);
        c_subjects[5].ScanBaggage();
    }

    private IEnumerator IEDoneScaneBaggage()
    {
        yield return ProgressPhase.Forward(_speed, t =>
        {
            var p = transform.localPosition;
            // Y moves a share of the remaining distance to -2 each frame, so it slows down as it
            // gets near; t drives only the scale.
            transform.localPosition = p with { Y = Mathf.Lerp(p.Y, -2f, Mathf.ShareOfWay(0.5f, Time.deltaTime)) };
            var s = _scaleCurve_1.Evaluate(t);
            transform.localScale = new Vector3(s, s, 1f);
        });
        // Leaves a fixed scale whatever the last frame's t was; ActivBaggage resets the position
        // but not the scale, so the next suitcase arrives with this one.
        transform.localScale = new Vector3(0.7f, 0.7f, 1f);
    }
}
