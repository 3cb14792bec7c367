/*
 * Runs the boarding as a chain of coroutines, one round per member. StartGame puts the door,
 * ticket and armchairs at rest, and ActivGame fills the list of waiting ids and starts IEOpenDorr.
 * That draws an id, brings the member in and raises the ticket; the chain then pauses until
 * ChoiseArmchair gets the matching id, which lowers the ticket and starts IEOpenDorr again. The
 * rounds share _idPlayer and l_idPlayer, and the empty list is what ends the station.
 */
using System.Collections;

namespace Game.Contents.AircraftCleaning;

/// <summary>
/// The boarding: the members come in through the cabin door one at a time in random order; for
/// each, a boarding ticket with the seat number rises and the child taps that armchair (or the
/// ticket) to send the member to the seat. After the fourth member the station ends.
/// </summary>
public sealed class C_ActivPlayer : MonoBehaviour
{
    private const int FamilySize = 4;
    private const float FirstWait = 1f;
    private const float NextWait = 3.4f;
    private const float ShowTicketDelay = 0.21f;
    private const float DoorZ = -0.01f;
    private const float SeatOffset = 0.3f;

    public C_AircraftCleaning c_aircraftCleaning = null!;
    public C_Player c_player = null!;
    public C_Arrows c_arrows = null!;
    public C_Particle c_particle = null!;
    public C_TicketSalon c_ticketSalon = null!;
    public C_Armchair[] c_armchair = new C_Armchair[FamilySize];
    public GameObject[] mh_armchair = new GameObject[FamilySize];

    /// <summary>Where the hint arrow hangs for each armchair: over its number plate.</summary>
    public GameObject[] mh_armchairArrow = new GameObject[FamilySize];
    public Transform mh_ticket = null!;
    public TextLabel mh_text = null!;
    public AnimationCurve ac_ticket = AnimationCurve.Constant(0, 1, -2f);
    public Transform mh_door = null!;
    public AnimationCurve ac_door = AnimationCurve.Constant(0, 1, 0);
    /// <summary>
    /// Ids still to board; its count also picks the wait before the door opens and the layer place
    /// of the next member.
    /// </summary>
    public List<int> l_idPlayer = new();
    /// <summary>
    /// Zero-based id of the member being seated, and the index into the armchair arrays; the
    /// autoplay script reads it to choose its tap.
    /// </summary>
    public int _idPlayer;
    public float _step;

    /// <summary>Where the ticket waits below the screen.</summary>
    public static readonly Vector3 TicketHidden = new(0f, -2f, -6f);

    public void StartGame()
    {
        foreach (var armchair in c_armchair) armchair.StartGame();
        mh_door.localPosition = new Vector3(0f, 0f, DoorZ);
        mh_ticket.localPosition = TicketHidden;
    }

    public void ActivGame()
    {
        _idPlayer = 0;
        // Ids are appended, so the list must be empty on entry: the first, shorter wait depends on
        // a count of exactly FamilySize.
        for (var id = 0; id < FamilySize; id++) l_idPlayer.Add(id);
        StartCoroutine(nameof(IEOpenDorr));
    }

    public void ChoiseArmchair(int id, float xPos)
    {
        // A wrong seat changes nothing, so the ticket stays up and the child can try again.
        if (id != _idPlayer) return;
        c_ticketSalon._activ = false;
        c_arrows.DiectivArrow();
        c_particle.ActivParticle(mh_armchair[id].transform.position, -0.1f);
        // Even ids stop left of xPos and odd ids right of it: with xPos 1, id 2 goes to 0.7 and id
        // 3 to 1.3.
        var side = id % 2 == 0 ? -SeatOffset : SeatOffset;
        c_player.MovePlayerArmchair(xPos + side);
        DiectivTicket();
        C_AircraftCleaning.mc_this.mc_progress.f_AddValue(1);
    }

    public void ActivTicket()
    {
        mh_text.text = (_idPlayer + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        StartCoroutine(nameof(IEActivTicket));
    }

    public void DiectivTicket()
    {
        foreach (var armchair in c_armchair) armchair.StartGame();
        StartCoroutine(nameof(IEDiectivTicket));
    }

    public void f_ShowTicket() => C_Audio.f_PlayOneShot(SoundIds.TicketMove);

    private IEnumerator IEOpenDorr()
    {
        yield return new WaitForSeconds(l_idPlayer.Count == FamilySize ? FirstWait : NextWait);
        // Reached on the fifth pass, NextWait after the fourth member's ticket has gone down.
        if (l_idPlayer.Count == 0)
        {
            c_aircraftCleaning.NextLevel();
            yield break;
        }
        C_Audio.f_PlayOneShot(SoundIds.DorOpen);
        yield return Phase(forward: true, t => PlaceDoor(t));
        var index = Random.Range(0, l_idPlayer.Count);
        _idPlayer = l_idPlayer[index];
        l_idPlayer.RemoveAt(index);
        // The id is already removed, so the last argument is the boarding order: 3 left gives 0
        // for the first member, 0 left gives 3 for the last.
        CabinFamilyLayers.Put(c_player, _idPlayer, FamilySize - 1 - l_idPlayer.Count);
        c_player.ActivAircraftClieaning(_idPlayer);
        // No effect is passed, so this phase only passes time with the door left open.
        yield return Phase(forward: true, null);
        C_Audio.f_PlayOneShot(SoundIds.DorOpen);
        yield return Phase(forward: false, t => PlaceDoor(t));
        ActivTicket();
    }

    private IEnumerator IEActivTicket()
    {
        Invoke(nameof(f_ShowTicket), ShowTicketDelay);
        yield return Phase(forward: true, PlaceTicket);
        // Seats, ticket and arrow become active only once the ticket has fully risen.
        foreach (var armchair in c_armchair) armchair.ActivGame();
        c_ticketSalon.StartGame(_idPlayer);
        c_arrows.ActivArrow(mh_armchairArrow[_idPlayer]);
    }

    private IEnumerator IEDiectivTicket()
    {
        C_Audio.f_PlayOneShot(SoundIds.TicketMove);
        yield return Phase(forward: false, PlaceTicket);
        StartCoroutine(nameof(IEOpenDorr));
    }

    /// <summary>A progress phase on <see cref="_step"/> at rate 1, forward from 0 or backward from 1.</summary>
    private IEnumerator Phase(bool forward, Action<float>? effect)
    {
        // Set at the call, before the returned enumerator takes its first step.
        _step = forward ? 0f : 1f;
        void Step(float t)
        {
            _step = t;
            effect?.Invoke(t);
        }
        return forward ? ProgressPhase.Forward(1f, Step) : ProgressPhase.Backward(1f, Step);
    }

    private void PlaceDoor(float t) => mh_door.localPosition = new Vector3(ac_door.Evaluate(t), 0f, DoorZ);

    private void PlaceTicket(float t) => mh_ticket.localPosition = new Vector3(0f, ac_ticket.Evaluate(t), mh_ticket.localPosition.Z);
}
