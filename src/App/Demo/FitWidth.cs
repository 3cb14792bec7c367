namespace App.Demo;

/// <summary>Shrinks the scene's content uniformly when the window is narrower than 16:9, so nothing is cut off or stretched.</summary>
internal sealed class FitWidth : MonoBehaviour
{
    public float designHalfWidth = 16f / 9f;

    public override void Update()
    {
        var half = Camera.main?.HalfWidth ?? designHalfWidth;
        var s = Mathf.Min(1f, half / designHalfWidth);
        transform.localScale = new Vector3(s, s, 1f);
    }
}
