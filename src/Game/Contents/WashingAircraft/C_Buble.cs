using System.Collections;

namespace Game.Contents.WashingAircraft;

/// <summary>
/// A foam bubble from the washcloth's pool: grows where it is placed, pulses while it lives and,
/// once the shower's water touches it, shrinks away and tells the shower.
/// </summary>
public sealed class C_Buble : MonoBehaviour
{
    private static readonly Vector3 ParkedPosition = new(0f, -2.5f, 0f);

    public C_ShowerInstrument c_showerInstrument = null!;
    public SpriteRenderer mh_bubleSpriteRenderer = null!;
    public Transform mh_cildBuble = null!;
    public bool _used;

    /// <summary>Where a hint arrow hangs over this bubble.</summary>
    public GameObject mh_arrowParent = null!;

    /// <summary>Not yet touched by the water.</summary>
    public bool IsWaiting => gameObject.activeSelf && !_used;

    private static AnimationCurve ScaleCurve => C_WashclothInstrument.mc_this.ac_scaleCurve;
    private static AnimationCurve ScaleWork => C_WashclothInstrument.mc_this.ac_scaleWork;

    public void StartGame()
    {
        gameObject.SetActive(true);
        transform.localPosition = ParkedPosition;
        _used = false;
    }

    public void ActivBuble(Vector3 pos, Sprite _sprite)
    {
        transform.position = pos;
        mh_cildBuble.localScale = Vector3.Zero;
        mh_cildBuble.localRotation = new Quaternion(0f, 0f, Random.Range(-1f, 1f), 1f);
        mh_bubleSpriteRenderer.sprite = _sprite;
        // The pool's last bubble is placed again on every rubbed frame: one growth at a time.
        StopCoroutine(nameof(IEActivBuble));
        StartCoroutine(nameof(IEActivBuble));
    }

    public void ReloadetWork() => StartCoroutine(nameof(IEWorkBuble));

    public void DiectivBuble()
    {
        if (_used) return;
        _used = true;
        StartCoroutine(nameof(IEDiectivBuble));
    }

    public override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.CompareTag("Drop")) DiectivBuble();
    }

    private IEnumerator IEActivBuble()
    {
        StopCoroutine(nameof(IEWorkBuble));
        yield return ProgressPhase.Forward(1.5f, t => ScaleChild(ScaleCurve.Evaluate(t)));
        ReloadetWork();
    }

    private IEnumerator IEWorkBuble()
    {
        yield return ProgressPhase.Forward(0.3f, t => ScaleChild(ScaleWork.Evaluate(t)));
        ReloadetWork();
    }

    private IEnumerator IEDiectivBuble()
    {
        yield return ProgressPhase.Backward(0.3f, t =>
        {
            var s = ScaleCurve.Evaluate(t);
            transform.localScale = new Vector3(s, s, 1f);
        });
        c_showerInstrument.AddCount();
        StopCoroutine(nameof(IEWorkBuble));
        gameObject.SetActive(false);
    }

    private void ScaleChild(float s) => mh_cildBuble.localScale = new Vector3(s, s, 1f);
}
