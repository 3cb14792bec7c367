/*
 * Plays star and balloon particle systems, either at a given spot or as timed sequences at random
 * places. ActivParticle fires at once, while NextPlayer and DoneLevel start coroutines that
 * alternate WaitStep and PlayAtRandom. The sequences share _step and the same star systems.
 */
using System.Collections;

namespace Game;

/// <summary>Star and balloon celebrations: a burst at a spot, a task done, a station done.</summary>
public sealed class C_Particle : MonoBehaviour
{
    public ParticleSystem[] mh_particleStar = new ParticleSystem[6];
    public ParticleSystem[] mh_particleBalon = new ParticleSystem[6];
    public float _step;

    public void ActivParticle(Vector3 pos, float zStep)
    {
        // Uses the first five stars, all at one place; zStep shifts them in depth from the given
        // position.
        for (var i = 0; i <= 4; i++)
        {
            mh_particleStar[i].transform.position = new Vector3(pos.X, pos.Y, pos.Z + zStep);
            mh_particleStar[i].Play();
        }
    }

    public void NextPlayer() => StartCoroutine(nameof(IENextPlayer));

    public void DoneLevel() => StartCoroutine(nameof(IEDoneLevel));

    private IEnumerator IENextPlayer()
    {
        // The rate is per second, so 5 waits 0.2 s and 1 waits a full second: the bursts come at
        // about 0.2, 0.4, 1.4 and 2.4 s.
        yield return WaitStep(5f);
        PlayAtRandom(0, 1);
        yield return WaitStep(5f);
        PlayAtRandom(2, 4);
        yield return WaitStep(1f);
        PlayAtRandom(0, 1);
        yield return WaitStep(1f);
        PlayAtRandom(2, 4);
    }

    private IEnumerator IEDoneLevel()
    {
        yield return WaitStep(5f);
        PlayAtRandom(0, 5);
        foreach (var balloon in mh_particleBalon) balloon.Play();
        yield return WaitStep(1f);
        PlayAtRandom(0, 5);
    }

    /// <summary>Waits while the shared step grows at the rate up to 1.</summary>
    private IEnumerator WaitStep(float rate)
    {
        _step = 0f;
        return ProgressPhase.Forward(rate, t => _step = t);
    }

    /// <summary>
    /// Both bounds are inclusive, so (2, 4) plays three stars.
    /// </summary>
    private void PlayAtRandom(int first, int last)
    {
        for (var i = first; i <= last; i++)
        {
            var star = mh_particleStar[i];
            star.transform.position = new Vector3(Random.Range(-0.8f, 0.8f), Random.Range(-0.5f, 0.5f), 1);
            star.Play();
        }
    }
}
