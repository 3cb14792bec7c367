/*
 * Gates presses on a sliding button and passes its action to the C_UIController. A press must pass
 * the checks in OnMouseDown, then either dispatches at once or runs a scale bounce that dispatches
 * at its end. Slides are coroutines that set _activ as they begin and stop the button's other
 * coroutines first.
 */
using System.Collections;

namespace Game;

/// <summary>
/// A button that slides in and out along curves and, when it bounces, acts after the bounce.
/// It accepts presses from the start of its slide-in to the start of its slide-out.
/// </summary>
public sealed class C_ButtonMove : MonoBehaviour
{
    public E_Enums e_enum;
    public C_UIController c_uiController = null!;
    public float _speed = 1f;
    public AnimationCurve _activX = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve _activY = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve _diactivX = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve _diactivY = AnimationCurve.Constant(0, 1, 0);
    public bool _activ;
    public bool m_isAnimeScale = true;

    private Coroutine? m_click;

    public override void OnMouseDown()
    {
        // TryTakePress comes last because it claims the menu for a menu action; a press refused by
        // the earlier checks must not claim it.
        if (!_activ || m_click is { IsDone: false } || !c_uiController.TryTakePress(e_enum)) return;
        C_Audio.f_PlayOneShot(SoundIds.Button);
        if (!m_isAnimeScale)
        {
            c_uiController.ClickAction(e_enum);
            return;
        }
        m_click = StartCoroutine(nameof(IEClick));
    }

    private IEnumerator IEClick()
    {
        var curve = c_uiController._acScale;
        yield return ProgressPhase.Forward(3.4f, t =>
        {
            var s = curve.Evaluate(t);
            transform.localScale = new Vector3(s, s, 1);
        });
        transform.localScale = Vector3.One;
        // Cleared before dispatching, since the play action calls DiectivButton, which stops this
        // button's coroutines, this one included.
        m_click = null;
        c_uiController.ClickAction(e_enum);
    }

    public void ActiveButton()
    {
        if (!gameObject.activeInHierarchy) return;
        // Ends any slide under way, so two never write the position together.
        StopAllCoroutines();
        StartCoroutine(nameof(IEActiveButton));
    }

    public void DiectivButton()
    {
        if (!gameObject.activeInHierarchy) return;
        StopAllCoroutines();
        StartCoroutine(nameof(IEDiectivButton));
    }

    public void Disabled()
    {
        if (!gameObject.activeInHierarchy) return;
        StopAllCoroutines();
        StartCoroutine(nameof(IEDisabled));
    }

    private IEnumerator IEActiveButton()
    {
        // With no yield here, this runs on the call itself, before the slide's first step.
        _activ = true;
        return Slide(_activX, _activY);
    }

    private IEnumerator IEDiectivButton()
    {
        _activ = false;
        return Slide(_diactivX, _diactivY);
    }

    private IEnumerator IEDisabled()
    {
        // Waits for the slide-out; deactivating earlier would hide it.
        yield return IEDiectivButton();
        gameObject.SetActive(false);
    }

    private IEnumerator Slide(AnimationCurve x, AnimationCurve y)
    {
        // The curves give absolute local x and y, not offsets; z is kept.
        yield return ProgressPhase.Forward(_speed, s => transform.localPosition = new Vector3(x.Evaluate(s), y.Evaluate(s), transform.localPosition.Z));
    }
}
