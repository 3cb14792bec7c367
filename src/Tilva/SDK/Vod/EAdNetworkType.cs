namespace Tilva;

/// <summary>Ad networks by the numbers the configuration server names them with.</summary>
public static class EAdNetworkType
{
    public enum E
    {
        _CROSS_PROMOTION = 0,
        _HOUSE_BANNER = 1,
        _HOUSE_VIDEO = 2,
        _PLAY_NETWORK = 3,
        _NETWORK_4 = 4,
        _NETWORK_5 = 5,
        _GALLERY_NETWORK = 6,
        _NETWORK_7 = 7,
        _NETWORK_8 = 8,
        _GAME_OFFERS = 9,
    }
}
