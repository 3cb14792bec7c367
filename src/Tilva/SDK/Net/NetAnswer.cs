using System.IO.Compression;
using System.Text;

namespace Tilva;

/// <summary>Turns answer bytes into text.</summary>
public static class NetAnswer
{
    /// <summary>UTF-8 text of a gzip answer; an answer that is not gzip or is corrupt reads as empty.</summary>
    public static string Gunzip(byte[] _data, string _logName)
    {
        if (_data.Length == 0) return "";
        if (_data.Length < 2 || _data[0] != 0x1f || _data[1] != 0x8b)
        {
            Debug.LogError($"Tilva: the answer to {_logName} is not gzip; taken as empty");
            return "";
        }
        try
        {
            using var input = new GZipStream(new MemoryStream(_data), CompressionMode.Decompress);
            using var output = new MemoryStream();
            input.CopyTo(output);
            return Encoding.UTF8.GetString(output.ToArray());
        }
        catch (InvalidDataException e)
        {
            Debug.LogError($"Tilva: the gzip answer to {_logName} is corrupt ({e.Message}); taken as empty");
            return "";
        }
    }

    public static string Text(byte[] _data) => Encoding.UTF8.GetString(_data);
}
