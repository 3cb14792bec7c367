/*
 * Moves the four family members through the stations: ticket desk, customs, cabin, baggage claim
 * and taxi. A public method checks the id or the current member, usually stores it in _idPlayer,
 * and starts a coroutine that plays a walking loop, drives the figure along curves and mostly ends
 * in idle. Steps that take no id act on the member chosen last, so the method that selects a
 * member must run before them. Phase rates are per second, so 0.5 means a two-second walk.
 */
using System.Collections;

namespace Game;

public sealed partial class C_Player
{
    /// <summary>
    /// Local z per member id, which spaces the queue half a unit apart in depth.
    /// </summary>
    private static readonly float[] KassaDepth = { 0f, 0.5f, 1f, 1.5f };

    private static readonly Vector3[] TaxiPlaces =
    {
        new(-0.2f, 0.07f, 2.6f),
        new(0.2f, 0.07f, 2.6f),
        new(-0.06f, 0.02f, 2.4f),
        new(0.07f, 0.02f, 2.4f),
    };

    // ---- ticket desk ----

    public void StartKassa()
    {
        foreach (var root in mh_players) root.SetActive(true);
        StartCoroutine(nameof(IEStartKassa));
    }

    private IEnumerator IEStartKassa()
    {
        foreach (var root in mh_players) SetScale(root.transform, 0.7f);
        C_Audio.f_PlayLoop(WalkLoop);
        // Of the figures belonging to member i, the one at _typeAnimal is animated.
        for (var i = 0; i < 4; i++) AnimationsOf(i)[_typeAnimal].Walk(false);
        // The whole family walks in together for 2.5 s, then idles for 1.25 s before member 0 is
        // called to the desk.
        yield return ProgressPhase.Forward(0.4f, p =>
        {
            for (var i = 0; i < 4; i++) SetLocal(mh_players[i].transform, ac_startMoveKassa[i].Evaluate(p), 0.28f, KassaDepth[i]);
        });
        C_Audio.f_StopLoop();
        for (var i = 0; i < 4; i++) AnimationsOf(i)[_typeAnimal].Idle(false);
        yield return ProgressPhase.Forward(0.8f);
        ActivKassa(0);
    }

    public void ActivKassa(int id)
    {
        if (!IsMember(id)) return;
        // Ends an approach still running before _idPlayer changes, so only one drives the desk
        // walk.
        StopCoroutine(nameof(IEKassaActiv));
        _idPlayer = id;
        StartCoroutine(nameof(IEKassaActiv));
    }

    private IEnumerator IEKassaActiv()
    {
        C_Audio.f_PlayLoop(WalkLoop);
        WalkPlayer(true);
        // Keeping the member in a local ties the whole walk to one figure, even if _idPlayer
        // changes meanwhile.
        var member = Member;
        // Starts the x curve where the member stands in the queue, so the first frame doesn't
        // jump.
        _xPosStart.MoveKey(0, new Keyframe(0, member.localPosition.X));
        yield return ProgressPhase.Forward(0.5f, p =>
        {
            SetScale(member, _xScaleStart.Evaluate(p));
            SetLocal(member, _xPosStart.Evaluate(p), _yPosStart.Evaluate(p), member.localPosition.Z);
        });
        C_Audio.f_StopLoop();
        IdlePlyer();
    }

    public void NextPlayer()
    {
        if (!IsMember(_idPlayer)) return;
        WalkPlayer(true);
        C_Audio.f_PlayLoop(WalkLoop);
        StartCoroutine(nameof(IENextPlayer));
    }

    private IEnumerator IENextPlayer()
    {
        var member = Member;
        // The progress only sets the length here: the step is the frame time, so the member moves
        // left one unit a second, about two units in all.
        yield return ProgressPhase.Forward(0.5f, p => member.localPosition -= new Vector3(Time.deltaTime, 0, 0));
        C_Audio.f_StopLoop();
        member.gameObject.SetActive(false);
        // Members 0 to 2 hand over to the next one; after member 3 the chain ends.
        if (_idPlayer <= 2) ActivKassa(_idPlayer + 1);
    }

    // ---- customs ----

    public void ActivTamogny(int id)
    {
        if (!IsMember(id)) return;
        // Undoes the scale left by an earlier station, such as the 0.7 of the ticket desk.
        mh_players[id].transform.localScale = Vector3.One;
        _idPlayer = id;
        StartCoroutine(nameof(IETamognyActiv));
    }

