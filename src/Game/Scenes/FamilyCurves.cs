namespace Game;

/// <summary>
/// The family's walks, in member-root coordinates under the family root (world z = 7 + local z).
/// Each curve maps progress 0..1 to a coordinate or a scale; station scenes place their props
/// around where these walks end.
/// </summary>
public static class FamilyCurves
{
    /// <summary>Where each member waits in the ticket desk queue (local x).</summary>
    public static readonly float[] KassaQueue = { 0.55f, 0.85f, 1.15f, 1.4f };

    /// <summary>The ticket counter (local x) a member steps up to.</summary>
    public const float KassaCounter = -0.35f;

    /// <summary>The spot beside the customs scanner frame (local x).</summary>
    public const float TamognyFrame = -0.6f;

    /// <summary>Where a member stops at the baggage carousel (local x).</summary>
    public const float BagageSpot = -0.7f;

    /// <summary>The family's places beside the taxi (local x), and the taxi door.</summary>
    public static readonly float[] TaxiPlaces = { -1.2f, -0.9f, -0.65f, -0.45f };

    public const float TaxiDoor = 0.6f;

    private static readonly float[] TaxiStartX = { -0.2f, 0.2f, -0.06f, 0.07f };
    private static readonly float[] TaxiStartZ = { 2.6f, 2.6f, 2.4f, 2.4f };
    private static readonly float[] TaxiStartY = { 0.07f, 0.07f, 0.02f, 0.02f };
    private static readonly float[] TaxiMidX = { -0.9f, -0.6f, -0.45f, -0.25f };

    public static void Author(C_Player player)
    {
        for (var i = 0; i < 4; i++)
            player.ac_startMoveKassa[i] = AnimationCurve.EaseInOut(0, 2.3f + 0.35f * i, 1, KassaQueue[i]);
        player._xPosStart = AnimationCurve.EaseInOut(0, KassaQueue[0], 1, KassaCounter);
        player._yPosStart = new AnimationCurve(new Keyframe(0, 0.28f), new Keyframe(0.5f, 0.31f), new Keyframe(1, 0.24f));
        player._xScaleStart = AnimationCurve.EaseInOut(0, 0.7f, 1, 0.8f);

        player._xPosStartTamogny = AnimationCurve.EaseInOut(0, -2.4f, 1, TamognyFrame);
        player._scaleTamogny = AnimationCurve.EaseInOut(0, 1f, 1, 0.85f);
        player._yPosTamogny_0 = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 0.12f), new Keyframe(1, 0.08f));
        player._yPosTamognyChild_0 = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 0.09f), new Keyframe(1, 0.05f));
        player._scaleTamognyDone = AnimationCurve.EaseInOut(0, 0.85f, 1, 1f);
        player._yPosTamogny_1 = new AnimationCurve(new Keyframe(0, 0.08f), new Keyframe(0.5f, 0.12f), new Keyframe(1, 0));
        player._yPosTamognyChild_1 = new AnimationCurve(new Keyframe(0, 0.05f), new Keyframe(0.5f, 0.09f), new Keyframe(1, 0));
        player._xPosDoneTamogny = AnimationCurve.EaseInOut(0, TamognyFrame, 1, 2.4f);

        player.ac_startMove = AnimationCurve.EaseInOut(0, 0.25f, 1, -0.05f);
        player.ac_startZ = AnimationCurve.EaseInOut(0, 1.5f, 1, 0f);
        player.ac_startScale = AnimationCurve.EaseInOut(0, 0.55f, 1, 0.85f);
        player.ac_xMove = AnimationCurve.Linear(0, 0, 1, 0);
        // A hop into the seat: the body ends in front of the backrest, the legs behind the cushion.
        player.ac_doneAirkraftY = new AnimationCurve(new Keyframe(0, -0.05f), new Keyframe(0.5f, 0.12f), new Keyframe(1, 0.03f));
        player.ac_doneAirkraftScale = AnimationCurve.EaseInOut(0, 0.85f, 1, 0.75f);

        player.ac_bagageOn = AnimationCurve.EaseInOut(0, -2.4f, 1, BagageSpot);
        player.ac_bagageOff = AnimationCurve.EaseInOut(0, BagageSpot, 1, 2.6f);

        player.ac_taxiScaller = AnimationCurve.EaseInOut(0, 0.5f, 1, 0.9f);
        player.ac_taxiGoScale = AnimationCurve.EaseInOut(0, 0.9f, 1, 0.7f);
        for (var i = 0; i < 4; i++)
        {
            player.ac_taxiXPosActiv[i] = AnimationCurve.Linear(0, TaxiStartX[i], 1, TaxiMidX[i]);
            player.ac_taxiZPos[i] = AnimationCurve.Linear(0, TaxiStartZ[i], 1, 0.8f);
            player.ac_taxiXPos[i] = AnimationCurve.EaseInOut(0, TaxiMidX[i], 1, TaxiPlaces[i]);
            player.ac_taxiYPos[i] = AnimationCurve.EaseInOut(0, TaxiStartY[i], 1, -0.25f);
            player.ac_taxiGoXPos[i] = AnimationCurve.EaseInOut(0, TaxiPlaces[i], 1, TaxiDoor);
            player.ac_taxiGoYPos[i] = new AnimationCurve(new Keyframe(0, -0.25f), new Keyframe(0.8f, -0.2f), new Keyframe(1, -0.15f));
            player.ac_taxiGoZPos[i] = AnimationCurve.Linear(0, 0.8f, 1, 1.2f);
        }
    }
}
