/*
 * Holds the curves that the station coroutines of C_Player evaluate with a progress from 0 to 1 to
 * get positions and scales. Single curves start out flat, at 0 for positions and 1 for scales, so
 * an unset one gives a constant. The arrays have one slot per family member, indexed by member id,
 * and their slots start as null, so they must be filled before their station runs.
 */
namespace Game;

public sealed partial class C_Player
{
    public AnimationCurve[] ac_startMoveKassa = new AnimationCurve[4];
    /// <summary>
    /// Key 0 is overwritten at the ticket desk with the member's current x.
    /// </summary>
    public AnimationCurve _xPosStart = Flat();
    public AnimationCurve _yPosStart = Flat();
    public AnimationCurve _xScaleStart = Flat(1);

    public AnimationCurve _xPosStartTamogny = Flat();
    public AnimationCurve _scaleTamogny = Flat(1);
    public AnimationCurve _yPosTamogny_0 = Flat();
    public AnimationCurve _yPosTamognyChild_0 = Flat();
    public AnimationCurve _scaleTamognyDone = Flat(1);
    public AnimationCurve _yPosTamogny_1 = Flat();
    public AnimationCurve _yPosTamognyChild_1 = Flat();
    public AnimationCurve _xPosDoneTamogny = Flat();

    public AnimationCurve ac_startMove = Flat();
    public AnimationCurve ac_startZ = Flat();
    public AnimationCurve ac_startScale = Flat(1);
    public AnimationCurve ac_xMove = Flat();
    public AnimationCurve ac_doneAirkraftY = Flat();
    public AnimationCurve ac_doneAirkraftScale = Flat(1);
    /// <summary>
    /// End key at time 1; MovePlayerArmchair sets its value and builds ac_xMove from it.
    /// </summary>
    public Keyframe _xPos = new(1, 0);

    public AnimationCurve ac_bagageOn = Flat();
    public AnimationCurve ac_bagageOff = Flat();

    public AnimationCurve ac_taxiScaller = Flat(1);
    public AnimationCurve[] ac_taxiXPosActiv = new AnimationCurve[4];
    public AnimationCurve[] ac_taxiZPos = new AnimationCurve[4];
    public AnimationCurve[] ac_taxiXPos = new AnimationCurve[4];
    public AnimationCurve[] ac_taxiYPos = new AnimationCurve[4];
    public AnimationCurve[] ac_taxiGoXPos = new AnimationCurve[4];
    public AnimationCurve[] ac_taxiGoYPos = new AnimationCurve[4];
    public AnimationCurve[] ac_taxiGoZPos = new AnimationCurve[4];
    public AnimationCurve ac_taxiGoScale = Flat(1);

    private static AnimationCurve Flat(float value = 0f) => AnimationCurve.Constant(0, 1, value);
}
