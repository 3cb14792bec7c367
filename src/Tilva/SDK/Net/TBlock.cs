/*
 * Holds the texts of one creative listed in TRules.B; unset ones are empty.
 */
namespace Tilva;

/// <summary>One cross-promotion creative.</summary>
public sealed class TBlock
{
    public string Y = "";
    public string C = "";
    public string S = "";
    public string I = "";
    public string V = "";
    public string T = "";
    public string D = "";
}
