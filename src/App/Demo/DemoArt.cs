/*
 * Reads the demo's drawings and images from resources embedded in the assembly and turns them into
 * sprites. Each name becomes the resource name "App.Demo.<name>" plus its extension, so a new file
 * must be embedded under that pattern.
 */
using System.Reflection;

namespace App.Demo;

/// <summary>The test scene's drawings, embedded in the app.</summary>
internal static class DemoArt
{
    public static string Text(string name)
    {
        // GetManifestResourceStream returns null for an unknown name, so the throw names the
        // missing drawing here instead of failing later on a null stream.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"App.Demo.{name}.svg")
            ?? throw new InvalidOperationException($"Demo drawing {name} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static Sprite Png(string name, float width, float height)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"App.Demo.{name}.png")
            ?? throw new InvalidOperationException($"Demo image {name} is not embedded");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return Sprite.FromImage($"demo/{name}", bytes.ToArray(), width, height);
    }

    /// <summary>
    /// The pivot is passed on as null when the caller gives none.
    /// </summary>
    public static Sprite Svg(string name, float height, Vector2? pivot = null) => Sprite.FromSvg($"demo/{name}", Text(name), height, pivot);

    /// <summary>A rounded panel whose corners stay round however it is stretched.</summary>
    public static Sprite Panel() => Sprite.FromSvg("demo/panel", () => Text("panel"), 0.4f, 0.4f).WithBorder(new Vector4(0.1f));
}
