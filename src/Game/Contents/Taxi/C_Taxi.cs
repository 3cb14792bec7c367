/*
 * Plays the running engine once per ActivTaxi call: a short lead-in, then the car sound together
 * with the movement of body and shadow. C_TaxiController calls it for the drive up and again for
 * the drive off, and moves the taxi's x itself.
 */
using System.Collections;

namespace Game.Contents.Taxi;

/// <summary>The taxi's body and shadow: while the engine runs the body bounces and the shadow breathes with it.</summary>
public sealed class C_Taxi : MonoBehaviour
{
    private const float CarPeriod = 19.3f;
    private const float CarSeconds = 7f;

    public Transform mh_teni = null!;
    public Transform mh_taxi = null!;
    public AnimationCurve ac_moveTaxi = AnimationCurve.Constant(0, 1, 0);
    public AnimationCurve ac_moveTeni = AnimationCurve.Constant(0, 1, 1);
    public float _step;

    public void ActivTaxi() => StartCoroutine(nameof(IEActivTaxi));

    public void AudioStop() => C_Audio.f_StopPeriod();

    private IEnumerator IEActivTaxi()
    {
        yield return ProgressPhase.Forward(5f, t => _step = t);
        C_Audio.f_SetPeriod(SoundIds.Car, CarPeriod);
        C_Audio.f_PlayPeriod();
        // The sound stops on its own timer, independently of the movement phase below.
        Invoke(nameof(AudioStop), CarSeconds);
        yield return ProgressPhase.Forward(0.2f, t =>
        {
            _step = t;
            mh_taxi.localPosition = new Vector3(0f, ac_moveTaxi.Evaluate(_step), 0f);
            var s = ac_moveTeni.Evaluate(_step);
            mh_teni.localScale = new Vector3(s, s, 1f);
        });
    }
}
