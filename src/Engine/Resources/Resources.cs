/*
 * Forwards static resource calls to the library of the running host, so callers need no reference
 * to either. It holds no state itself: what is registered through it lives in that host's library.
 */
namespace Engine;

/// <summary>The running host's resources (see <see cref="ResourceLibrary"/>).</summary>
public static class Resources
{
    /// <summary>
    /// Looked up again on each call and not stored, so a call goes to the host that Require returns
    /// at that moment.
    /// </summary>
    private static ResourceLibrary Library => Hosting.EngineHost.Require().Resources;

    /// <inheritdoc cref="ResourceLibrary.RegisterBuiltIn{T}"/>
    public static void RegisterBuiltIn<T>(string path, Func<T> factory) where T : class => Library.RegisterBuiltIn(path, factory);

    public static bool HasBuiltIn<T>(string path) => Library.HasBuiltIn<T>(path);

    public static IEnumerable<string> BuiltInPaths<T>() => Library.BuiltInPaths<T>();

    /// <inheritdoc cref="ResourceLibrary.RegisterDecoder{T}"/>
    public static void RegisterDecoder<T>(string extension, Func<string, byte[], T?> decoder) where T : class
        => Library.RegisterDecoder(extension, decoder);

    public static T? Load<T>(string path) where T : class => Library.Load<T>(path);

    public static T[] LoadAll<T>(string folder) where T : class => Library.LoadAll<T>(folder);

    /// <inheritdoc cref="ResourceLibrary.ClearCache"/>
    public static void ClearCache() => Library.ClearCache();
}
