/*
 * Lets the menu settle in one window shape, switches to another and checks that three buttons lie
 * inside the new screen and that settings still answers a tap. InView projects a button's collider
 * bounds to screen pixels, so it judges the area that can be pressed, not the picture.
 */
using Game.Tests.Support;
using Tilva;

namespace Game.Tests.Flow;

/// <summary>The window changes shape while the menu runs: its buttons follow the new edges.</summary>
public sealed class MenuResizeTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();

    public void Dispose() => game.Dispose();

    private bool InView(Component button)
    {
        var bounds = button.GetComponent<Collider>()!.bounds;
        // Two opposite corners stand for the whole box; a corner exactly on the screen edge still
        // counts as in view.
        foreach (var corner in new[] { bounds.min, bounds.max })
        {
            var p = game.Host.WorldToScreen(corner);
            if (p.X < 0 || p.Y < 0 || p.X > Screen.width || p.Y > Screen.height) return false;
        }
        return true;
    }

    /// <summary>
    /// The cases go from wide to tall, from tall to wide and from wide to square.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 540, 960)]
    [InlineData(540, 960, 1280, 720)]
    [InlineData(1280, 720, 900, 900)]
    public void After_a_change_of_shape_the_quit_and_settings_buttons_are_in_view_and_answer(int width, int height, int newWidth, int newHeight)
    {
        game.Host.SetScreenSize(width, height);
        // The slide in has to end first, so that the buttons rest at the old edges when the shape
        // changes.
        Assert.True(game.RunUntil(() => !game.Flow.mh_maskObject.activeSelf && !game.Ui.mc_buttonTilva.IsCoroutineRunning("IEActiveButton"), 6));

        game.Host.SetScreenSize(newWidth, newHeight);
        game.Host.Step(2);

        Assert.True(InView(game.Ui.mc_buttonQuit), "the quit button is out of view");
        Assert.True(InView(game.Ui.mc_buttonTilva), "the settings button is out of view");
        Assert.True(InView(game.Ui.mc_buttonPlay), "the play button is out of view");
        game.Tap(game.Ui.mc_buttonTilva);
        Assert.True(game.RunUntil(() => ((ViewParentControl)ViewParentControl._this!)._isShowing, 2), "the settings button did not answer");
    }
}
