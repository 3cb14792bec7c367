namespace Game.Contents.RepairAircraft;

/// <summary>The repair station's two small motion rules beside the shared progress phases.</summary>
internal static class RepairPhase
{
    /// <summary>A fraction min(1, k·dt) of the remaining way toward the target in a frame at 60 a second, compounded as that at any rate.</summary>
    public static Vector3 Toward(Vector3 from, Vector3 to, float k) => V3.Lerp(from, to, Mathf.ShareOfWay(k, Time.deltaTime));

    /// <summary>The turn about z whose unnormalised quaternion is (0, 0, f, 1).</summary>
    public static Quaternion Needle(float f) => Quaternion.Normalize(new Quaternion(0, 0, f, 1));
}
