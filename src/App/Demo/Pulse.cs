namespace App.Demo;

/// <summary>Turns slowly and breathes in size (a scale animation the SVG cache must not re-rasterise every frame).</summary>
internal sealed class Pulse : MonoBehaviour
{
    public float degreesPerSecond = 20f;
    public float amount = 0.12f;

    public override void Update()
    {
        transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Time.deltaTime));
        var s = 1f + amount * Mathf.Sin(Time.time * 2f);
        transform.localScale = new Vector3(s, s, 1f);
    }
}
