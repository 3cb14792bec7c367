namespace Tilva;

/// <summary>The state of an ad unit; this app's units are never used.</summary>
public enum EAdUnitStatus
{
    _NONE = 0,
    _NOT_USED = 1,
}
