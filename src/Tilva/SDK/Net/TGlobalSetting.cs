/*
 * Carries the values TDravio_Init holds in G. A number that was not set reads 0, so it cannot be
 * told from a 0 that was sent.
 */
namespace Tilva;

/// <summary>Global settings from the configuration answer.</summary>
public sealed class TGlobalSetting
{
    public int SessionPeriod;
    public string RD = "";
    public string P = "";
    public string V = "";
    public float Banner_IO_Screen_H;
    public float Banner_IO_Screen_W;
    public float Banner_Icon_H;
    public float Banner_Screen_H;
    public float Banner_Screen_W;
    public float Inter_Icon_H;
    public float Inter_Screen_H;
    public float Inter_Screen_W;
    public int CR;
    public int K;
}
