namespace Game;

/// <summary>The two-key way home of a cockpit instrument: key 0 where it was let go, key 1 its home.</summary>
internal static class CabinaReturnPath
{
    public static void SetStart(AnimationCurve x, AnimationCurve y, Vector3 local) => Set(x, y, 0, local);

    public static void SetEnd(AnimationCurve x, AnimationCurve y, Vector3 local) => Set(x, y, 1, local);

    private static void Set(AnimationCurve x, AnimationCurve y, int key, Vector3 local)
    {
        x.MoveKey(key, new Keyframe(key, local.X));
        y.MoveKey(key, new Keyframe(key, local.Y));
    }
}
