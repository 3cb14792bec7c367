using System.Collections;

namespace Game.Contents.Tamogny;

/// <summary>
/// Customs: for each member, press the scanner button, drag the suitcase's three items into the
/// basket, press again, then drag the member's three items into the basket.
/// </summary>
public sealed class TamognyScript : ScreenScript
{
    private const float Settled = 0.02f;

    private static C_TamognyController? Controller => GameObject.Find("TamognyController")?.GetComponent<C_TamognyController>();

    public override bool IsShowing() => Controller is not null;

    /// <summary>Items wait to be taken, or the scanner button is in.</summary>
    public override bool ShowsWhatToDo()
        => Controller is { } c && (c.c_baggage.c_subjects.Any(i => i.mb_boxCollider.enabled) || c.c_buttonMuve._activ);

    public override IEnumerator Play(AutoplayPointer pointer, int trip)
    {
        yield return AutoplayPointer.WaitUntil(() => GameObject.Find("Maska") is null);
        var controller = Controller!;
        var items = controller.c_baggage.c_subjects;
        // Whatever state the station is in (a child may have pressed and dragged things already):
        // take an item that waits, else press the button when it is in, else watch.
        int Waiting() => Array.FindIndex(items, i => i.transform.parent == i.mh_parent[0] && i.mb_boxCollider.enabled);
        bool ButtonIn() => controller.c_buttonMuve._activ && !controller.c_buttonMuve.IsCoroutineRunning("IEActiveButton");
        while (true)
        {
            yield return AutoplayPointer.WaitUntil(() => Waiting() >= 0 || ButtonIn());
            var waiting = Waiting();
            if (waiting >= 0)
                yield return DropInKorzina(pointer, items[waiting], controller.mh_korzina, waiting < 3 ? TamognyLayout.KorzinaRightX : TamognyLayout.KorzinaLeftX);
            else
                yield return PressButton(pointer, controller.c_buttonMuve);
        }
    }

    /// <summary>Waits for the button to come in and stop, then presses its centre.</summary>
    private static IEnumerator PressButton(AutoplayPointer pointer, C_ButtonMove button)
    {
        yield return AutoplayPointer.WaitUntil(() => button._activ && !button.IsCoroutineRunning("IEActiveButton"));
        yield return pointer.Tap(button);
        // A taken press bounces the button before it acts; it takes no other press meanwhile.
        yield return AutoplayPointer.WaitUntil(() => !button.IsCoroutineRunning("IEClick"));
    }

    /// <summary>Waits until the item can be taken and the basket stands under it, then drags it in.</summary>
    private static IEnumerator DropInKorzina(AutoplayPointer pointer, C_Subjects item, Transform korzina, float korzinaX)
    {
        var waiting = item.mh_parent[0];
        // An item let go outside the basket goes back to its place; take it again.
        while (item.transform.parent == waiting)
        {
            yield return AutoplayPointer.WaitUntil(() => item.mb_boxCollider.enabled
                && MathF.Abs(korzina.localPosition.X - korzinaX) < Settled
                && MathF.Abs(korzina.localPosition.Y - TamognyCurves.KorzinaShownY) < Settled);
            yield return pointer.Drag(item, pointer.Aim(korzina) with { Z = 3f });
            yield return AutoplayPointer.Frame();
        }
    }
}
