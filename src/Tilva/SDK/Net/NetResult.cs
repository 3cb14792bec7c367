namespace Tilva;

/// <summary>
/// The outcome of one transfer: success, the answer bytes, and a reason when it failed. A text
/// answer (the configuration) is decoded with the transfer, off the main thread.
/// </summary>
public readonly record struct NetResult(bool m_isSuccess, byte[] m_data, string m_error, string? m_text = null)
{
    public string _text => m_text ?? NetAnswer.Text(m_data);

    public static NetResult Failed(string _error) => new(false, Array.Empty<byte>(), _error);
}
