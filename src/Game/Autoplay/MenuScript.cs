/*
 * Taps the menu once per trip through the given pointer; Play relies on IsShowing having held,
 * since it takes the UIController as present.
 */
using System.Collections;

namespace Game;

/// <summary>The menu: once the buttons are in, the first trip presses play, later trips press a family.</summary>
public sealed class MenuScript : ScreenScript
{
    private static C_UIController? Ui => GameObject.Find("UIController")?.GetComponent<C_UIController>();

    public override bool IsShowing() => GameObject.Find("Meny") is not null && Ui is { mc_buttonPlay._activ: true };

    public override IEnumerator Play(AutoplayPointer pointer, int trip)
    {
        yield return AutoplayPointer.WaitUntil(() => GameObject.Find("Maska") is null);
        var ui = Ui!;
        if (trip == 0)
        {
            yield return pointer.Tap(ui.mc_buttonPlay);
            yield break;
        }
        // Steps by two and wraps: with 6 entries, trips 1, 2, 3 pick 2, 4, 0.
        var figure = ui.c_playerStart[(2 * trip) % ui.c_playerStart.Length];
        // A tap sent while the collider is off would miss the figure.
        yield return AutoplayPointer.WaitUntil(() => figure.m_collider.enabled);
        yield return pointer.Tap(figure);
    }
}
