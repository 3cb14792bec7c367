/*
 * Builds family figures in a headless host and checks their parts, motions, sorting and collider.
 * Stage does the common setup, and the tests then fire animator triggers, step frames and read
 * either the part transforms or the pose the rig shows. Timing is counted in frames at 60 a
 * second, so the limits in the motion tests depend on that rate. Poses are compared with wide
 * margins, which leaves room to retune a motion without changing its character.
 */
using Engine.Hosting;
using Game;

namespace Game.Tests.Art;

public sealed class FigureFactoryTests
{
    /// <summary>
    /// Registers the art before building, since the figure's parts need their sprites, and runs one
    /// frame so that tests see the figure after its first update.
    /// </summary>
    private static (HeadlessHost Host, GameObject Figure) Stage(AnimalType type = AnimalType.Hippo, AnimalPol pol = AnimalPol.Father)
    {
        var host = new HeadlessHost();
        ArtCatalog.Register();
        GameObject figure = null!;
        host.Build(() => figure = FigureFactory.Build(type, pol));
        host.Step();
        return (host, figure);
    }

    private static float Angle(GameObject figure, FigurePart part)
    {
        var z = figure.GetComponent<FigureRig>()!.Part(part)!.localEulerAngles.Z;
        // Turns 0 to 360 into -180 to 180, so 350 becomes -10. Without it a limb swinging a few
        // degrees around zero would seem to swing almost a full turn.
        return z > 180 ? z - 360 : z;
    }

    public static TheoryData<AnimalType, AnimalPol> Members() => ArtDrawingTests.Members();

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_member_is_built_from_drawn_parts_with_its_accessories(AnimalType type, AnimalPol pol)
    {
        var (host, figure) = Stage(type, pol);
        var rig = figure.GetComponent<FigureRig>()!;
        foreach (var part in new[] { FigurePart.Head, FigurePart.Body, FigurePart.Outfit, FigurePart.ArmLeft, FigurePart.ArmRight, FigurePart.LegLeft, FigurePart.LegRight })
            Assert.NotNull(rig.Part(part)!.GetComponent<SpriteRenderer>()!.sprite);
        // Each accessory is checked both ways: mothers and sons must have a hat and the others
        // must not, only daughters have pigtails, and only the Croko type has a tail.
        Assert.Equal(pol is AnimalPol.Mother or AnimalPol.Son, rig.Part(FigurePart.Hat) is not null);
        Assert.Equal(pol == AnimalPol.Daughter, rig.Part(FigurePart.PigtailLeft) is not null);
        Assert.Equal(type == AnimalType.Croko, rig.Part(FigurePart.Tail) is not null);
        Assert.False(host.Recorder.Contains("not found"));
        var animator = figure.GetComponent<Animator>()!;
        Assert.All(FigureFactory.StateNames, state => Assert.True(animator.HasState(state), state));
        Assert.Equal("Default", animator.currentStateName);
    }

    [Theory]
    [InlineData(AnimalType.Hippo)]
    [InlineData(AnimalType.Croko)]
    [InlineData(AnimalType.Elephant)]
    public void Father_is_tallest_and_children_are_smallest(AnimalType type)
    {
        var heights = Enum.GetValues<AnimalPol>().ToDictionary(p => p, p => FigureLayout.Height(type, p));
        Assert.True(heights[AnimalPol.Father] > heights[AnimalPol.Mother]);
        Assert.True(heights[AnimalPol.Mother] > heights[AnimalPol.Son]);
        Assert.True(heights[AnimalPol.Mother] > heights[AnimalPol.Daughter]);
        Assert.InRange(heights[AnimalPol.Father], 0.45f, 0.7f);
    }

    [Theory]
    [InlineData("Walk")]
    [InlineData("Iddle_0")]
    [InlineData("Iddle_1")]
    [InlineData("Iddle_2")]
    [InlineData("Default")]
    public void Trigger_switches_to_its_state_from_any_state(string trigger)
    {
        var (host, figure) = Stage();
        var animator = figure.GetComponent<Animator>()!;
        // The starting states include Walk, Iddle_1 and Default themselves, so firing the trigger
        // of the state already playing is covered too.
        foreach (var from in new[] { "Walk", "Iddle_1", "Default" })
        {
            animator.SetTrigger(from);
            host.Step(3);
            animator.SetTrigger(trigger);
            host.Step();
            Assert.Equal(trigger, animator.currentStateName);
        }
    }

