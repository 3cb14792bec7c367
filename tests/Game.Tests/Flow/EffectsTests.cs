/*
 * Checks visual helpers by setting them off directly and comparing positions, play states and
 * scales after a measured stretch of game time. Arrows and particles are the ones found in the
 * loaded scene, the icon panel is assembled inside its own test, and the breathing animation is
 * read off the menu's play button. Where a curve or sine drives the motion, the expected value is
 * computed from the same curve or clock, so the checks do not hang on the exact frame reached.
 */
using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>Hint arrows, star and balloon celebrations, the tool icon panel.</summary>
public sealed class EffectsTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();

    public void Dispose() => game.Dispose();

    private C_Arrows Arrows => game.Host.FindComponent<C_Arrows>()!;
    private C_Particle Particle => game.Host.FindComponent<C_Particle>()!;

    private GameObject Target(string name, Vector3 position) => new(name) { transform = { position = position } };

    [Fact]
    public void Arrows_hang_over_their_targets_bob_and_all_go_back_to_rest()
    {
        var a = Target("A", new Vector3(-1, 0, 8));
        var b = Target("B", new Vector3(1, 0, 8));
        Arrows.ActivArrow(new[] { a, b });
        game.Host.RunSeconds(0.25f);

        Assert.Same(a.transform, Arrows.mh_arrow[0].parent);
        Assert.Same(b.transform, Arrows.mh_arrow[1].parent);
        Assert.Same(Arrows.mh_parentStart, Arrows.mh_arrow[2].parent);
        // The expected height is read from the curve at the component's own _step, so it holds
        // wherever in the bob the quarter second ended.
        Assert.Equal(Arrows.ac_activ.Evaluate(Arrows._step), Arrows.mh_arrow[0].localPosition.Y, 4);
        Assert.Equal(2, Arrows._count);

        Arrows.DiectivArrow();
        // Both the parent and the local position must be reset: an arrow that kept its offset
        // would hang away from the rest point when next shown there.
        Assert.All(Arrows.mh_arrow, arrow =>
        {
            Assert.Same(Arrows.mh_parentStart, arrow.parent);
            Assert.Equal(Vector3.Zero, arrow.localPosition);
        });
        Assert.False(Arrows.IsCoroutineRunning("IEActivArrow"));
    }

    [Fact]
    public void An_empty_list_places_no_arrow_but_still_bobs_and_the_single_form_uses_arrow_zero()
    {
        Arrows.ActivArrow(Array.Empty<GameObject>());
        Assert.True(Arrows.IsCoroutineRunning("IEActivArrow"));
        Assert.All(Arrows.mh_arrow, arrow => Assert.Same(Arrows.mh_parentStart, arrow.parent));
        // One and a half seconds outlasts a single one-second bob, so a coroutine still running
        // here must have started over.
        game.Host.RunSeconds(1.5f);
        Assert.True(Arrows.IsCoroutineRunning("IEActivArrow"), "a bob restarts itself every second");

        var target = Target("Single", new Vector3(0, 0.3f, 8));
        // This call comes while the bob of the empty list is still running, so it also covers a
        // change of target without DiectivArrow in between.
        Arrows.ActivArrow(target);
        Assert.Equal(0, Arrows._count);
        Assert.Same(target.transform, Arrows.mh_arrow[0].parent);
    }

    [Fact]
    public void A_burst_plays_five_stars_exactly_at_the_spot()
    {
        var spot = new Vector3(0.4f, -0.2f, 6f);
        Particle.ActivParticle(spot, 0f);

        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(spot, Particle.mh_particleStar[i].transform.position);
            Assert.True(Particle.mh_particleStar[i].isPlaying);
        }
        // Index 5 is the sixth star; it staying idle shows that the burst stops at five.
        Assert.False(Particle.mh_particleStar[5].isPlaying);
        // The second argument shifts the depth: 6 + (-0.5) gives the 5.5 expected for star 0.
        Particle.ActivParticle(spot, -0.5f);
        Assert.Equal(5.5f, Particle.mh_particleStar[0].transform.position.Z, 4);
    }

    [Fact]
    public void A_finished_station_lets_all_stars_and_balloons_go_after_a_fifth_of_a_second()
    {
        Particle.DoneLevel();
        // At 60 steps a second, 6 steps are 0.1 s, before the delay ends; the 7 after them make 13
        // steps, about 0.217 s, just past 0.2 s.
        game.Host.Step(6);
        Assert.All(Particle.mh_particleBalon, b => Assert.False(b.isPlaying));
        game.Host.Step(7);
        Assert.All(Particle.mh_particleBalon, b => Assert.True(b.isPlaying));
        Assert.All(Particle.mh_particleStar, s =>
        {
            Assert.True(s.isPlaying);
            Assert.Equal(1f, s.transform.position.Z);
            // Sideways and upwards a star may land anywhere in this box, so ranges are checked;
            // the depth is the one fixed coordinate.
            Assert.InRange(s.transform.position.X, -0.8f, 0.8f);
            Assert.InRange(s.transform.position.Y, -0.5f, 0.5f);
        });
    }

    [Fact]
    public void A_task_done_celebration_plays_its_stars_in_two_waves()
    {
        Particle.NextPlayer();
        // The first look falls between the waves, with star 0 playing and star 2 not yet; the
        // second, at about 0.44 s, finds star 4 playing and star 5 left out.
        game.Host.RunSeconds(0.22f);
        Assert.True(Particle.mh_particleStar[0].isPlaying);
        Assert.False(Particle.mh_particleStar[2].isPlaying);
        game.Host.RunSeconds(0.22f);
        Assert.True(Particle.mh_particleStar[4].isPlaying);
        Assert.False(Particle.mh_particleStar[5].isPlaying);
    }

    [Fact]
    public void The_icon_panel_reverses_from_its_end_when_sent_out_during_its_slide_in()
    {
        C_IconMoved? panel = null;
        game.Host.Build(() =>
        {
            var root = new GameObject("IconPanel");
            var border = root.AddComponent<C_BorderAuto>();
            border._camera = Camera.main!;
            border.me_position = C_BorderAuto.Right;
            panel = root.AddComponent<C_IconMoved>();
            panel.c_borderAuto = border;
            for (var i = 0; i < 4; i++)
            {
                panel.mh_icon[i] = new GameObject($"Icon_{i}", root.transform).transform;
                // The curve runs from 1 at time 0 to -0.3 at time 1, so an icon at x = 1 is out
                // and one at -0.3 is in. The start heights for the four icons are 0.6, 0.2, -0.2
                // and -0.6.
                panel.ac_icon[i] = AnimationCurve.Linear(0, 1, 1, -0.3f);
                panel.startPos[i] = new Vector3(1, 0.6f - 0.4f * i, 0);
            }
        });
        panel!.StartGame();
        Assert.Equal(Camera.main!.HalfWidth, panel.transform.position.X, 3);
        Assert.Equal(panel.startPos[1], panel.mh_icon[1].localPosition);

        panel.ActivIcons();
        game.Host.RunSeconds(0.2f);
        // Sent out after 0.2 s, the slide has not reached its end, yet _step must jump to nearly 1
        // and run back from there.
        panel.DiectivIcons();

        Assert.True(panel._step > 0.95f, $"the slide-out starts from its end, not from {panel._step}");
        Assert.Equal(panel.startPos[1].Y, panel.mh_icon[1].localPosition.Y, 4);
        game.Host.RunSeconds(1f);
        // Running back to time 0 brings the curve to 1, which is the x the icon started from.
        Assert.Equal(1f, panel.mh_icon[3].localPosition.X, 2);
    }

    [Fact]
    public void The_play_button_breathes_wider_while_flatter()
    {
        var wobble = game.Ui.mc_buttonPlay.GetComponentInChildren<Anime_Zele>()!;
        game.Host.RunSeconds(1f);

        // Width and height move by the same amount in opposite directions: a sine of 0.5 gives
        // 1.04 wide and 0.96 high.
        var s = Mathf.Sin(1.34f * Time.time);
        Assert.Equal(s, wobble.m_scale, 4);
        Assert.Equal(1 + 0.08f * s, wobble.mh_trans.localScale.X, 4);
        Assert.Equal(1 - 0.08f * s, wobble.mh_trans.localScale.Y, 4);
    }
}
