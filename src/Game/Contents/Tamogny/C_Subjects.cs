using System.Collections;

namespace Game.Contents.Tamogny;

/// <summary>
/// One item from a suitcase or a member's pockets: fades in when scanned, then follows the finger
/// and settles in the basket ("Korzina") when dropped on it, or goes back to its place.
/// </summary>
public sealed class C_Subjects : MonoBehaviour
{
    private const float DragZ = 3f;
    private const float DropRay = 20f;
    private const string KorzinaName = "Korzina";

    /// <summary>
    /// The smallest touch area in local units (0.2 of the view's 2 at the waiting scale): thin
    /// pictures such as the toothbrush still take a finger's press around them.
    /// </summary>
    private const float MinTouch = 0.235f;

    public SpriteRenderer mh_spriteRenderer = null!;
    private CarryOrder? carried;
    public BoxCollider mb_boxCollider = null!;
    public Transform[] mh_parent = new Transform[2];
    public AnimationCurve _colorCurve = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve _sizeCurve = AnimationCurve.Constant(0, 1, 1);
    public AnimationCurve ac_zPosDone = AnimationCurve.Linear(0, 0, 1, 0);
    public AnimationCurve ac_yPosDone = AnimationCurve.Linear(0, 0, 1, 0);
    public Vector3 startPos;
    public Vector3 startScale = Vector3.One;
    public int m_itemId;

    public void StartGame(Sprite newSprite, int _itemId)
    {
        mb_boxCollider.enabled = false;
        transform.SetParent(mh_parent[0]);
        transform.localScale = startScale;
        mh_spriteRenderer.sprite = newSprite;
        mh_spriteRenderer.color = new Color(1f, 1f, 1f, 0f);
        transform.localPosition = startPos;
        m_itemId = _itemId;
    }

    public void ScanBaggage()
    {
        StopCoroutine(nameof(IEScan));
        StartCoroutine(nameof(IEScan));
    }

    /// <summary>Taken up again on its way home, it stays with the finger.</summary>
    public override void OnMouseDown() => StopCoroutine(nameof(IEReturn));

    public override void OnMouseDrag()
    {
        var camera = Camera.main;
        if (camera is null) return;
        carried ??= CarryOrder.Lift(gameObject);
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        transform.position = new Vector3(world.X, world.Y, DragZ);
        transform.localScale = new Vector3(1.2f, 1.2f, 1f);
    }

    public override void OnMouseUp()
    {
        carried?.Drop();
        carried = null;
        mb_boxCollider.enabled = false;
        if (HitsKorzina())
        {
            C_Audio.f_PlayOneShot(SoundIds.ItemDown);
            StopCoroutine(nameof(IEReturn));
            transform.SetParent(mh_parent[1]);
            StartCoroutine(nameof(IEMove));
            return;
        }
        mb_boxCollider.enabled = true;
        transform.localScale = startScale;
        // On its way home it passes over its neighbours: it takes presses only where it is drawn.
        FitTouch(padded: false);
        StopCoroutine(nameof(IEReturn));
        StartCoroutine(nameof(IEReturn));
    }

    /// <summary>The touch area: the drawing, grown to a finger's size for thin pictures where the item lies in its row.</summary>
    private void FitTouch(bool padded)
    {
        if (mh_spriteRenderer.sprite is not { } sprite) return;
        var least = padded ? MinTouch : 0f;
        mb_boxCollider.size = new Vector3(Mathf.Max(sprite.size.X, least), Mathf.Max(sprite.size.Y, least), mb_boxCollider.size.Z);
    }

    private static bool HitsKorzina()
    {
        var camera = Camera.main;
        if (camera is null) return false;
        var ray = camera.ScreenPointToRay(Input.mousePosition);
        return Physics.Raycast(ray, out var hit, DropRay) && hit.collider.gameObject.name == KorzinaName;
    }

    private IEnumerator IEScan()
    {
        yield return ProgressPhase.Forward(0.5f, t =>
        {
            mh_spriteRenderer.color = new Color(1f, 1f, 1f, _colorCurve.Evaluate(t));
            var s = _sizeCurve.Evaluate(t);
            transform.localScale = new Vector3(s, s, 1f);
        });
        mb_boxCollider.enabled = true;
        // The whole drawing takes the finger, so a press anywhere on the picture picks it up.
        FitTouch(padded: true);
    }

    private IEnumerator IEMove()
    {
        transform.localScale = Vector3.One;
        var p = transform.localPosition;
        var x = Random.Range(-0.1f, 0.1f);
        transform.localPosition = p with { X = x };
        var top = new Keyframe(0f, p.Y);
        var depth = new Keyframe(1f, C_TamognyController._.AddCount());
        ac_yPosDone.MoveKey(0, top);
        ac_zPosDone.MoveKey(1, depth);
        C_Audio.f_PlayOneShot(SoundIds.TamognyBaggage);
        yield return ProgressPhase.Forward(1.5f, t =>
            transform.localPosition = new Vector3(x, ac_yPosDone.Evaluate(t), ac_zPosDone.Evaluate(t)));
    }

    private IEnumerator IEReturn()
    {
        C_Audio.f_PlayOneShot(SoundIds.Korzina);
        yield return ProgressPhase.Forward(0.3f, _ =>
            transform.localPosition = V3.Lerp(transform.localPosition, startPos, Mathf.ShareOfWay(3f, Time.deltaTime)));
        transform.localPosition = startPos;
        FitTouch(padded: true);
    }
}