    [Fact]
    public void Walking_swings_the_legs_and_arms_and_bobs_the_body()
    {
        var (host, figure) = Stage(AnimalType.Elephant, AnimalPol.Son);
        var rig = figure.GetComponent<FigureRig>()!;
        figure.GetComponent<Animator>()!.SetTrigger("Walk");
        var legs = new List<float>();
        var arms = new List<float>();
        var torso = new List<float>();
        // Sixty frames are one second of walking. The checks use the spread between highest and
        // lowest value, so they hold wherever in the stride the sampling starts.
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            legs.Add(Angle(figure, FigurePart.LegLeft));
            arms.Add(Angle(figure, FigurePart.ArmRight));
            torso.Add(rig.Part(FigurePart.Torso)!.localPosition.Y);
        }
        Assert.True(legs.Max() - legs.Min() > 15, "legs swing");
        Assert.True(arms.Max() - arms.Min() > 20, "arms swing");
        Assert.True(torso.Max() - torso.Min() > 0.008f, "body bobs");
    }

    [Fact]
    public void Gestures_differ_and_each_returns_to_the_default_pose()
    {
        var (host, figure) = Stage(AnimalType.Croko, AnimalPol.Mother);
        var animator = figure.GetComponent<Animator>()!;
        var rig = figure.GetComponent<FigureRig>()!;
        var peaks = new List<(float arm, float lift, float head)>();
        for (var k = 0; k < 3; k++)
        {
            animator.SetTrigger($"Iddle_{k}");
            var arm = 0f;
            var lift = 0f;
            var head = 0f;
            // Stops two frames short of the gesture's length so that the state check inside the
            // loop does not meet the hand-back. A gesture of 1.5 seconds gives 90 - 2 = 88 frames.
            var frames = (int)(FigureMotions.GestureSeconds[k] * 60) - 2;
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                Assert.Equal($"Iddle_{k}", animator.currentStateName);
                arm = Math.Max(arm, Math.Abs(rig.ShownPose.ArmRight));
                lift = Math.Max(lift, rig.ShownPose.Lift.Y);
                head = Math.Max(head, Math.Abs(rig.ShownPose.HeadAngle));
            }
            peaks.Add((arm, lift, head));
            // The remaining two frames and the switch to Default must fit in 0.2 seconds, about 12
            // frames. This also leaves the figure in Default before the next gesture starts.
            Assert.True(host.RunUntil(() => animator.currentStateName == "Default", 0.2f), $"Iddle_{k} hands back to Default");
        }
        // The peaks tell the gestures apart: a high arm without lift is the wave, lift is the
        // jump, and a tilted head with neither is the laugh.
        Assert.True(peaks[0].arm > 100, "the wave raises an arm");
        Assert.True(peaks[1].lift > 20, "the jump leaves the ground");
        Assert.True(peaks[2].head > 8 && peaks[2].lift < 1 && peaks[2].arm < 60, "the laugh tilts the head");
        Assert.True(peaks[0].lift < 1, "the wave stays on the ground");
    }

    [Fact]
    public void Switching_motions_blends_instead_of_jumping()
    {
        var (host, figure) = Stage();
        var animator = figure.GetComponent<Animator>()!;
        animator.SetTrigger("Iddle_0");
        // After 0.6 seconds the waving arm is above 100 degrees, which the test confirms, so the
        // change to walking starts from a pose far enough away for a jump to be noticed.
        host.RunSeconds(0.6f);
        var raised = Angle(figure, FigurePart.ArmRight);
        animator.SetTrigger("Walk");
        host.Step();
        var next = Angle(figure, FigurePart.ArmRight);
        Assert.True(raised > 100);
        Assert.True(Math.Abs(next - raised) < 40, $"arm went from {raised} to {next} in one frame");
    }

    [Fact]
    public void A_copy_of_a_figure_poses_its_own_parts()
    {
        var (host, template) = Stage();
        GameObject copy = null!;
        host.Build(() => copy = EngineObject.Instantiate(template));
        host.Step();
        // The template's arm is measured before the copy waves. If the copy's rig still pointed at
        // the template's parts, this arm would rise and the copy's would not.
        var before = Angle(template, FigurePart.ArmRight);
        copy.GetComponent<Animator>()!.SetTrigger("Iddle_0");
        host.RunSeconds(0.5f);
        Assert.True(Angle(copy, FigurePart.ArmRight) > 100);
        Assert.True(Math.Abs(Angle(template, FigurePart.ArmRight) - before) < 5);
    }

    [Fact]
    public void Sorting_base_shifts_every_part_and_keeps_head_over_body()
    {
        var (_, figure) = Stage(AnimalType.Hippo, AnimalPol.Daughter);
        var rig = figure.GetComponent<FigureRig>()!;
        rig.SetSortingBase(40);
        var orders = figure.GetComponentsInChildren<SpriteRenderer>().Select(r => r.sortingOrder).ToList();
        // A figure must fit in ten sorting orders from its base, here 40 to 49, so figures with
        // bases ten apart do not mix their layers.
        Assert.All(orders, o => Assert.InRange(o, 40, 49));
        int Order(FigurePart p) => rig.Part(p)!.GetComponent<SpriteRenderer>()!.sortingOrder;
        Assert.True(Order(FigurePart.Head) > Order(FigurePart.Body));
        Assert.True(Order(FigurePart.Outfit) > Order(FigurePart.Body));
        Assert.True(Order(FigurePart.Body) > Order(FigurePart.LegLeft));
    }

    [Fact]
    public void Figure_collider_fits_the_figure_and_starts_switched_off()
    {
        var (_, figure) = Stage(AnimalType.Elephant, AnimalPol.Father);
        var collider = figure.GetComponent<BoxCollider>()!;
        Assert.False(collider.enabled);
        var head = figure.GetComponent<FigureRig>()!.Part(FigurePart.Head)!.position.Y;
        // The head's joint must lie in the upper half of the collider, between its centre and its
        // top edge, so a box that is too low or too short fails.
        Assert.InRange(head, collider.center.Y, collider.center.Y + collider.size.Y / 2);
    }

    [Fact]
    public void Portrait_is_one_sprite_under_the_given_parent()
    {
        var host = new HeadlessHost();
        ArtCatalog.Register();
        GameObject page = null!;
        host.Build(() =>
        {
            page = new GameObject("Page");
            FigureFactory.BuildPortrait(AnimalType.Croko, AnimalPol.Son, page.transform);
        });
        var renderer = page.GetComponentInChildren<SpriteRenderer>()!;
        // The sprite is identified by its catalog key, which shows that the portrait of the right
        // member was loaded and placed under the page.
        Assert.Equal(ArtCatalog.PortraitPath(AnimalType.Croko, AnimalPol.Son), renderer.sprite!.Key);
    }
}
