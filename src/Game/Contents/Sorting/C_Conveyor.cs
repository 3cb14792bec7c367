namespace Game.Contents.Sorting;

/// <summary>
/// One segment of the endless belt: it rides along its own up axis, and past the far end it is put
/// back behind its partner, its unsorted suitcases thrown away and new ones laid on.
/// </summary>
public sealed class C_Conveyor : MonoBehaviour
{
    private const float WrapY = 8f;
    private const float SegmentLength = 4.538f;

    public C_BaggageSorting c_bagageSortingPrefabs = null!;
    public Transform mh_point = null!;
    public Transform[] mh_bagagePoint = Array.Empty<Transform>();
    public float _speed = 1f;
    public List<C_BaggageSorting> cl_baggageSorting = new();
    public int _changeBagage = 1;

    public void StartGame()
    {
        cl_baggageSorting.Clear();
        for (var i = 0; i < _changeBagage; i++)
        {
            var bagage = Instantiate(c_bagageSortingPrefabs);
            bagage.ActivBagage(this, mh_bagagePoint[i].gameObject);
            cl_baggageSorting.Add(bagage);
        }
    }

    public void Restart()
    {
        var partner = mh_point.localPosition;
        transform.localPosition = new Vector3(transform.localPosition.X, partner.Y - SegmentLength, partner.Z);
        foreach (var bagage in cl_baggageSorting) bagage.Diectiv();
        cl_baggageSorting.Clear();
        StartGame();
    }

    public void DoneWork()
    {
        foreach (var bagage in cl_baggageSorting) bagage.DoneWork();
    }

    public void RemoveBagage(C_BaggageSorting bagage) => cl_baggageSorting.Remove(bagage);

    public override void Update() => Move();

    private void Move()
    {
        transform.Translate(new Vector3(0f, _speed * Time.deltaTime, 0f));
        if (transform.localPosition.Y > WrapY) Restart();
    }
}
