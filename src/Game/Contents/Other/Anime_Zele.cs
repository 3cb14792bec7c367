namespace Game;

/// <summary>A decorative breathing wobble: the sprite widens while it flattens, and back.</summary>
public sealed class Anime_Zele : MonoBehaviour
{
    public Transform mh_trans = null!;
    public float m_scale;

    public override void Update()
    {
        var s = Mathf.Sin(1.34f * Time.time);
        m_scale = s;
        mh_trans.localScale = new Vector3(1 + 0.08f * s, 1 - 0.08f * s, mh_trans.localScale.Z);
    }
}
