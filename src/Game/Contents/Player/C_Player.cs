/*
 * Holds the family as four member roots, each with one figure per species, and picks a figure by
 * two indexes: `_idPlayer` for the member and `_typeAnimal` for the species. `StartScene` puts the
 * roots in the menu; `StartGame` stores the species and starts a coroutine that hides the other
 * species' figures and ends by switching the roots off. The walk, idle and trigger methods then
 * reach the current member's animation through `AnimationOf`.
 */
using System.Collections;

namespace Game;

/// <summary>
/// The travelling family: the three couples in the menu, then the chosen species' four members,
/// walked into, across and out of each station along curves at the station controllers' request.
/// Operations on the current member act on <see cref="_idPlayer"/> of species <see cref="_typeAnimal"/>.
/// </summary>
public sealed partial class C_Player : MonoBehaviour
{
    private const int WalkLoop = 12;
    private const int WalkWithSuitcaseLoop = 72;

    public C_Animation[] c_animationFather = new C_Animation[3];
    public C_Animation[] c_animationMother = new C_Animation[3];
    public C_Animation[] c_animationSon = new C_Animation[3];
    public C_Animation[] c_animationDoughter = new C_Animation[3];
    public GameObject[] mh_players = new GameObject[4];
    public Transform mh_parentStart = null!;
    public Transform mh_parentTaxi = null!;
    public GameObject[] mh_playerFather = new GameObject[3];
    public GameObject[] mh_playerMother = new GameObject[3];
    public GameObject[] mh_playerSon = new GameObject[3];
    public GameObject[] mh_playerDoughter = new GameObject[3];
    public C_PlayerAudio c_playerAudio = null!;

    public int _idPlayer;
    public int _typeAnimal;
    public float _zPosSalon;

    private bool IsMember(int id) => id is >= 0 and <= 3;

    /// <summary>
    /// Unlike `AnimationOf`, this has no range check: an `_idPlayer` outside 0 to 3 throws.
    /// </summary>
    private Transform Member => mh_players[_idPlayer].transform;

    private C_Animation[] AnimationsOf(int member) => member switch
    {
        0 => c_animationFather,
        1 => c_animationMother,
        2 => c_animationSon,
        _ => c_animationDoughter,
    };

    /// <summary>
    /// Gives null for a member id outside 0 to 3, which turns the calling operations into no-ops.
    /// The species is not checked, so `_typeAnimal` must already be a valid index.
    /// </summary>
    private C_Animation? AnimationOf(int member) => IsMember(member) ? AnimationsOf(member)[_typeAnimal] : null;

    private IEnumerable<GameObject> AllFigures
        => mh_playerFather.Concat(mh_playerMother).Concat(mh_playerSon).Concat(mh_playerDoughter);

    // ---- menu and level flow ----

    public void StartScene()
    {
        // Passing false keeps each root's local placement, so it lands relative to the menu parent
        // instead of holding its world position.
        foreach (var root in mh_players) root.transform.SetParent(mh_parentStart, false);
        mh_players[0].SetActive(true);
        mh_players[1].SetActive(true);
        foreach (var figure in mh_playerFather.Concat(mh_playerMother)) figure.SetActive(true);
        _zPosSalon = 0f;
        c_playerAudio.f_Init();
    }

    public void StartGame(int id)
    {
        _typeAnimal = id;
        StartCoroutine(nameof(IEWaitForStart));
    }

    private IEnumerator IEWaitForStart()
    {
        C_Audio.f_PlayLoop(WalkLoop);
        yield return new WaitForSeconds(2.55f);
        C_Audio.f_StopLoop();
        // Everything is hidden first, then one figure per member is shown, so switching on a root
        // later reveals just the chosen species.
        foreach (var figure in AllFigures) figure.SetActive(false);
        mh_playerFather[_typeAnimal].SetActive(true);
        mh_playerMother[_typeAnimal].SetActive(true);
        mh_playerSon[_typeAnimal].SetActive(true);
        mh_playerDoughter[_typeAnimal].SetActive(true);
        foreach (var root in mh_players) root.transform.localScale = Vector3.One;
        // Must stay the last step: it calls `StopAllCoroutines`, which also ends this coroutine.
        DiectivPlayer();
    }

    public void DiectivPlayer()
    {
        StopAllCoroutines();
        foreach (var root in mh_players) root.SetActive(false);
    }

    // ---- current-member operations ----

    public void WalkPlayer(bool _activSaund)
    {
        var animation = AnimationOf(_idPlayer);
        if (animation is null) return;
        // Cuts off the animal voice only on request, whereas `Walk` does so whenever the member is
        // valid.
        if (_activSaund) C_Audio.f_StopPlayAnimal();
        animation.WalkAnimation(false);
    }

    public void Walk()
    {
        var animation = AnimationOf(_idPlayer);
        if (animation is null) return;
        C_Audio.f_StopPlayAnimal();
        animation.Walk(false);
    }

    public void IdlePlyer() => AnimationOf(_idPlayer)?.Idle(true);

    public void ResetTrigger() => AnimationOf(_idPlayer)?.ResetTrigger();

    /// <summary>
    /// Takes its own member id instead of `_idPlayer`. The voice playing now is stopped even when
    /// `_activS` is true; the flag is only stored on the animation.
    /// </summary>
    public void f_OffSaundIddle(int _id, bool _activS)
    {
        var animation = AnimationOf(_id);
        if (animation is null) return;
        C_Audio.f_StopPlayAnimal();
        animation._isPlaySound = _activS;
    }

    public void Siund_Sidayn() => C_Audio.f_PlayOneShot(SoundIds.Sidayn);

    private void SetLocal(Transform member, float x, float y, float z) => member.localPosition = new Vector3(x, y, z);

    private static void SetScale(Transform member, float s) => member.localScale = new Vector3(s, s, 1);
}
