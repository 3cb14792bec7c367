namespace Game.Contents.CabinaAircraft;

/// <summary>The radar's sweep, turning all the time.</summary>
public sealed class C_Radar : MonoBehaviour
{
    private const float DegreesPerSecond = -100f;

    public override void Update() => transform.Rotate(new Vector3(0f, 0f, Time.deltaTime * DegreesPerSecond));
}
