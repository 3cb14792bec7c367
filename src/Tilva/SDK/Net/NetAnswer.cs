using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tilva;

/// <summary>Turns answer bytes into text, within the answer size limit.</summary>
public static class NetAnswer
{
    public static string TooLarge(int _limitBytes) => $"the answer is larger than {_limitBytes} bytes";

    /// <summary>
    /// Reads an answer within the limit, counting the bytes as they arrive. A gzip answer is
    /// decompressed as it comes, so a body that expands without end fails at the limit of its
    /// decompressed size, long before its compressed size would. An answer that is not gzip at
    /// all (a proxy that decompressed it on the way) is taken as it is. One that is corrupt, cut
    /// short or larger than the limit, compressed or not, is a failed answer.
    /// </summary>
    public static async Task<NetResult> Read(Stream _body, bool _isGzip, int _limitBytes, CancellationToken _cancel)
    {
        var raw = new AnswerStream(_body, _limitBytes);
        try
        {
            var head = new byte[2];
            var got = 0;
            while (got < 2)
            {
                var n = await raw.ReadAsync(head.AsMemory(got), _cancel).ConfigureAwait(false);
                if (n == 0) break;
                got += n;
            }
            raw.Unread(head.AsSpan(0, got).ToArray());
            if (!_isGzip || got < 2 || head[0] != 0x1f || head[1] != 0x8b)
            {
                var plain = await ReadAll(raw, _limitBytes, _cancel).ConfigureAwait(false);
                return new NetResult(true, plain, "", _isGzip ? Text(plain) : null);
            }
            byte[] output;
            await using (var gzip = new GZipStream(raw, CompressionMode.Decompress, leaveOpen: true))
                output = await ReadAll(gzip, _limitBytes, _cancel).ConfigureAwait(false);
            await ReadAll(raw, _limitBytes, _cancel).ConfigureAwait(false);
            return IsWhole(raw.Tail(), output) ? new NetResult(true, output, "", Text(output)) : NetResult.Failed("the compressed answer is cut short");
        }
        catch (AnswerTooLargeException)
        {
            return NetResult.Failed(TooLarge(_limitBytes));
        }
        catch (InvalidDataException)
        {
            return NetResult.Failed("the compressed answer is corrupt");
        }
    }

    private static async Task<byte[]> ReadAll(Stream _stream, int _limitBytes, CancellationToken _cancel)
    {
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await _stream.ReadAsync(buffer, _cancel).ConfigureAwait(false)) > 0)
        {
            if (output.Length + read > _limitBytes) throw new AnswerTooLargeException();
            output.Write(buffer, 0, read);
        }
        return output.ToArray();
    }

    /// <summary>
    /// Whether the gzip data ends with the trailer of what it decompressed to. The decompressor
    /// stops quietly where a cut-short answer ends, so the trailer (CRC-32 and length of the last
    /// member) is what tells a whole answer from a truncated one.
    /// </summary>
    private static bool IsWhole(byte[] _tail, byte[] _output)
    {
        if (_tail.Length < 8) return false;
        var crc = BinaryPrimitives.ReadUInt32LittleEndian(_tail.AsSpan(0));
        var size = BinaryPrimitives.ReadUInt32LittleEndian(_tail.AsSpan(4));
        if (size > _output.Length) return false;
        return Crc32.Compute(_output.AsSpan(_output.Length - (int)size)) == crc;
    }

    private sealed class AnswerTooLargeException : Exception;

    /// <summary>The raw answer: counted against the limit, its last eight bytes kept, with bytes that were peeked put back in front.</summary>
    private sealed class AnswerStream(Stream _inner, int _limitBytes) : Stream
    {
        private readonly byte[] m_tail = new byte[8];
        private byte[] m_front = Array.Empty<byte>();
        private int m_frontAt;
        private long m_total;

        public void Unread(byte[] _bytes)
        {
            m_front = _bytes;
            m_frontAt = 0;
        }

        public byte[] Tail()
        {
            var count = (int)Math.Min(8, m_total);
            var tail = new byte[count];
            for (var i = 0; i < count; i++) tail[i] = m_tail[(m_total - count + i) % 8];
            return tail;
        }

        public override async ValueTask<int> ReadAsync(Memory<byte> _buffer, CancellationToken _cancel = default)
        {
            if (m_frontAt < m_front.Length)
            {
                var n = Math.Min(_buffer.Length, m_front.Length - m_frontAt);
                m_front.AsMemory(m_frontAt, n).CopyTo(_buffer);
                m_frontAt += n;
                return n;
            }
            var read = await _inner.ReadAsync(_buffer, _cancel).ConfigureAwait(false);
            Count(_buffer.Span[..read]);
            return read;
        }

        public override int Read(byte[] _buffer, int _offset, int _count)
            => ReadAsync(_buffer.AsMemory(_offset, _count)).AsTask().GetAwaiter().GetResult();

        private void Count(ReadOnlySpan<byte> _read)
        {
            foreach (var b in _read) m_tail[m_total++ % 8] = b;
            if (m_total > _limitBytes) throw new AnswerTooLargeException();
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long _offset, SeekOrigin _origin) => throw new NotSupportedException();
        public override void SetLength(long _value) => throw new NotSupportedException();
        public override void Write(byte[] _buffer, int _offset, int _count) => throw new NotSupportedException();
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
