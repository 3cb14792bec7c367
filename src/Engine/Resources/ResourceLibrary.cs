/*
 * Resolves a typed path to a resource and caches the result. Load sends GameObjects to the world's
 * template builder and other types to the made cache; both create through Create, which tries
 * LoadFile and then the registered factory. LoadFile reads the first usable extension and passes
 * its bytes to Decode, which handles text and sprites here and looks up a registered decoder for
 * the rest. Registering a built-in drops cached results for its path, so the next Load builds
 * again.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Text;

namespace Engine;

/// <summary>
/// Loads resources by path: first a file under the assets folder with that path and a known
/// extension (so a real recording or drawing replaces a built-in one), then a registered built-in.
/// Built-ins are made on first load and kept. Missing gives null and a log line. Each host has its own.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly ConcurrentDictionary<(Type, string), Func<object?>> builtIns = new();
    /// <summary>
    /// The key includes the assets root, so changing the host's root leads to a fresh lookup
    /// instead of a result from the old folder.
    /// </summary>
    private readonly ConcurrentDictionary<(Type, string, string), object?> made = new();
    private readonly ConcurrentDictionary<(Type, string), Func<string, byte[], object?>> decoders = new();
    private readonly ConcurrentDictionary<string, object?> templates = new();
    private readonly Hosting.EngineHost host;

    /// <summary>
    /// Array order is priority: for one path, an .svg is tried before a .png. A type with no entry
    /// here is never read from a file.
    /// </summary>
    private static readonly Dictionary<Type, string[]> Extensions = new()
    {
        [typeof(AudioClip)] = new[] { ".wav", ".ogg" },
        [typeof(Sprite)] = new[] { ".svg", ".png", ".jpg" },
        [typeof(TextAsset)] = new[] { ".txt", ".json", ".csv", ".bytes", ".md" },
    };

    internal ResourceLibrary(Hosting.EngineHost host)
    {
        this.host = host;
        RegisterDecoder<AudioClip>(".wav", WavCodec.Decode);
    }

    /// <summary>Registers (or replaces) a built-in; anything already made from the old one is forgotten.</summary>
    public void RegisterBuiltIn<T>(string path, Func<T> factory) where T : class
    {
        builtIns[(typeof(T), path)] = () => factory();
        // Keys returns a snapshot, so entries can be removed during the loop. Results made under
        // every assets root are dropped.
        foreach (var key in made.Keys)
            if (key.Item1 == typeof(T) && key.Item2 == path) made.TryRemove(key, out _);
        if (typeof(T) == typeof(GameObject)) templates.TryRemove(path, out _);
    }

    public bool HasBuiltIn<T>(string path) => builtIns.ContainsKey((typeof(T), path));

    public IEnumerable<string> BuiltInPaths<T>() => builtIns.Keys.Where(k => k.Item1 == typeof(T)).Select(k => k.Item2).Order();

    /// <summary>Teaches the loader a file format (the desktop backend adds OGG, for example).</summary>
    public void RegisterDecoder<T>(string extension, Func<string, byte[], T?> decoder) where T : class
        => decoders[(typeof(T), extension)] = (name, bytes) => decoder(name, bytes);

    public T? Load<T>(string path) where T : class
    {
        // Templates are keyed by path alone, and creation runs inside BuildTemplate, so the
        // factory's objects are built under the world's control.
        if (typeof(T) == typeof(GameObject))
            return (T?)templates.GetOrAdd(path, p => host.World.BuildTemplate(() => Create<GameObject>(p, host.AssetsRoot)));
        var root = host.AssetsRoot;
        var value = made.GetOrAdd((typeof(T), path, root), key => Create<T>(key.Item2, key.Item3));
        if (value is null)
        {
            // A miss is not kept, so a file or built-in added later is found by the next Load.
            made.TryRemove((typeof(T), path, root), out _);
            Debug.LogWarning($"Resource not found: {path} ({typeof(T).Name})");
        }
        return value as T;
    }

    public T[] LoadAll<T>(string folder) where T : class
    {
        // The single trailing slash limits the match to the folder: "ui" and "ui/" both match
        // "ui/button" but not "uikit/button". Paths come from built-ins only, though each Load may
        // still return a file that replaces one.
        var prefix = folder.TrimEnd('/') + "/";
        return builtIns.Keys.Where(k => k.Item1 == typeof(T) && k.Item2.StartsWith(prefix, StringComparison.Ordinal))
            .Select(k => k.Item2).Order().Select(Load<T>).OfType<T>().ToArray();
    }

    /// <summary>Forgets made resources (tests that swap asset files use it).</summary>
    public void ClearCache() => made.Clear();

    private object? Create<T>(string path, string assetsRoot)
    {
        // A "." or ".." segment gives null before either source is tried, so "ui/../icon" fails
        // even if it is registered as a built-in.
        if (path.Split('/').Any(segment => segment is ".." or ".")) return null;
        var fromFile = LoadFile<T>(path, assetsRoot);
        if (fromFile is not null) return fromFile;
        if (!builtIns.TryGetValue((typeof(T), path), out var factory)) return null;
        try
        {
            return factory();
        }
        catch (Exception e)
        {
            // A throwing factory is logged and treated as missing, so Load returns null instead of
            // passing the exception on.
            Debug.LogError($"Built-in resource {path} failed to build: {e}");
            return null;
        }
    }

    private object? LoadFile<T>(string path, string assetsRoot)
    {
        if (string.IsNullOrEmpty(assetsRoot) || !Extensions.TryGetValue(typeof(T), out var extensions)) return null;
        // A file that does not decode, or fails with an IOException, is logged and the next
        // extension is tried; null after the last one sends Create to the built-in.
        foreach (var extension in extensions)
        {
            var file = Path.Combine(assetsRoot, path + extension);
            if (!File.Exists(file)) continue;
            try
            {
                var bytes = File.ReadAllBytes(file);
                var loaded = Decode<T>(path, extension, bytes);
                if (loaded is not null) return loaded;
                Debug.LogError($"Asset file {file} could not be read; using the built-in");
            }
            catch (IOException e)
            {
                Debug.LogError($"Asset file {file} could not be read ({e.Message}); using the built-in");
            }
        }
        return null;
    }

    private object? Decode<T>(string path, string extension, byte[] bytes)
    {
        if (typeof(T) == typeof(TextAsset)) return new TextAsset(path, bytes);
        if (typeof(T) == typeof(Sprite)) return DecodeSprite(path, extension, bytes);
        // Without a decoder for the extension the result is null, as for an .ogg clip until one is
        // registered.
        return decoders.TryGetValue((typeof(T), extension), out var decoder) ? decoder(path, bytes) : null;
    }

    /// <summary>A drawing from a file keeps the size of the built-in it replaces.</summary>
    private Sprite? DecodeSprite(string path, string extension, byte[] bytes)
    {
        // Runs the factory just to read the size and pivot; this sprite is not cached.
        var builtIn = builtIns.TryGetValue((typeof(Sprite), path), out var factory) ? factory() as Sprite : null;
        if (extension == ".svg")
        {
            var svg = Encoding.UTF8.GetString(bytes);
            if (!svg.Contains("<svg", StringComparison.Ordinal)) return null;
            // With no built-in to copy, the drawing is 1 unit tall and its width follows the
            // viewBox.
            return builtIn is null
                ? Sprite.FromSvg("file:" + path, svg, 1f)
                : Sprite.FromSvg("file:" + path, () => svg, builtIn.size.X, builtIn.size.Y, builtIn.pivot);
        }
        // Only PNG headers are measured, so a .jpg with no built-in becomes a 1 by 1 square.
        var aspect = PngAspect(bytes) ?? 1f;
        return builtIn is null
            ? Sprite.FromImage("file:" + path, bytes, aspect, 1f)
            : Sprite.FromImage("file:" + path, bytes, builtIn.size.X, builtIn.size.Y, builtIn.pivot);
    }

    private static float? PngAspect(byte[] bytes)
    {
        // Width and height are big-endian integers at bytes 16 and 20 of a PNG, hence the 24-byte
        // minimum. A 400 by 200 image gives 2.
        if (bytes.Length < 24 || bytes[0] != 0x89 || bytes[1] != (byte)'P') return null;
        var w = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
        var h = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
        return h > 0 ? (float)w / h : null;
    }
}
