using Game.Tests.Support;
using static Game.C_GameMananger;

namespace Game.Tests.Flow;

/// <summary>A seed replays a run exactly: the same draws at the same frames.</summary>
public sealed class SeedReplayTests
{
    /// <summary>The ticket desk played by the scripted player: what was drawn, and the frame the desk handed over on.</summary>
    private static string PlayDesk(int seed)
    {
        using var game = GameHarness.Start(seed);
        var player = new ScriptedPlayer(game.Host);
        Assert.True(game.PlayUntil(player, () => game.Sdk.SubNames.Contains(nameof(ScenaName.tamozna)), 120), "the desk never handed over");
        var desk = game.Flow.c_kassaController;
        var cover = desk.c_pasport.mh_pasportSpriteRenderer.color;
        return $"family {game.Flow._idPlayer}, country {desk._idCountry}, price {desk._cassaSuma}, cover {cover}, handed over on frame {Time.frameCount}";
    }

    [Fact]
    public void The_same_seed_plays_the_same_desk_and_another_seed_another()
    {
        var first = PlayDesk(41);

        Assert.Equal(first, PlayDesk(41));
        Assert.NotEqual(first, PlayDesk(42));
    }
}
