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

/// <summary>
/// A tool that holds the place it must be taken to inside itself (the scanner's fault light, drawn
/// in its X-ray but held still in the world): the key cursor offers these places first.
/// </summary>
public interface IOwnPlaces
{
    IReadOnlyList<GameObject> _places { get; }
}
