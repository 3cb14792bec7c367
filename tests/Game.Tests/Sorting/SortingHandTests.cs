namespace Game.Tests.Sorting;

/// <summary>A child presses a mechanism anywhere on its drawing, not only where its button is.</summary>
public sealed class SortingHandTests
{
    [Theory]
    [InlineData(0.2f, 0.15f)]
    [InlineData(0.8f, 0.2f)]
    [InlineData(0.5f, 0.35f)]
    [InlineData(0.25f, 0.85f)]
    [InlineData(0.75f, 0.85f)]
    public void A_press_on_a_mechanism_body_reaches_that_mechanism(float u, float v)
    {
        using var sorting = new SortingGame();
        sorting.WaitForWork();
        var look = new SceneLook(sorting.Game.Host);
        foreach (var mechanism in sorting.Mechanisms)
        {
            var body = mechanism.transform.Find("Body")!.GetComponent<SpriteRenderer>()!;
            var point = DrawnQuad.Of(body).Point(u, v);
            if (!look.OnScreen(point)) continue;
            Assert.Equal(mechanism.gameObject, look.HitAt(point));
        }
    }
    [Theory]
    [InlineData(0.5f, 0.95f)]
    [InlineData(0.3f, 0.88f)]
    [InlineData(0.7f, 0.8f)]
    public void A_press_on_the_resting_plungers_head_fires_its_mechanism(float u, float v)
    {
        using var sorting = new SortingGame();
        sorting.WaitForWork();
        var host = sorting.Game.Host;
        foreach (var mechanism in sorting.Mechanisms)
        {
            var plunger = mechanism.mh_mechanism.GetComponent<SpriteRenderer>()!;
            var point = DrawnQuad.Of(plunger).Point(u, v);
            // The head stands out above the housing (v counts from the rod's foot up).
            host.PressWorld(new Vector3(point, 5f));
            host.Step();
            Assert.True(mechanism._activ, $"a press on {mechanism.name}'s plunger head did not fire it");
            host.Release();
            Assert.True(sorting.RunUntil(() => !mechanism._activ, 3), $"{mechanism.name}'s plunger never came back");
            host.Step(30);
        }
    }
}
