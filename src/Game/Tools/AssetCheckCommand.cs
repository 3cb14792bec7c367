using Engine.Hosting;
using Game.Sound;

namespace Game;

/// <summary>
/// The App's --check-assets: registers the game's resources and checks that both clip tables and
/// every catalog sprite load, printing a line per problem and a summary. Exit code 0 when all is well.
/// </summary>
public static class AssetCheckCommand
{
    public static int Run(TextWriter output) => Run(output, SoundBank.AllPaths, ArtCatalog.AllSpritePaths);

    /// <summary>
    /// Checks against the given required lists. Without a running host a headless one is made, so
    /// that the default assets folder is looked at just as the game would.
    /// </summary>
    internal static int Run(TextWriter output, IEnumerable<string> requiredClips, IEnumerable<string> requiredSprites)
    {
        using var ownHost = EngineHost.Current is null ? new HeadlessHost() : null;
        ArtCatalog.Register();
        SoundBank.Register();
        SoundBank.RenderAll();
        return AssetCheck.Run(output, requiredClips, requiredSprites);
    }
}
