/*
 * Plays customs up to one press of the scanner button, follows the button until it stops, then
 * checks its drawing against the view in wide, square and tall windows.
 */
namespace Game.Tests.Tamogny;

/// <summary>The scanner button out of service waits out of sight, also in the tall windows that show more above.</summary>
public sealed class CustomsButtonTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    [InlineData(540, 960)]
    public void After_a_press_the_button_rests_wholly_outside_the_view(int width, int height)
    {
        using var customs = new CustomsGame();
        customs.Game.Host.SetScreenSize(width, height);
        customs.PressScanner();
        var button = customs.Button.transform;
        Assert.True(customs.RunUntil(() => button.position.Y > 1.2f, 5), "the button never left");
        var at = button.position;
        // Each check replaces the remembered position, so rest means no movement between two
        // checks, not nearness to the starting point.
        Assert.True(customs.RunUntil(() =>
        {
            var moved = Vector3.Distance(at, button.position) > 1e-4f;
            at = button.position;
            return !moved && !customs.Button._activ;
        }, 5), "the button never came to rest");
        customs.Game.Host.Step(10);

        var look = new SceneLook(customs.Game.Host);
        // Tests each drawn quad, because a centre above 1.2 says nothing about the lower edge or
        // about taller views.
        Assert.DoesNotContain(look.DrawingOf(customs.Button.gameObject), d => look.PartlyInside(d.Quad));
    }
}