    private IEnumerator IETamognyActiv()
    {
        C_Audio.f_PlayLoop(WalkLoop);
        var member = Member;
        member.gameObject.SetActive(true);
        Walk();
        yield return ProgressPhase.Forward(0.2f, p => SetLocal(member, _xPosStartTamogny.Evaluate(p), 0, 0));
        C_Audio.f_StopLoop();
        IdlePlyer();
    }

    /// <summary>
    /// Ids from Son upwards count as children and take their own height curves at customs.
    /// </summary>
    private bool IsChild => _idPlayer >= (int)AnimalPol.Son;

    public void ActivScaner()
    {
        if (!IsMember(_idPlayer)) return;
        StartCoroutine(nameof(IEActivScaner));
    }

    private IEnumerator IEActivScaner()
    {
        C_Audio.f_PlayLoop(WalkLoop);
        WalkPlayer(true);
        var member = Member;
        var y = IsChild ? _yPosTamognyChild_0 : _yPosTamogny_0;
        yield return ProgressPhase.Forward(0.5f, p =>
        {
            SetScale(member, _scaleTamogny.Evaluate(p));
            // x keeps its value while y follows the curve, and z is fixed at -2 for the rest of
            // customs.
            SetLocal(member, member.localPosition.X, y.Evaluate(p), -2);
        });
        C_Audio.f_StopLoop();
        IdlePlyer();
    }

    public void DiectivTamogny()
    {
        if (!IsMember(_idPlayer)) return;
        WalkPlayer(true);
        C_Audio.f_PlayLoop(WalkLoop);
        StartCoroutine(nameof(IEDiectivTamogny));
    }

    private IEnumerator IEDiectivTamogny()
    {
        var member = Member;
        var y = IsChild ? _yPosTamognyChild_1 : _yPosTamogny_1;
        yield return ProgressPhase.Forward(0.5f, p =>
        {
            SetScale(member, _scaleTamognyDone.Evaluate(p));
            SetLocal(member, member.localPosition.X, y.Evaluate(p), -2);
        });
        // Leaves in two stages of two seconds: first height and scale change, then only x moves
        // while y keeps the value the first stage ended on.
        yield return ProgressPhase.Forward(0.5f, p => SetLocal(member, _xPosDoneTamogny.Evaluate(p), member.localPosition.Y, -2));
        C_Audio.f_StopLoop();
        member.gameObject.SetActive(false);
    }

    // ---- cabin and boarding ----

    public void ActivAircraftClieaning(int id)
    {
        if (!IsMember(id)) return;
        _idPlayer = id;
        mh_players[id].SetActive(true);
        StartCoroutine(nameof(IEAircraftClieaning));
    }

    private IEnumerator IEAircraftClieaning()
    {
        C_Audio.f_PlayLoop(WalkLoop);
        Walk();
        var member = Member;
        yield return ProgressPhase.Forward(0.5f, p =>
        {
            SetLocal(member, 0, ac_startMove.Evaluate(p), ac_startZ.Evaluate(p));
            SetScale(member, ac_startScale.Evaluate(p));
        });
        var world = member.position;
        // Shifts the member in world depth by the running offset, which then grows by 1. If one
        // member is moved by 1, the next is moved by 2, so they don't share a depth.
        member.position = new Vector3(world.X, world.Y, world.Z - _zPosSalon);
        _zPosSalon += 1f;
        C_Audio.f_StopLoop();
        IdlePlyer();
    }

    public void MovePlayerArmchair(float xPos)
    {
        if (!IsMember(_idPlayer)) return;
        _xPos.value = xPos;
        // Rebuilds the curve for this seat: the walk runs from world x 0, the middle where
        // boarding leaves the member, to xPos at progress 1.
        ac_xMove = new AnimationCurve(new Keyframe(0, 0), _xPos);
        StartCoroutine(nameof(IEMovePlayerArmchair));
    }

    private IEnumerator IEMovePlayerArmchair()
    {
        C_Audio.f_PlayLoop(WalkLoop);
        WalkPlayer(true);
        var member = Member;
        yield return ProgressPhase.Forward(0.5f, p =>
        {
            var world = member.position;
            // Seats are given in world x, so this walk sets the world position, unlike the
            // stations that use SetLocal.
            member.position = new Vector3(ac_xMove.Evaluate(p), world.Y, world.Z);
        });
        // Read after the walk so that sitting down starts from the member's present world height.
        ac_doneAirkraftY.MoveKey(0, new Keyframe(0, member.position.Y));
        C_Audio.f_StopLoop();
        // Fires on its own timer, 0.377 s into the one-second phase below, without holding up the
        // coroutine.
        Invoke(nameof(Siund_Sidayn), 0.377f);
        yield return ProgressPhase.Forward(1f, p =>
        {
            var world = member.position;
            member.position = new Vector3(world.X, ac_doneAirkraftY.Evaluate(p), world.Z);
            SetScale(member, ac_doneAirkraftScale.Evaluate(p));
        });
        IdlePlyer();
        f_OffSaundIddle(_idPlayer, false);
    }

