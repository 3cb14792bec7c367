using System.Buffers.Binary;

namespace Tilva;

/// <summary>A downloaded picture: its bytes and its size in pixels (read from a PNG header).</summary>
public sealed class WebImage
{
    public readonly byte[] m_bytes;
    public readonly int m_width;
    public readonly int m_height;

    private WebImage(byte[] _bytes, int _width, int _height)
    {
        m_bytes = _bytes;
        m_width = _width;
        m_height = _height;
    }

    /// <summary>The picture, or null when the bytes are not a PNG image.</summary>
    public static WebImage? FromBytes(byte[] _bytes)
    {
        if (_bytes.Length < 24 || _bytes[0] != 0x89 || _bytes[1] != (byte)'P' || _bytes[2] != (byte)'N' || _bytes[3] != (byte)'G') return null;
        var width = BinaryPrimitives.ReadInt32BigEndian(_bytes.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(_bytes.AsSpan(20));
        return width > 0 && height > 0 ? new WebImage(_bytes, width, height) : null;
    }
}
