namespace Tilva;

/// <summary>Where a banner sits on the screen.</summary>
public enum EGravity
{
    _TOP = 0,
    _BOTTOM = 1,
}
