namespace Game.Contents.Taxi;

/// <summary>The taxi station's motions, authored with its scene.</summary>
internal static class TaxiCurves
{
    private const int Bounces = 24;
    private const float BounceHeight = 0.012f;

    public static AnimationCurve LeftDoor() => AnimationCurve.EaseInOut(0f, -TaxiLayout.DoorClosedX, 1f, -TaxiLayout.DoorOpenX);

    public static AnimationCurve RightDoor() => AnimationCurve.EaseInOut(0f, TaxiLayout.DoorClosedX, 1f, TaxiLayout.DoorOpenX);

    /// <summary>Drives up from the right and brakes gently to its stop.</summary>
    public static AnimationCurve TaxiStart() => new(
        new Keyframe(0f, TaxiLayout.ArriveFromX, -4f, -4f), new Keyframe(1f, TaxiLayout.StopX, 0f, 0f));

    /// <summary>Pulls away slowly, then speeds off to the left.</summary>
    public static AnimationCurve TaxiDone() => new(
        new Keyframe(0f, TaxiLayout.StopX, 0f, 0f), new Keyframe(1f, TaxiLayout.LeaveToX, -9f, -9f));

    /// <summary>The idling engine shakes the body, settling back at rest.</summary>
    public static AnimationCurve MoveTaxi()
    {
        var keys = new Keyframe[Bounces + 1];
        for (var i = 0; i <= Bounces; i++)
            keys[i] = new Keyframe((float)i / Bounces, i % 2 == 1 && i < Bounces ? BounceHeight : 0f);
        return new AnimationCurve(keys);
    }

    /// <summary>The shadow shrinks a little each time the body lifts.</summary>
    public static AnimationCurve MoveTeni()
    {
        var keys = new Keyframe[Bounces + 1];
        for (var i = 0; i <= Bounces; i++)
            keys[i] = new Keyframe((float)i / Bounces, i % 2 == 1 && i < Bounces ? 0.95f : 1f);
        return new AnimationCurve(keys);
    }
}
