namespace Tilva;

/// <summary>The audience the app is rated for.</summary>
public enum EContentRating
{
    _CHILDREN = 0,
    _TEEN = 1,
    _ADULT = 2,
}
