/*
 * Runs the body scanner's sweep and the lamps that show how far each scan has got. ScanerWork
 * shows the frame and starts Work, which sweeps out, lights the member's red lamp, sweeps back and
 * then tells the controller that the member is done. LightActiv is also called by the suitcase and
 * the controller; it stores the lamp and its pair in shared fields that LightOff and the blink
 * coroutine read.
 */
using System.Collections;

namespace Game.Contents.Tamogny;

/// <summary>
/// The walk-through body scanner: its sweeping frame and four lamps, red and green for the
/// suitcase (0, 1) and red and green for the family member (2, 3).
/// </summary>
public sealed class C_Scaner : MonoBehaviour
{
    private const float BlinkRate = 5f;

    public SpriteRenderer mh_scanerSpriteRenderer = null!;
    public GameObject[] mh_light = new GameObject[4];
    public AnimationCurve _scanerCurve = AnimationCurve.Constant(0, 1, 0);
    public int _lightId;
    public int _id;

    public void StartGame()
    {
        transform.localPosition = new Vector3(-0.06f, -0.6f, -0.6f);
        transform.localScale = Vector3.One;
        mh_scanerSpriteRenderer.enabled = false;
        AllLightsOff();
    }

    /// <summary>
    /// Even ids are red and blink through a coroutine, odd ids are green and light at once. idScane
    /// names the pair to clear first, 0 for lamps 0 and 1 and 1 for lamps 2 and 3, so it must fit
    /// id: (3, 1) puts out 2 and lights 3.
    /// </summary>
    public void LightActiv(int id, int idScane)
    {
        _lightId = id;
        _id = idScane;
        if (id == 0 || id == 2)
        {
            StartCoroutine(nameof(IEActivLight));
            return;
        }
        LightOff();
        C_Audio.f_PlayOneShot(SoundIds.LampaGreen);
        mh_light[id].SetActive(true);
    }

    public void LightOff()
    {
        if (_id == 0)
        {
            mh_light[0].SetActive(false);
            mh_light[1].SetActive(false);
        }
        else if (_id == 1)
        {
            mh_light[2].SetActive(false);
            mh_light[3].SetActive(false);
        }
    }

    public void ScanerWork()
    {
        mh_scanerSpriteRenderer.enabled = true;
        StartCoroutine(nameof(Work));
    }

    public void DoneLevel()
    {
        // Coroutines stop first, since a blink still running could switch its lamp on again after
        // the lamps are cleared.
        StopAllCoroutines();
        AllLightsOff();
    }

    private void AllLightsOff()
    {
        foreach (var light in mh_light) light.SetActive(false);
    }

    /// <summary>
    /// Lamp and pair are read from the fields after each pause, so a LightActiv call in mid-blink
    /// also redirects the remaining steps.
    /// </summary>
    private IEnumerator IEActivLight()
    {
        C_Audio.f_PlayOneShot(SoundIds.LampaRed);
        LightOff();
        mh_light[_lightId].SetActive(true);
        yield return ProgressPhase.Forward(BlinkRate);
        LightOff();
        yield return ProgressPhase.Forward(BlinkRate);
        C_Audio.f_PlayOneShot(SoundIds.LampaRed);
        mh_light[_lightId].SetActive(true);
        yield return ProgressPhase.Forward(BlinkRate);
        LightOff();
        yield return ProgressPhase.Forward(BlinkRate);
        C_Audio.f_PlayOneShot(SoundIds.LampaRed);
        mh_light[_lightId].SetActive(true);
    }

    private IEnumerator Work()
    {
        C_Audio.f_PlayOneShot(SoundIds.TamognyScaner);
        yield return ProgressPhase.Forward(0.5f, t => Place(t, 1f));
        LightActiv(2, 1);
        // Mirrored on the way back so the frame's glow trails behind its edge.
        yield return ProgressPhase.Backward(0.5f, t => Place(t, -1f));
        // The count goes up only after the full sweep; the controller uses it to choose between
        // the next member and the end of the level.
        C_TamognyController._.StopScaner();
        mh_scanerSpriteRenderer.enabled = false;
    }

    private void Place(float t, float yScale)
    {
        transform.localPosition = new Vector3(-0.06f, _scanerCurve.Evaluate(t), -3f);
        transform.localScale = new Vector3(1f, yScale, 1f);
    }
}
