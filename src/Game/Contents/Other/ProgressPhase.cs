using System.Collections;

namespace Game;

/// <summary>
/// The progress phase every motion of the game is built from: t runs from 0 (or from 1 down) at a
/// rate per second; every frame that begins short of the end applies the effect with the new t and
/// waits one frame, and the frame that begins at the end lets the next step run at once.
/// </summary>
public static class ProgressPhase
{
    public static IEnumerator Forward(float rate, Action<float>? effect = null)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += rate * Time.deltaTime;
            effect?.Invoke(t);
            yield return null;
        }
    }

    public static IEnumerator Backward(float rate, Action<float>? effect = null)
    {
        var t = 1f;
        while (t > 0f)
        {
            t -= rate * Time.deltaTime;
            effect?.Invoke(t);
            yield return null;
        }
    }
}
