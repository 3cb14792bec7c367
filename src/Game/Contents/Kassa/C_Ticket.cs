/*
 * Shows the ticket between payment and printing. Activ slides it up, and only then does _activ let
 * it be tapped and start the reminder, a loop in which Wait and IEWait call each other until a tap
 * clears the flag. The tap plays IEDone, whose last step has the controller arm the printer.
 */
using System.Collections;

namespace Game.Contents.Kassa;

/// <summary>The ticket: slides up after the payment, wiggles with a reminder until tapped, then slides away.</summary>
public class C_Ticket : MonoBehaviour
{
    public C_KassaController c_kassaController = null!;
    public C_Particle c_particle = null!;

    public AnimationCurve _yPos = null!;
    public AnimationCurve _size = null!;
    public AnimationCurve _rotate = null!;

    public float _speed = 2f;
    public bool _activ;

    public void StartGame()
    {
        transform.localPosition = new Vector3(0f, -1f, -0.5f);
        transform.localScale = Vector3.One;
        _activ = false;
    }

    public void Activ()
    {
        StopCoroutine(nameof(IEActiv));
        // IEDone leaves the ticket at the last scale of its curve, so full size is restored before
        // it is shown again.
        transform.localScale = Vector3.One;
        StartCoroutine(nameof(IEActiv));
    }

    private IEnumerator IEActiv()
    {
        C_Audio.f_PlayOneShot(SoundIds.TicketMove);
        yield return ProgressPhase.Forward(_speed, p => transform.localPosition = new Vector3(0f, _yPos.Evaluate(p), -0.5f));
        // Set only after the slide, so taps on a ticket still moving are ignored.
        _activ = true;
        Wait();
    }

    public void Wait()
    {
        StopCoroutine(nameof(IEWait));
        if (_activ) StartCoroutine(nameof(IEWait));
    }

    private IEnumerator IEWait()
    {
        // Every round waits 2.1 seconds before it sounds and wiggles, so a quick tap hears no
        // reminder.
        yield return new WaitForSeconds(2.1f);
        C_Audio.f_PlayOneShot(SoundIds.Reminder);
        yield return ProgressPhase.Forward(_speed, p => transform.localRotation = new Quaternion(0f, 0f, _rotate.Evaluate(p), 1f));
        Wait();
    }

    public override void OnMouseDown()
    {
        if (!_activ) return;
        C_Audio.f_PlayOneShot(SoundIds.Particle);
        var at = transform.position;
        c_particle.ActivParticle(at, -0.1f);
        StopCoroutine(nameof(IEActiv));
        StopCoroutine(nameof(IEWait));
        // Stopping the wiggle halfway would leave the ticket tilted, so it is set straight.
        transform.localRotation = Quaternion.Identity;
        StartCoroutine(nameof(IEDone));
        _activ = false;
    }

    private IEnumerator IEDone()
    {
        yield return ProgressPhase.Forward(_speed, p =>
        {
            var s = _size.Evaluate(p);
            transform.localScale = new Vector3(s, s, 1f);
        });
        // The same curve played backwards takes it down again, now at z 0.5 instead of -0.5.
        yield return ProgressPhase.Backward(_speed, p => transform.localPosition = new Vector3(0f, _yPos.Evaluate(p), 0.5f));
        c_kassaController.ActivPrindingCollider();
    }
}
