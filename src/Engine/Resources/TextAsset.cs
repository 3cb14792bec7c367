/*
 * Keeps a named resource as bytes, with text encoded and decoded as UTF-8.
 */
using System.Text;

namespace Engine;

/// <summary>Text or bytes loaded as a resource.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text)) { }

    public string name { get; } = name;
    public byte[] bytes { get; } = bytes;
    /// <summary>
    /// Decoded anew on each read; a leading byte order mark stays in the string.
    /// </summary>
    public string text => Encoding.UTF8.GetString(bytes);

    public override string ToString() => text;
}
