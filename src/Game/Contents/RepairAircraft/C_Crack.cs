/*
 * Places a crack at a random spot with a random drawing, then on `Clear` narrows it along a curve
 * and switches it off.
 */
using System.Collections;

namespace Game.Contents.RepairAircraft;

/// <summary>A crack on the fuselage (collider tagged "Crack"): placed at random, it fades while it is welded.</summary>
public sealed class C_Crack : MonoBehaviour
{
    private const float FadeRate = 0.3f;

    public C_WeldingInstrument c_weldingInstrument = null!;
    public SpriteRenderer mh_spriteRenderer = null!;
    public Sprite[] ms_sprite = Array.Empty<Sprite>();
    public AnimationCurve ac_color = AnimationCurve.Linear(0, 1, 1, 0);
    public Vector3[] _pos = Array.Empty<Vector3>();

    public void StartGame()
    {
        // Both arrays need at least one entry. The station controller fills `_pos` for the chosen
        // aircraft before calling this again.
        transform.localPosition = _pos[Random.Range(0, _pos.Length)];
        mh_spriteRenderer.sprite = ms_sprite[Random.Range(0, ms_sprite.Length)];
    }

    public void Clear()
    {
        // A repeated call restarts the shrinking instead of running two at once.
        StopAllCoroutines();
        StartCoroutine(nameof(IEClear));
    }

    private IEnumerator IEClear()
    {
        // Only the x scale follows `ac_color`, so the crack gets thinner while its height stays 1.
        yield return ProgressPhase.Forward(FadeRate, t => transform.localScale = new Vector3(ac_color.Evaluate(t), 1, 1));
        gameObject.SetActive(false);
    }
}
