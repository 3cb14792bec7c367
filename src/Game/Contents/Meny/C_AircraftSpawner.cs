/*
 * Sends an aircraft across the scene again and again, with a random side and a random pause before
 * each pass. RandomDirection sets the start, target and facing, then starts SpawnAircraft, which
 * waits, plays the sound and moves the aircraft. When the pass time is up, the coroutine calls
 * RandomDirection again, so the two keep each other going until StopSpawn.
 */
using System.Collections;

namespace Game;

/// <summary>The aircraft that passes over the menu now and then, in a random direction.</summary>
public sealed class C_AircraftSpawner : MonoBehaviour
{
    private const float PassSeconds = 13f;

    public Transform mh_aircraft = null!;
    public SpriteRenderer mh_spriteRenderer = null!;
    public Sprite[] ms_spriteAircraft = Array.Empty<Sprite>();
    public float _speed = 0.3f;
    public float _time;
    public Vector3 _direction;
    public int _randomDirection;

    public void StartGame() => RandomDirection();

    public void RandomDirection()
    {
        // Drops a pass still waiting or flying, so two coroutines never move the same transform.
        StopCoroutine(nameof(SpawnAircraft));
        _randomDirection = Random.Range(0, 2);
        if (_randomDirection == 0)
        {
            _direction = new Vector3(-5, 0, -0.3f);
            mh_aircraft.localPosition = new Vector3(3, 0, -0.3f);
            // The negative x scale mirrors the picture for the leftward pass from 3 towards -5.
            mh_aircraft.localScale = new Vector3(-1, 1, 1);
        }
        else
        {
            _direction = new Vector3(5, 0, -0.3f);
            mh_aircraft.localPosition = new Vector3(-3, 0, -0.3f);
            mh_aircraft.localScale = Vector3.One;
        }
        StartCoroutine(nameof(SpawnAircraft));
    }

    public void StopSpawn()
    {
        C_Audio.f_StopOneShotBg();
        StopCoroutine(nameof(SpawnAircraft));
    }

    private IEnumerator SpawnAircraft()
    {
        yield return new WaitForSeconds(Random.Range(2.33f, 5.5f));
        C_Audio.f_PlayOneShotBg(SoundIds.Aircraft, 0.34f);
        while (true)
        {
            // Counts flying time only, since the random pause comes before the loop.
            _time += Time.deltaTime;
            // Starting from the current position covers a share of the remaining way, so the
            // aircraft slows as it nears the target.
            mh_aircraft.localPosition = V3.Lerp(mh_aircraft.localPosition, _direction, Mathf.ShareOfWay(_speed, Time.deltaTime));
            if (_time > PassSeconds)
            {
                if (ms_spriteAircraft.Length > 0) mh_spriteRenderer.sprite = ms_spriteAircraft[Random.Range(0, ms_spriteAircraft.Length)];
                _time = 0f;
                C_Audio.f_StopOneShotBg();
                RandomDirection();
                yield break;
            }
            yield return null;
        }
    }
}
