namespace Tilva;

/// <summary>The store the app is published in.</summary>
public enum EStoreType
{
    _GOOGLE_PLAY = 0,
    _HUAWEI = 1,
    _APPLE = 2,
    _AMAZON = 3,
}
