using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tilva;

/// <summary>Turns answer bytes into text, within the answer size limit.</summary>
public static class NetAnswer
{
    public static string TooLarge(int _limitBytes) => $"the answer is larger than {_limitBytes} bytes";

    /// <summary>The whole stream, or null when it holds more than the limit.</summary>
    public static async Task<byte[]?> ReadBounded(Stream _stream, int _limitBytes, CancellationToken _cancel)
    {
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        while (true)
        {
            var read = await _stream.ReadAsync(buffer, _cancel).ConfigureAwait(false);
            if (read == 0) return output.ToArray();
            if (output.Length + read > _limitBytes) return null;
            output.Write(buffer, 0, read);
        }
    }

    /// <summary>
    /// The decompressed bytes of a gzip answer. An answer that is not gzip at all (a proxy that
    /// decompressed it on the way) is taken as it is. One that is corrupt, cut short or larger
    /// than the limit once decompressed is a failed answer.
    /// </summary>
    public static NetResult Gunzip(byte[] _data, int _limitBytes)
    {
        if (_data.Length < 2 || _data[0] != 0x1f || _data[1] != 0x8b) return new NetResult(true, _data, "");
        try
        {
            using var input = new GZipStream(new MemoryStream(_data), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (output.Length + read > _limitBytes) return NetResult.Failed(TooLarge(_limitBytes) + " once decompressed");
                output.Write(buffer, 0, read);
            }
            var text = output.ToArray();
            return IsWhole(_data, text)
                ? new NetResult(true, text, "")
                : NetResult.Failed("the compressed answer is cut short");
        }
        catch (InvalidDataException)
        {
            return NetResult.Failed("the compressed answer is corrupt");
        }
    }

    /// <summary>
    /// Whether the gzip data ends with the trailer of what it decompressed to. The decompressor
    /// stops quietly where a cut-short answer ends, so the trailer (CRC-32 and length of the last
    /// member) is what tells a whole answer from a truncated one.
    /// </summary>
    private static bool IsWhole(byte[] _data, byte[] _output)
    {
        if (_data.Length < 18) return false;
        var crc = BinaryPrimitives.ReadUInt32LittleEndian(_data.AsSpan(_data.Length - 8));
        var size = BinaryPrimitives.ReadUInt32LittleEndian(_data.AsSpan(_data.Length - 4));
        if (size > _output.Length) return false;
        return Crc32.Compute(_output.AsSpan(_output.Length - (int)size)) == crc;
    }

    public static string Text(byte[] _data) => Encoding.UTF8.GetString(_data);
}

/// <summary>The CRC-32 of gzip (polynomial 0xEDB88320).</summary>
internal static class Crc32
{
    private static readonly uint[] ms_table = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    public static uint Compute(ReadOnlySpan<byte> _data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in _data) crc = ms_table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }
}
