/*
 * Drives one figure's animator through triggers and coroutines. Idle starts IEWait, which plays
 * one random idle pose and calls Idle again, so the cycle runs until WalkAnimation stops it.
 * ActivStart and DiactivStart move the figure along one curve, forwards and backwards, with its
 * collider off so it can't be pressed on the way. The _isPlaySound flag is shared by these paths
 * and decides whether an idle pose also plays a voice.
 */
using System.Collections;

namespace Game;

/// <summary>
/// Steers one figure's animation state machine by its named triggers, runs the endless idle cycle
/// with its voices and, for the menu figures, the walk in and out and the press that picks a family.
/// </summary>
public sealed class C_Animation : MonoBehaviour
{
    public AnimalType me_animalType;
    public AnimalPol me_animalPol;
    public E_Enums e_enum = E_Enums.returnbutton;
    public C_UIController c_uiController = null!;
    public Animator m_animator = null!;
    public BoxCollider m_collider = null!;
    public AnimationCurve ac_startMove = AnimationCurve.Constant(0, 1, 0);
    public float _iddle_0 = 1.2f;
    public float _iddle_1 = 1.2f;
    public float _iddle_2 = 1.2f;
    public float _stepWait;
    public bool _isPlaySound;

    public void Walk(bool _activ)
    {
        _isPlaySound = _activ;
        m_animator.SetTrigger("Walk");
    }

    public void WalkAnimation(bool _activ)
    {
        _isPlaySound = _activ;
        // Breaks the idle cycle, which would otherwise fire an idle trigger during the walk.
        StopCoroutine(nameof(IEWait));
        m_animator.SetTrigger("Default");
        StartCoroutine(nameof(IEWaitWalk));
    }

    public void Idle(bool _activ)
    {
        _isPlaySound = _activ;
        StartCoroutine(nameof(IEWait));
    }

    public void ResetTrigger()
    {
        m_animator.ResetTrigger("Iddle_0");
        m_animator.ResetTrigger("Iddle_1");
        m_animator.ResetTrigger("Iddle_2");
        m_animator.SetTrigger("Default");
    }

    public void SaundActiv(int _idAnimaIddle, float _wait)
    {
        if (_isPlaySound) C_Audio.f_PlayAnimal((int)me_animalType, (int)me_animalPol, _idAnimaIddle, _wait);
    }

    public void ActivStart()
    {
        _isPlaySound = false;
        StartCoroutine(nameof(IEStart));
    }

    public void DiactivStart() => StartCoroutine(nameof(IEDone));

    public override void OnMouseDown()
    {
        // The controller can refuse the press, and then neither the action nor the button sound
        // happens.
        if (!c_uiController.TryTakePress(e_enum)) return;
        c_uiController.ClickAction(e_enum);
        C_Audio.f_PlayOneShot(SoundIds.Button);
    }

    private IEnumerator IEWait()
    {
        m_animator.SetTrigger("Default");
        // Holds the default pose for one second before an idle pose is chosen.
        yield return ProgressPhase.Forward(1f);
        m_animator.ResetTrigger("Default");
        var k = Random.Range(0, 3);
        // The same k selects the duration, the trigger name and the voice, so the three must stay
        // in step: 2 gives _iddle_2, "Iddle_2" and voice 2.
        _stepWait = k switch { 0 => _iddle_0, 1 => _iddle_1, _ => _iddle_2 };
        m_animator.SetTrigger("Iddle_" + k);
        SaundActiv(k, 0f);
        var pose = _stepWait;
        // The rate is the inverse of the duration, so a pose of 1.2 s takes 1.2 s while _stepWait
        // falls from 1.2 to about 0. The check above the division skips the wait for a zero
        // duration.
        if (pose > 0f) yield return ProgressPhase.Forward(1f / pose, t => _stepWait = pose * (1f - t));
        // Passes on the flag as it stands now, so a change made during the pose holds for the next
        // round.
        Idle(_isPlaySound);
    }

    private IEnumerator IEWaitWalk()
    {
        // Gives the Default trigger 0.2 s before Walk is set.
        yield return ProgressPhase.Forward(5f);
        m_animator.SetTrigger("Walk");
    }

    private IEnumerator IEStart()
    {
        m_collider.enabled = false;
        Walk(_isPlaySound);
        yield return ProgressPhase.Forward(0.5f, p => SetLocalX(ac_startMove.Evaluate(p)));
        C_Audio.f_StopLoop();
        Idle(_isPlaySound);
        m_collider.enabled = true;
    }

    private IEnumerator IEDone()
    {
        WalkAnimation(false);
        m_collider.enabled = false;
        // Replays the entrance curve from its end over two seconds; the collider stays off until
        // IEStart turns it on again.
        yield return ProgressPhase.Backward(0.5f, p => SetLocalX(ac_startMove.Evaluate(p)));
        transform.localPosition = new Vector3(0, -0.3f, 0);
    }

    private void SetLocalX(float x)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(x, p.Y, p.Z);
    }
}
