/*
 * Gives a suitcase its random look and colour, then carries it from the belt into a basket. The
 * conveyor calls ActivBagage right after instantiating it and keeps it in its list; a plunger
 * whose colour matches the tag calls MoveBagage, which leaves that list and starts the IEMove
 * glide. Suitcases still listed are destroyed at the wrap.
 */
using System.Collections;

namespace Game.Contents.Sorting;

/// <summary>
/// One suitcase on the belt. Its colour is its scene object's tag ("Red", "Green", "Yellow"),
/// which the plungers compare with their basket's colour.
/// </summary>
public sealed class C_BaggageSorting : MonoBehaviour
{
    private const float Approach = 4f;

    private static readonly string[] ColorTags = { "Red", "Green", "Yellow" };

    public SpriteRenderer mh_bagageSpriteRenderer = null!;
    public SpriteRenderer mh_bagageFonSpriteRenderer = null!;
    public Sprite[] ms_bagageSprite = Array.Empty<Sprite>();
    public Sprite[] ms_bagageFonSprite = Array.Empty<Sprite>();
    public AnimationCurve ac_sizeScaler = AnimationCurve.Constant(0, 1, 1);
    public Color[] _color = { Palette.SortRed, Palette.SortGreen, Palette.SortYellow };
    public C_Conveyor c_conveyor = null!;
    public Vector3 _pos;

    public void ActivBagage(C_Conveyor conveyor, GameObject parent)
    {
        transform.SetParent(parent.transform, false);
        transform.localPosition = Vector3.Zero;
        c_conveyor = conveyor;

        // One index picks both pictures, so the two sprite arrays must run in parallel, with
        // ms_bagageSprite at least as long.
        var a = Random.Range(0, ms_bagageFonSprite.Length);
        mh_bagageFonSpriteRenderer.sprite = ms_bagageFonSprite[a];
        mh_bagageSpriteRenderer.sprite = ms_bagageSprite[a];

        var b = Random.Range(0, _color.Length);
        mh_bagageFonSpriteRenderer.color = _color[b];
        // Colour and tag share index b: 1 gives SortGreen and "Green". Reordering one array alone
        // would make plungers reject the colour shown.
        if (b < ColorTags.Length) gameObject.tag = ColorTags[b];
    }

    public void MoveBagage(Transform parent, float pos)
    {
        transform.SetParent(parent);
        var local = transform.localPosition;
        transform.localPosition = new Vector3(local.X, local.Y, pos);
        _pos = new Vector3(Random.Range(-0.08f, 0.08f), Random.Range(0.03f, 0.08f), pos);
        // Must leave the list here, or the segment's next Restart would destroy a suitcase already
        // in its basket.
        c_conveyor.RemoveBagage(this);
        StartCoroutine(nameof(IEMove));
    }

    /// <summary>Thrown away at its segment's wrap-around: it was not sorted.</summary>
    public void Diectiv() => Destroy(gameObject);

    /// <summary>Taken off the belt when the station is finished.</summary>
    public void DoneWork() => gameObject.SetActive(false);

    private IEnumerator IEMove()
    {
        GetComponent<BoxCollider>()!.enabled = false;
        yield return ProgressPhase.Forward(1f, t =>
        {
            // Starts from the current position each frame, so the glide slows as it nears _pos.
            transform.localPosition = V3.Lerp(transform.localPosition, _pos, Mathf.ShareOfWay(Approach, Time.deltaTime));
            var scale = ac_sizeScaler.Evaluate(t);
            transform.localScale = new Vector3(scale, scale, 1f);
        });
        C_Audio.f_PlayOneShot(SoundIds.BaggageOk);
    }
}
