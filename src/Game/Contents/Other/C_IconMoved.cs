/*
 * Slides four icons along their own curves, with one shared progress value. StartGame puts them at
 * their start positions, ActivIcons runs the progress from 0 up to 1, and DiectivIcons runs it
 * from 1 down over the same curves. Both stop any running slide first, because two coroutines
 * would otherwise write _step and the icon positions in turn.
 */
using System.Collections;

namespace Game;

/// <summary>A panel of four tool icons that slides in from a screen edge and out again.</summary>
public sealed class C_IconMoved : MonoBehaviour
{
    public C_BorderAuto c_borderAuto = null!;
    public Transform[] mh_icon = new Transform[4];
    public AnimationCurve[] ac_icon = new AnimationCurve[4];
    public Vector3[] startPos = new Vector3[4];
    public float _speed = 1.5f;
    public float _step;

    public void StartGame()
    {
        c_borderAuto.StartGame();
        for (var i = 0; i < 4; i++) mh_icon[i].localPosition = startPos[i];
    }

    public void ActivIcons()
    {
        StopAllCoroutines();
        StartCoroutine(nameof(IEActivIcons));
    }

    public void DiectivIcons()
    {
        StopAllCoroutines();
        StartCoroutine(nameof(IEDiectivIcons));
    }

    private IEnumerator IEActivIcons()
    {
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return ProgressPhase.Forward(_speed, t =>
        {
            _step = t;
            Place();
        });
    }

    private IEnumerator IEDiectivIcons()
    {
        C_Audio.f_PlayOneShot(SoundIds.StartPasport);
        yield return ProgressPhase.Backward(_speed, t =>
        {
            _step = t;
            Place();
        });
    }

    private void Place()
    {
        // Only x comes from the curve; y stays at the start value and z is set to 0, whatever
        // startPos holds there.
        for (var i = 0; i < 4; i++) mh_icon[i].localPosition = new Vector3(ac_icon[i].Evaluate(_step), startPos[i].Y, 0);
    }
}
