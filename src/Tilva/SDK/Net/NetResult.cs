namespace Tilva;

/// <summary>The outcome of one transfer: success, the answer bytes, and a reason when it failed.</summary>
public readonly record struct NetResult(bool m_isSuccess, byte[] m_data, string m_error)
{
    public static NetResult Failed(string _error) => new(false, Array.Empty<byte>(), _error);
}
