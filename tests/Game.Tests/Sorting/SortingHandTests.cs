using Game.Contents.Sorting;
using Game.Tests.Support;

namespace Game.Tests.Sorting;

/// <summary>A child presses a mechanism anywhere on its drawing, not only where its button is.</summary>
public sealed class SortingHandTests
{
    [Theory]
    [MemberData(nameof(ShapeSizes.All), MemberType = typeof(ShapeSizes))]
    public void The_machines_stand_wholly_inside_the_view(int width, int height)
    {
        using var sorting = new SortingGame(width: width, height: height);
        sorting.WaitForWork();
        var look = new SceneLook(sorting.Game.Host);
        foreach (var mechanism in sorting.Mechanisms)
            foreach (var (renderer, quad) in look.DrawingOf(mechanism.gameObject))
                Assert.True(look.Inside(quad), $"{mechanism.name}'s {renderer.name} runs out of the view at {width}x{height} (drawn {quad.Box}, view {look.View.Box})");
    }

    [Theory]
    [InlineData(0.5f, 0.02f)]
    [InlineData(0.3f, 0.04f)]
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
            Assert.True(look.OnScreen(point), $"{mechanism.name}'s body at ({u}, {v}) is out of the view");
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
            // The head stands out above the housing at rest.
            host.PressWorld(new Vector3(point, 5f));
            host.Step();
            Assert.True(mechanism._activ, $"a press on {mechanism.name}'s plunger head did not fire it");
            host.Release();
            Assert.True(sorting.RunUntil(() => !mechanism._activ, 3), $"{mechanism.name}'s plunger never came back");
            host.Step(30);
        }
    }

    /// <summary>
    /// A shooting machine ignores taps; a press on its plunger then must not look like a press on a
    /// machine that answers: either the machine takes it, or the machine is not armed at all.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.45f)]
    [InlineData(0.7f)]
    public void A_shooting_machine_is_not_armed_until_its_plunger_is_home(float share)
    {
        using var sorting = new SortingGame();
        sorting.WaitForWork();
        sorting.ClearBelt();
        var host = sorting.Game.Host;
        var mechanism = sorting.Mechanisms[1];
        sorting.TapMechanism(1);
        host.Step((int)(share / SortingCurves.MechanismSpeed / host.StepSeconds));
        Assert.True(mechanism._activ, "the plunger was already home");
        var look = new SceneLook(host);
        var plunger = mechanism.mh_mechanism.GetComponent<SpriteRenderer>()!;
        var rod = mechanism.mh_rod.GetComponent<SpriteRenderer>()!;
        foreach (var point in new[] { DrawnQuad.Of(plunger).Center, DrawnQuad.Of(rod).Point(0.5f, 0.9f) })
            Assert.True(!look.IsTouchable(mechanism.gameObject) || look.HitAt(point) == mechanism.gameObject,
                $"a press on the shooting plunger at {point} reaches {look.HitAt(point)?.name ?? "nothing"}, yet the machine is armed");
        Assert.True(sorting.RunUntil(() => !mechanism._activ, 3), "the plunger never came back");
        Assert.True(new SceneLook(host).IsTouchable(mechanism.gameObject), "the machine takes no press once its plunger is home");
    }

    /// <summary>A child taps the machines as they come in; once they stand by the belt each is at rest and ready, whatever the taps began.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.1f)]
    public void Machines_tapped_as_they_come_in_stand_ready_with_the_plunger_home(float beforeArrival)
    {
        using var sorting = new SortingGame();
        var host = sorting.Game.Host;
        var mechanism = sorting.Mechanisms[0];
        // The machines rise into the view during the station's second second; tap the first just before it arrives.
        Assert.True(sorting.RunUntil(() => mechanism.transform.localPosition.Y > SortingLayout.MechanismShownY - beforeArrival, 10), "the machines never came in");
        sorting.TapMechanism(0);
        sorting.WaitForWork();
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            Assert.Equal(C_Mechanism.PlungerRest, mechanism.mh_mechanism.localPosition);
            Assert.True(mechanism.mh_bodyCollider.enabled, "the ready machine takes no press");
        }
    }
}
