namespace Game;

/// <summary>
/// The parts of one family figure and their rest pose. The animator's clips pose the parts
/// through it; a new motion blends in from the pose shown when it started, so switching between
/// walking, standing and the gestures never jumps. Sorting orders are kept relative to a base
/// that the owner can shift to layer figures in front of each other.
/// </summary>
public sealed class FigureRig : MonoBehaviour
{
    private const float BlendSeconds = 0.15f;

    public AnimalType animalType;
    public AnimalPol animalPol;

    /// <summary>Part transforms indexed by <see cref="FigurePart"/>; null where the figure has no such part.</summary>
    private Transform?[] parts = Array.Empty<Transform?>();
    private Vector3[] restPositions = Array.Empty<Vector3>();
    private float[] restAngles = Array.Empty<float>();
    private SpriteRenderer[] renderers = Array.Empty<SpriteRenderer>();
    private int[] sortOffsets = Array.Empty<int>();
    private int sortingBase;

    private FigurePose shown = FigurePose.Rest;
    private FigurePose blendFrom = FigurePose.Rest;
    private FigureMotion lastMotion;
    private float lastStateTime = -1f;

    public int SortingBase => sortingBase;

    public FigurePose ShownPose => shown;

    public Transform? Part(FigurePart part) => (int)part < parts.Length ? parts[(int)part] : null;

    public void SetSortingBase(int value)
    {
        sortingBase = value;
        for (var i = 0; i < renderers.Length; i++) renderers[i].sortingOrder = value + sortOffsets[i];
    }

    /// <summary>Colours every part at once (fades, a highlight).</summary>
    public void SetColor(Color color)
    {
        foreach (var r in renderers) r.color = color;
    }

    internal void Setup(Transform?[] partTransforms, SpriteRenderer[] partRenderers, int[] offsets)
    {
        parts = partTransforms;
        renderers = partRenderers;
        sortOffsets = offsets;
        restPositions = new Vector3[parts.Length];
        restAngles = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i] is not { } t) continue;
            restPositions[i] = t.localPosition;
            restAngles[i] = t.localEulerAngles.Z;
        }
        SetSortingBase(sortingBase);
    }

    /// <summary>Shows <paramref name="motion"/> at <paramref name="time"/>; <paramref name="stateTime"/> restarts at 0 when a state is entered.</summary>
    public void Apply(FigureMotion motion, float time, float stateTime)
    {
        if (motion != lastMotion || stateTime < lastStateTime) blendFrom = shown;
        lastMotion = motion;
        lastStateTime = stateTime;
        var target = FigureMotions.At(motion, time);
        shown = FigurePose.Lerp(blendFrom, target, Mathf.Clamp01(stateTime / BlendSeconds));
        Pose(shown);
    }

    private void Pose(FigurePose pose)
    {
        const float k = FigureLayout.WorldPerUnit;
        if (Part(FigurePart.Pose) is { } root)
        {
            root.localPosition = Rest(FigurePart.Pose) + new Vector3(pose.Lift * k, 0);
            root.localScale = new Vector3(pose.Squash, 1);
        }
        Place(FigurePart.Torso, new Vector2(0, pose.TorsoBob), pose.TorsoAngle);
        Place(FigurePart.Head, Vector2.Zero, pose.HeadAngle);
        Place(FigurePart.ArmLeft, Vector2.Zero, pose.ArmLeft);
        Place(FigurePart.ArmRight, Vector2.Zero, pose.ArmRight);
        Place(FigurePart.LegLeft, new Vector2(0, pose.LegLeftLift), pose.LegLeft);
        Place(FigurePart.LegRight, new Vector2(0, pose.LegRightLift), pose.LegRight);
    }

    private void Place(FigurePart part, Vector2 offset, float angle)
    {
        if (Part(part) is not { } t) return;
        t.localPosition = Rest(part) + new Vector3(offset * FigureLayout.WorldPerUnit, 0);
        t.localRotation = Quat.Euler(0, 0, restAngles[(int)part] + angle);
    }

    private Vector3 Rest(FigurePart part) => restPositions[(int)part];
}
