namespace Tilva;

/// <summary>The answer of "/init". A part the answer leaves out stays null and is not applied.</summary>
public sealed class TDravio_Init
{
    public TGlobalSetting? G;
    public TDravio_Reward? R;
    public TRate A = new();
    public string E = "";
}
