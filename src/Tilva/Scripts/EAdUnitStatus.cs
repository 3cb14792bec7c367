namespace Tilva;

/// <summary>The state of an ad unit; this app's units are never used.</summary>
public enum EAdUnitStatus
{
    _NONE = 0,
    _NOT_USED = 1,
    _LOADING = 2,
    _LOADED = 3,
    _SHOWING = 4,
    _CLOSED = 5,
    _FAILED = 6,
}
