namespace Tilva;

/// <summary>Ad-unit types, numbered as the server expects them.</summary>
public static class EAdUnitType
{
    public enum E
    {
        _ERROR = -99,
        _SELECT = -2,
        _BANNER = 0,
        _INTERSTITIAL = 1,
        _REWARD = 2,
        _GAME_TOP = 3,
        _GAME_LIST = 4,
    }
}
