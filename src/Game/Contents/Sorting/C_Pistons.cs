namespace Game.Contents.Sorting;

/// <summary>
/// The plunger's trigger: a suitcase of its basket's colour is taken into the basket and counted;
/// any other thing it touches makes the mechanism's "wrong" move.
/// </summary>
public sealed class C_Pistons : MonoBehaviour
{
    private const float ZStep = 0.1f;

    public C_SortingController c_sortingController = null!;
    public C_Mechanism c_mechanicm = null!;
    public Transform mh_parent = null!;
    public BoxCollider mh_boxCollider = null!;
    public float _zPos = -2f;

    /// <summary>The colour tag this basket takes: "Red", "Green" or "Yellow".</summary>
    public new string name = string.Empty;

    public int id;

    public override void OnTriggerEnter(Collider other)
    {
        // Several contacts can begin in one frame; once the shot has sorted or missed, the rest are void.
        if (!mh_boxCollider.enabled) return;
        // The machine's own press area around the resting head is not something the shot meets.
        if (other.GetComponent<C_PressArea>() is not null) return;
        var bagage = other.GetComponent<C_BaggageSorting>();
        if (bagage is not null && other.CompareTag(name))
        {
            _zPos -= ZStep;
            bagage.MoveBagage(mh_parent, _zPos);
            c_sortingController.AddCount(bagage, id);
            mh_boxCollider.enabled = false;
            return;
        }
        c_mechanicm.WrongBagage();
    }
}
