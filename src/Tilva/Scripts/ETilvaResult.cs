namespace Tilva;

/// <summary>The outcome of creating the facade.</summary>
public enum ETilvaResult
{
    _INSTA = 0,
    _ALREADY_INSTALLED = 1,
    _ERROR = 99,
}
