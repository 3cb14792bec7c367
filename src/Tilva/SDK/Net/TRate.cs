namespace Tilva;

/// <summary>Rating data carried in the configuration answer; none of it is applied.</summary>
public sealed class TRate
{
    public int N = -1;
    public int Q = -1;
    public int R = -1;
}
