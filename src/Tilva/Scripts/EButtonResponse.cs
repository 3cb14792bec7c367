namespace Tilva;

/// <summary>The answer given in an SDK dialog.</summary>
public enum EButtonResponse
{
    _YES = 0,
    _NO = 1,
    _LAITER = 2,
    _ESC = 3,
}
