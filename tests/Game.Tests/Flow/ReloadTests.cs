/*
 * Starts a run at the taxi and steps it through the scene reload, watching the menu on every
 * frame. A frame shows the menu when its object is active and neither the flow's mask nor the
 * fader covers it. The loop gathers the counts and flags, and the assertions read them once the
 * second load has brought the play button in.
 */
using Game.Tests.Support;
using Tilva;
using static Game.C_GameMananger;

namespace Game.Tests.Flow;

/// <summary>After the taxi the game scene is reloaded while the screen is black, and the menu appears once.</summary>
public sealed class ReloadTests
{
    [Fact]
    public void After_the_taxi_the_menu_appears_once_with_its_family_and_buttons()
    {
        using var game = GameHarness.Start(station: ScenaName.taxi);
        Assert.True(game.RunUntil(() => game.Opened(ScenaName.taxi), 10));
        var fader = (Fader)Fader._this!;
        bool Covered()
        {
            var flow = game.Flow;
            var mask = flow.mh_maskObject.activeInHierarchy && flow.mh_maskaSpriteRenderer.color.a >= 0.99f;
            return mask || (fader.mh_obj.activeInHierarchy && fader.mh_sprite.color.a >= 0.99f);
        }
        var appearances = 0;
        var shown = false;
        var emptyMenuShown = false;
        // At most 7200 steps, so a reload that never comes ends in the assertions below instead of
        // an endless loop.
        for (var frame = 0; frame < 60 * 120 && !(game.GameSceneLoads == 2 && game.Ui.mc_buttonPlay._activ); frame++)
        {
            game.Host.Step();
            var menu = game.Flow.mh_menyObgect.activeInHierarchy && !Covered();
            // Counts only the change from hidden to shown: hidden, shown, shown, hidden, shown
            // makes two.
            if (menu && !shown) appearances++;
            shown = menu;
            emptyMenuShown |= menu && game.GameSceneLoads == 1;
        }

        Assert.True(game.GameSceneLoads == 2, "no reload: " + string.Join(", ", game.Sdk.SubNames) + string.Join("\n", game.Host.Recorder.Lines.TakeLast(10)));
        Assert.True(game.Ui.mc_buttonPlay._activ, "the menu's buttons never came in after the reload");
        Assert.False(emptyMenuShown, "the old scene's empty menu showed before the reload");
        Assert.Equal(1, appearances);
    }
}
