namespace Game.Contents.Bagage;

/// <summary>
/// The chosen suitcase going out with its member: it takes the suitcase's look where it was put
/// down, rolls to the member's side and travels with the member's walk.
/// </summary>
public sealed class C_BagageCarry : MonoBehaviour
{
    private const float FollowRate = 4f;

    public SpriteRenderer mh_bagageSpriteRenderer = null!;
    public SpriteRenderer mh_fonBagageSpriteRenderer = null!;
    public Transform mh_home = null!;

    /// <summary>Beside the member's feet, in the member's own coordinates.</summary>
    public Vector3 m_besideMember;
    public float m_scale = 1f;

    public void Take(C_BagageDone bagage, Transform member)
    {
        mh_bagageSpriteRenderer.sprite = bagage.mh_bagageSpriteRenderer.sprite;
        mh_fonBagageSpriteRenderer.sprite = bagage.mh_fonBagageSpriteRenderer.sprite;
        mh_fonBagageSpriteRenderer.color = bagage.mh_fonBagageSpriteRenderer.color;
        gameObject.SetActive(true);
        transform.SetParent(member, false);
        var s = m_scale / Mathf.Max(0.01f, member.lossyScale.X);
        transform.localScale = new Vector3(s, s, 1f);
        transform.position = bagage.transform.position;
    }

    public void Stow()
    {
        transform.SetParent(mh_home, false);
        gameObject.SetActive(false);
    }

    public override void Update()
    {
        var k = Mathf.ShareOfWay(FollowRate, Time.deltaTime);
        transform.localPosition = V3.Lerp(transform.localPosition, m_besideMember, k);
    }
}
