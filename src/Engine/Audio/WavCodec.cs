/*
 * Turns WAV bytes into an AudioClip and a clip back into 16-bit WAV bytes. Decode wraps
 * DecodeOrThrow, which walks the chunks, remembers the format fields and builds the clip at the
 * first data chunk, so the format chunk must come before it. 16-bit integer samples go through
 * ToShorts unchanged; other formats go through ToFloats and are rounded to 16 bits by the clip's
 * constructor.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads and writes PCM WAV files (8, 16, 24 and 32-bit integer, 32-bit float).</summary>
public static class WavCodec
{
    public static AudioClip? Decode(string name, byte[] bytes)
    {
        // Truncated chunks and a sample rate below 1 raise ArgumentOutOfRangeException, so they
        // end here as a logged error and null, like a malformed header.
        try
        {
            return DecodeOrThrow(name, bytes);
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Debug.LogError($"WAV {name} is not readable: {e.Message}");
            return null;
        }
    }

    private static AudioClip DecodeOrThrow(string name, byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new FormatException("not a RIFF WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= span.Length)
        {
            var id = span.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(offset + 4, 4));
            // The size is cut to the bytes present: a data chunk that declares 1000 bytes with 600
            // left yields those 600.
            var body = span.Slice(offset + 8, Math.Min(size, span.Length - offset - 8));
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // 0xFFFE marks the extensible layout, whose actual format code is the two bytes at
                // offset 24, hence the minimum of 26.
                if (format == 0xFFFE && body.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) throw new FormatException("data before fmt");
                return format == 1 && bits == 16
                    ? new AudioClip(name, ToShorts(body), channels, rate)
                    : new AudioClip(name, ToFloats(body, format, bits), channels, rate);
            }
            // Chunks are padded to an even length that the size leaves out: size 5 advances by 8 +
            // 5 + 1 = 14.
            offset += 8 + size + (size & 1);
        }
        throw new FormatException("no data chunk");
    }

    private static short[] ToShorts(ReadOnlySpan<byte> data)
    {
        var result = new short[data.Length / 2];
        for (var i = 0; i < result.Length; i++) result[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        return result;
    }

    private static float[] ToFloats(ReadOnlySpan<byte> data, int format, int bits)
    {
        var bytesPer = bits / 8;
        // Fewer than 8 bits gives 0 here, and the division below would then raise
        // DivideByZeroException, which Decode does not catch.
        if (bytesPer == 0) throw new FormatException("bad sample size");
        var count = data.Length / bytesPer;
        var result = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPer, bytesPer);
            // 8-bit samples are unsigned around 128, so 0 gives -1 and 128 gives 0. 24-bit ones
            // fill the top three bytes of an int to put their sign in bit 31: bytes 00 00 80 give
            // -1.
            result[i] = (format, bits) switch
            {
                (3, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (1, 8) => (s[0] - 128) / 128f,
                (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (1, 24) => ((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) / 2147483648f,
                (1, 32) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                _ => throw new FormatException($"unsupported format {format}/{bits}"),
            };
        }
        return result;
    }

    /// <summary>16-bit PCM WAV bytes of a clip.</summary>
    public static byte[] Encode16(AudioClip clip)
    {
        var data = clip.Pcm;
        // The header takes 44 bytes: 12 for RIFF and WAVE, 24 for the format chunk and 8 for the
        // data chunk's id and size.
        var bytes = new byte[44 + data.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.frequency * clip.channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data.Length * 2);
        for (var i = 0; i < data.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], data[i]);
        return bytes;
    }
}
