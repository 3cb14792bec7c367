using System.Collections;

namespace Game.Contents.Bagage;

/// <summary>
/// Baggage claim: when the bubble has popped up, tap the suitcase on the belt whose kind and
/// colour the bubble shows; tap again if the carousel did not take it yet.
/// </summary>
public sealed class BagageScript : ScreenScript
{
    private static C_BagageController? Controller => GameObject.Find("BagageController")?.GetComponent<C_BagageController>();

    public override bool IsShowing() => Controller is not null;

    /// <summary>The bubble shows the suitcase the member wants.</summary>
    public override bool ShowsWhatToDo() => Controller is { } c && BubbleUp(c);

    public override IEnumerator Play(AutoplayPointer pointer, int trip)
    {
        yield return AutoplayPointer.WaitUntil(() => GameObject.Find("Maska") is null);
        var controller = Controller!;
        while (true)
        {
            yield return AutoplayPointer.WaitUntil(() => BubbleUp(controller));
            yield return AutoplayPointer.Wait(0.3f);
            var wanted = Shown(controller);
            if (wanted is null) continue;
            yield return pointer.Tap(wanted);
            yield return AutoplayPointer.Wait(0.3f);
        }
    }

    /// <summary>The bubble has popped up to its full size (its growth passes that size on the way, so it must also be over).</summary>
    private static bool BubbleUp(C_BagageController controller)
        => controller.mh_speech.activeInHierarchy && !controller.IsCoroutineRunning("IEActivGame")
           && MathF.Abs(controller.mh_speech.transform.localScale.X - controller.ac_speechScale.Evaluate(1f)) < 0.01f;

    /// <summary>The suitcase that looks like the one in the bubble: same shape, same colour.</summary>
    public static C_BagageDone? Shown(C_BagageController controller)
    {
        var shape = Array.IndexOf(controller.ms_speechBagage, controller.mh_speechBagage.sprite);
        var colour = controller.mh_speechFonBagage.color;
        return controller.c_bagageDone.FirstOrDefault(b =>
            Array.IndexOf(b.ms_bagageSprite, b.mh_bagageSpriteRenderer.sprite) == shape
            && SameColour(b.mh_fonBagageSpriteRenderer.color, colour));
    }

    private static bool SameColour(Color a, Color b)
        => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) < 0.01f;
}
