/*
 * Turns a press on a choice-panel aircraft into a short bounce and then reports idAircraft to the
 * controller, with m_click marking a bounce in progress.
 */
using System.Collections;

namespace Game.Contents.RepairAircraft;

/// <summary>One aircraft of the choice panel: a press bounces it and makes it the family's aircraft.</summary>
public sealed class C_SelectionAircraft : MonoBehaviour
{
    private const float PressRate = 3.4f;

    public C_RepairAircraftController c_aircraftController = null!;
    public SpriteRenderer mh_aircraftSpriteRenderer = null!;
    public BoxCollider mh_boxCollider = null!;
    public int idAircraft;
    private Coroutine? m_click;

    public void StartGame(bool activ) => mh_boxCollider.enabled = activ;

    public override void OnMouseDown()
    {
        // A second press during the bounce is dropped, so one choice is reported once.
        if (m_click is not null) return;
        m_click = StartCoroutine(IEClick());
    }

    private IEnumerator IEClick()
    {
        yield return null;
        var curve = C_UIController._this.mac_scale;
        yield return ProgressPhase.Forward(PressRate, time =>
        {
            var c = curve.Evaluate(time);
            transform.localScale = new Vector3(c, c, 1);
        });
        transform.localScale = new Vector3(1, 1, 1);
        C_Audio.f_PlayOneShot(SoundIds.BaggageOk);
        c_aircraftController.SelectionAircraft(idAircraft);
        // Stays off until StartGame(true), so the aircraft cannot be chosen again by a further
        // press.
        mh_boxCollider.enabled = false;
        m_click = null;
    }
}
