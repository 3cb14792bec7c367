namespace Game.Contents.WashingAircraft;

/// <summary>A mud spot: placed, sized and turned at random; fades while scrubbed and is clean past 0.95.</summary>
public sealed class C_Spots : MonoBehaviour
{
    private const float CleanRate = 0.8f;
    private const float CleanAt = 0.95f;

    public SpriteRenderer mh_spotSpriteRenderer = null!;
    public Transform mh_spot = null!;
    public List<Vector3> pos = new();
    public float m_stepProgress;

    public void StartGame()
    {
        m_stepProgress = 0f;
        mh_spotSpriteRenderer.color = new Color(1f, 1f, 1f, 1f);
        if (pos.Count > 0) transform.localPosition = pos[Random.Range(0, pos.Count)];
        mh_spot.localScale = new Vector3(Random.Range(1.5f, 2f), Random.Range(1.5f, 2f), 1f);
        mh_spot.localRotation = new Quaternion(0f, 0f, Random.Range(-0.5f, 0.5f), 1f);
    }

    /// <summary>One frame of scrubbing; true when the spot is clean.</summary>
    public bool f_SetProgress(AnimationCurve _macCurve)
    {
        m_stepProgress += Time.deltaTime * CleanRate;
        mh_spotSpriteRenderer.color = new Color(1f, 1f, 1f, _macCurve.Evaluate(m_stepProgress));
        return m_stepProgress > CleanAt;
    }
}
