using System.Collections;

namespace Game;

/// <summary>Bobbing hint arrows hung over the objects the child should touch next.</summary>
public sealed class C_Arrows : MonoBehaviour
{
    /// <summary>How far above the object it is hung on an arrow's tip rests (the bob lifts it a little more).</summary>
    public const float HangHeight = 0.5f;

    /// <summary>Room between an arrow's tip and the drawing it points at.</summary>
    public const float TipGap = 0.02f;

    public Transform[] mh_arrow = new Transform[12];
    public Transform mh_parentStart = null!;
    public AnimationCurve ac_activ = AnimationCurve.Constant(0, 1, HangHeight);
    public int _count;
    public float _step;

    public void StartGame()
    {
        foreach (var arrow in mh_arrow)
        {
            arrow.SetParent(mh_parentStart, false);
            arrow.localPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// An object to hang an arrow on so that its tip rests at <paramref name="tip"/> (in the
    /// target's local units) rather than half a unit above the target's middle. The arrow comes
    /// from <paramref name="from"/> (a unit direction, up by default), turned to point along it,
    /// and is drawn at <paramref name="scale"/> where a full-size arrow would not fit.
    /// </summary>
    public static GameObject ArrowPoint(Transform target, Vector3 tip, Vector2? from = null, float scale = 1f)
    {
        var direction = from ?? Vector2.UnitY;
        var go = new GameObject("ArrowPoint", target);
        // The arrow hangs at the anchor's local (0, HangHeight) and points down its own y axis.
        go.transform.localPosition = tip - new Vector3(direction * (HangHeight * scale), 0f);
        go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-direction.X, direction.Y));
        go.transform.localScale = new Vector3(scale, scale, 1f);
        return go;
    }

    public void ActivArrow(GameObject[] parrent)
    {
        _count = parrent.Length;
        for (var i = 0; i < _count && i < mh_arrow.Length; i++) Hang(mh_arrow[i], parrent[i]);
        Restart();
    }

    public void ActivArrow(IReadOnlyList<GameObject> parrent) => ActivArrow(parrent.ToArray());

    public void ActivArrow(GameObject parrent)
    {
        _count = 0;
        Hang(mh_arrow[0], parrent);
        Restart();
    }

    public void DiectivArrow()
    {
        StopCoroutine(nameof(IEActivArrow));
        StartGame();
    }

    public void Restart() => StartCoroutine(nameof(IEActivArrow));

    private static void Hang(Transform arrow, GameObject target)
    {
        arrow.SetParent(target.transform, false);
        arrow.localPosition = new Vector3(0, HangHeight, arrow.localPosition.Z);
    }

    private IEnumerator IEActivArrow()
    {
        _step = 0f;
        while (true)
        {
            if (_step >= 1f)
            {
                Restart();
                yield break;
            }
            _step += Time.deltaTime;
            var v = ac_activ.Evaluate(_step);
            foreach (var arrow in mh_arrow) arrow.localPosition = new Vector3(0, v, arrow.localPosition.Z);
            yield return null;
        }
    }
}
