/*
 * Drives the end of the cockpit scene. StartGame puts the lever at rest and deaf to presses,
 * ActivGame arms it, and a press runs IEDown, which moves the lever, starts the road and finally
 * reports to the cockpit controller.
 */
using System.Collections;

namespace Game.Contents.CabinaAircraft;

/// <summary>The thrust lever: armed with a hint arrow after the switches, pushed once for take-off.</summary>
public sealed class C_Ruchag : MonoBehaviour
{
    private const float RollSeconds = 1.44f;
    private const float TakeOffSeconds = 4.4f;

    public C_CabinaController c_cabinaController = null!;
    public C_Arrows c_arrows = null!;
    public C_Particle c_particle = null!;
    public C_Road c_road = null!;
    public BoxCollider mh_boxCollider = null!;
    public AnimationCurve ac_move = AnimationCurve.Linear(0, 0.28f, 1, -0.1f);

    /// <summary>Where the hint arrow hangs: its tip just above the lever's knob.</summary>
    public GameObject mh_arrowPoint = null!;

    public void StartGame()
    {
        transform.localPosition = new Vector3(0.005f, 0.28f, -0.1f);
        mh_boxCollider.enabled = false;
    }

    public void ActivGame()
    {
        c_arrows.ActivArrow(mh_arrowPoint);
        mh_boxCollider.enabled = true;
    }

    public override void OnMouseDown()
    {
        C_Audio.f_PlayOneShot(SoundIds.PrittingOk);
        c_arrows.DiectivArrow();
        // Switched off before the coroutine starts, so a second press cannot run the take-off
        // twice.
        mh_boxCollider.enabled = false;
        StartCoroutine(nameof(IEDown));
    }

    private IEnumerator IEDown()
    {
        // The curve has to begin at 0.28, the height set in StartGame, or the lever jumps when
        // pressed.
        yield return ProgressPhase.Forward(1f, t => transform.localPosition = new Vector3(0.01f, ac_move.Evaluate(t), -0.1f));
        C_Audio.f_PlayOneShot(SoundIds.DoneLevel);
        c_particle.DoneLevel();
        c_road.StartGame();
        // The controller hears of the end 1.44 + 4.4 = 5.84 seconds after the road starts.
        yield return new WaitForSeconds(RollSeconds);
        C_Audio.f_PlayOneShot(SoundIds.Go);
        yield return new WaitForSeconds(TakeOffSeconds);
        c_cabinaController.DoneWorkCabina();
    }
}
