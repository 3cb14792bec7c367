using System.Collections;

namespace Game;

/// <summary>
/// Stands in for a station that is not built yet: it shows the station's name and, a few seconds
/// after the level flow enters it, finishes with the station's own NextLevel call.
/// </summary>
public abstract class C_PlaceholderStation : MonoBehaviour
{
    public C_GameMananger c_gameMananger = null!;
    public C_GameMananger.ScenaName me_station;
    public float _seconds = 3f;

    public void StartGame() { }

    public void DiectivGame() => StopCoroutine(nameof(IEPlaceholder));

    protected void Enter() => StartCoroutine(nameof(IEPlaceholder));

    private IEnumerator IEPlaceholder()
    {
        yield return new WaitForSeconds(_seconds);
        c_gameMananger.NextLevel((int)me_station);
    }
}
