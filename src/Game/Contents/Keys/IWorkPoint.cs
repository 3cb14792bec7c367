namespace Game;

/// <summary>
/// A tool that works at a point of its own (a nozzle, a tip, a probe) rather than where its body
/// overlaps: the key cursor carries it so that this point, not the finger, lands on the target.
/// </summary>
public interface IWorkPoint
{
    /// <summary>The working point now, in world units.</summary>
    Vector3 _workPoint { get; }
}