    // ---- baggage claim ----

    public void BagageOn(int id)
    {
        if (!IsMember(id)) return;
        _idPlayer = id;
        mh_players[id].SetActive(true);
        mh_players[id].transform.localScale = new Vector3(1.2f, 1.2f, 1);
        StartCoroutine(nameof(IEBagageOn));
    }

    private IEnumerator IEBagageOn()
    {
        C_Audio.f_PlayLoop(WalkLoop);
        Walk();
        var member = Member;
        // A rate of 0.25 makes this a four-second walk; height and depth stay constant.
        yield return ProgressPhase.Forward(0.25f, p => SetLocal(member, ac_bagageOn.Evaluate(p), 0.07f, 0));
        C_Audio.f_StopLoop();
        IdlePlyer();
    }

    public void BagageOff()
    {
        if (!IsMember(_idPlayer)) return;
        C_Audio.f_PlayLoop(WalkWithSuitcaseLoop);
        WalkPlayer(true);
        StartCoroutine(nameof(IEBagageOff));
    }

    private IEnumerator IEBagageOff()
    {
        var member = Member;
        yield return ProgressPhase.Forward(0.25f, p => SetLocal(member, ac_bagageOff.Evaluate(p), 0.07f, 0));
    }

    // ---- taxi ----

    public void TaxiActiv()
    {
        for (var i = 0; i < 4; i++)
        {
            var root = mh_players[i];
            root.SetActive(true);
            AnimationsOf(i)[_typeAnimal].Idle(false);
            // Places the four at once, without a walk; TaxiActivPlayer and TaxiGo then move them
            // one at a time.
            root.transform.localPosition = TaxiPlaces[i];
            SetScale(root.transform, 0.5f);
        }
    }

    public void TaxiActivPlayer(int id)
    {
        if (!IsMember(id)) return;
        _idPlayer = id;
        // The id goes along as an argument, so the coroutine keeps one figure and its matching
        // curves even if _idPlayer changes.
        StartCoroutine(nameof(IETaxiActivPlayer), id);
    }

    private IEnumerator IETaxiActivPlayer(int id)
    {
        C_Audio.f_PlayLoop(WalkLoop);
        WalkPlayer(false);
        var member = mh_players[id].transform;
        yield return ProgressPhase.Forward(0.5f, p =>
        {
            SetScale(member, ac_taxiScaller.Evaluate(p));
            SetLocal(member, ac_taxiXPosActiv[id].Evaluate(p), member.localPosition.Y, ac_taxiZPos[id].Evaluate(p));
        });
        // The second stage moves x and y and keeps z, while the first moved x and z and kept y.
        yield return ProgressPhase.Forward(0.5f, p => SetLocal(member, ac_taxiXPos[id].Evaluate(p), ac_taxiYPos[id].Evaluate(p), member.localPosition.Z));
        C_Audio.f_StopLoop();
        for (var m = 0; m < 4; m++) f_OffSaundIddle(m, false);
        IdlePlyer();
    }

    public void TaxiGo(int id)
    {
        if (!IsMember(id)) return;
        _idPlayer = id;
        StartCoroutine(nameof(IETaxiGo), id);
    }

    private IEnumerator IETaxiGo(int id)
    {
        C_Audio.f_PlayLoop(WalkLoop);
        WalkPlayer(true);
        var member = mh_players[id].transform;
        // The effect runs every frame, so this flag lets the door sound play once, in the first
        // frame past half way, about one second in.
        var doorOpened = false;
        yield return ProgressPhase.Forward(0.5f, p =>
        {
            if (!doorOpened && p > 0.5f)
            {
                doorOpened = true;
                C_Audio.f_PlayOneShot(SoundIds.CarDorOpen);
            }
            SetLocal(member, ac_taxiGoXPos[id].Evaluate(p), ac_taxiGoYPos[id].Evaluate(p), ac_taxiGoZPos[id].Evaluate(p));
            SetScale(member, ac_taxiGoScale.Evaluate(p));
        });
        C_Audio.f_PlayOneShot(SoundIds.CarDorClose);
        // Keeping the world position stops the figure from jumping as it changes parent; from here
        // it moves with the taxi's transform.
        member.SetParent(mh_parentTaxi, true);
        C_Audio.f_StopLoop();
        IdlePlyer();
        C_Audio.f_StopPlayAnimal();
    }
}
