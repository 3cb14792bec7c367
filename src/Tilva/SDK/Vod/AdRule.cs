namespace Tilva;

/// <summary>One rule an ad scheduler holds: which network, how long, how often, and the creative of a cross-promotion.</summary>
public sealed class AdRule
{
    public int m_idRule;
    public EAdNetworkType.E me_adNetworkType;
    public int m_timeShow;
    public int m_priceLevel;
    public int m_limit;
    public int m_count;
    public TBlock? m_block;
    public string m_title = "";
    public string m_description = "";
    public string m_urlIcon = "";
    public string m_urlClick = "";
}
