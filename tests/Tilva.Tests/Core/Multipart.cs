/*
 * Splits a multipart body at its boundary and turns the named parts into name and value pairs,
 * keeping their order and any repeated names. A body of another type gives an empty list.
 */
using System.Text;

namespace Tilva.Tests.Core;

/// <summary>Reads the text fields of a multipart form, in order.</summary>
internal static class Multipart
{
    public static IReadOnlyList<KeyValuePair<string, string>> Parse(string? _contentType, byte[] _body)
    {
        var fields = new List<KeyValuePair<string, string>>();
        if (_contentType is null || !_contentType.StartsWith("multipart/form-data", StringComparison.OrdinalIgnoreCase)) return fields;
        var boundary = _contentType.Split(';').Select(p => p.Trim()).First(p => p.StartsWith("boundary=", StringComparison.Ordinal))["boundary=".Length..].Trim('"');
        // The whole body is decoded as UTF-8, so this suits text fields and not binary parts.
        var text = Encoding.UTF8.GetString(_body);
        foreach (var part in text.Split("--" + boundary))
        {
            var split = part.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            // The text before the first boundary and the closing "--" have no blank line after
            // headers and are skipped here.
            if (split < 0) continue;
            var headers = part[..split];
            var nameAt = headers.IndexOf("name=", StringComparison.Ordinal);
            if (nameAt < 0) continue;
            var name = headers[(nameAt + 5)..].Split(';', '\r')[0].Trim().Trim('"');
            var value = part[(split + 4)..];
            // One line break belongs to the boundary that follows. Removing just that one keeps
            // line breaks at the end of the value itself.
            if (value.EndsWith("\r\n", StringComparison.Ordinal)) value = value[..^2];
            fields.Add(new(name, value));
        }
        return fields;
    }
}
