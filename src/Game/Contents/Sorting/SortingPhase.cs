using System.Collections;

namespace Game;

/// <summary>
/// The sorting station's progress phases: t runs from 0 (or 1) at a rate per second; every frame
/// that begins short of the end applies the effect with the new t and waits one frame, and the
/// frame that begins at the end lets the next step run at once.
/// </summary>
internal static class SortingPhase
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
