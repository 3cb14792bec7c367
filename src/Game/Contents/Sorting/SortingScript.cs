using System.Collections;

namespace Game.Contents.Sorting;

/// <summary>
/// Baggage sorting: watches the belt and taps a mechanism when a suitcase of its colour is right
/// in front of its plunger.
/// </summary>
public sealed class SortingScript : ScreenScript
{
    /// <summary>How far from the plunger, across the belt, a suitcase may be when the button is tapped.</summary>
    private const float Reach = 0.08f;

    private static C_SortingController? Controller => GameObject.Find(SortingSceneBuilder.ControllerName)?.GetComponent<C_SortingController>();

    public override bool IsShowing() => Controller is not null;

    public override IEnumerator Play(AutoplayPointer pointer, int trip)
    {
        var controller = Controller!;
        C_Mechanism? Next() => controller.c_mechanism.FirstOrDefault(m => Ready(m) && ItsColourPasses(controller, m));
        while (true)
        {
            yield return AutoplayPointer.WaitUntil(() => Next() is not null);
            // Seen a moment ago: the one that passes may have gone by now.
            if (Next() is { } mechanism) yield return pointer.Tap(mechanism);
        }
    }

    private static bool Ready(C_Mechanism mechanism)
        => !mechanism._activ && !mechanism._done
        && MathF.Abs(mechanism.transform.localPosition.Y - SortingLayout.MechanismShownY) < 0.01f;

    private static bool ItsColourPasses(C_SortingController controller, C_Mechanism mechanism)
    {
        var colour = mechanism.mh_mechanism.GetComponent<C_Pistons>()!.name;
        var x = mechanism.mh_mechanism.position.X;
        return controller.c_conveyor
            .SelectMany(segment => segment.cl_baggageSorting)
            .Any(bagage => bagage.CompareTag(colour) && MathF.Abs(bagage.transform.position.X - x) < Reach);
    }
}
