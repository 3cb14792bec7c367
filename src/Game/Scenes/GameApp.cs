using Game.Sound;
using Tilva;

namespace Game;

/// <summary>The game's composition for a host: its resources and its build list.</summary>
public static class GameApp
{
    /// <summary>
    /// Registers the built-in art and sound and returns the two scenes: the SDK's preloader, then
    /// the game, whose first load starts at <paramref name="station"/> (the menu unless given).
    /// </summary>
    public static IReadOnlyList<SceneDefinition> Register(C_GameMananger.ScenaName station = C_GameMananger.ScenaName.menu)
    {
        var launch = new GameLaunch(station);
        ArtCatalog.Register();
        SoundBank.Register();
        return new[]
        {
            new SceneDefinition("Preloader", TilvaPreloader.BuildScene),
            new SceneDefinition("Game", () => GameScene.Build(launch)),
        };
    }
}
