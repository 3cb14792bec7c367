namespace Tilva;

/// <summary>One ad rule of a queue entry.</summary>
public sealed class TRules
{
    public int U;
    public int A;
    public int L;
    public int V;
    public int S;
    public int P;
    public List<TBlock> B = new();
    public string T = "";
    public string D = "";
    public string I = "";
    public string C = "";
    public int R;
}
