namespace Tilva.Tests.Views;

public sealed class ParentControlTests
{
    [Fact]
    public void Challenges_over_many_draws_keep_every_rule()
    {
        using var h = new ViewsHost();
        var sums = new HashSet<int>();
        var zeroAsked = false;
        for (var i = 0; i < 3000; i++)
        {
            var c = ParentControlChallenge.Make(3);
            Assert.InRange(c.m_sum, 5, 9);
            Assert.Equal(c.m_sum, c.m_addend1 + c.m_addend2);
            Assert.NotEqual(c.m_addend1, c.m_addend2);
            Assert.InRange(c.m_addend1, 0, c.m_sum - 1);
            Assert.Equal(3, c.m_numbers.Distinct().Count());
            Assert.Single(c.m_numbers, n => n == c.m_sum);
            Assert.All(c.m_numbers, n => Assert.InRange(n, 0, 9));
            sums.Add(c.m_sum);
            zeroAsked |= c.m_addend1 == 0;
        }
        Assert.Equal(new[] { 5, 6, 7, 8, 9 }, sums.Order());
        Assert.True(zeroAsked);
    }

    [Fact]
    public void A_miss_shakes_the_sum_and_asks_anew_and_only_a_hit_answers_yes()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        Assert.Equal(0, h.Gate.mh_trans.localPosition.Y);
        Assert.Equal(0.69f, h.Gate.mc_spRenFon.color.a, 3);

        var seen = new List<string>();
        for (var miss = 0; miss < 4; miss++)
        {
            seen.Add(h.Gate.mh_textNumber_1.text + "+" + h.Gate.mh_textNumber_2.text + "|" + string.Join(",", h.Gate.ml_butParentControl.Select(b => b.m_number)));
            var x0 = h.Gate.mh_transNumbers.localPosition.X;
            h.Press(h.GateButton(false));
            Assert.True(h.Gate._isBusy);
            Assert.NotEqual(x0, h.Gate.mh_transNumbers.localPosition.X);
            h.WaitGateReady();
            Assert.Equal(x0, h.Gate.mh_transNumbers.localPosition.X);
            Assert.Equal("?", h.Gate.mh_textNumber_answer.text);
        }
        Assert.Empty(answers);
        Assert.True(seen.Distinct().Count() > 1);

        var sum = h.Gate._rndAnswer;
        h.Press(h.GateButton(true));
        Assert.Equal(sum.ToString(), h.Gate.mh_textNumber_answer.text);
        Assert.True(h.Host.RunUntil(() => answers.Count > 0, 5));
        Assert.Equal(new[] { EButtonResponse._YES }, answers);
        Assert.False(h.Gate._isShowing);
    }

    [Fact]
    public void Closing_answers_esc_once()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        h.Press(h.Gate.mc_butClosed);
        Assert.True(h.Host.RunUntil(() => !h.Gate._isShowing, 5));
        h.Host.RunSeconds(1);
        Assert.Equal(new[] { EButtonResponse._ESC }, answers);
    }

    [Fact]
    public void Input_is_ignored_from_the_hit_until_hidden()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        h.Press(h.GateButton(true));
        h.Press(h.Gate.mc_butClosed);
        h.Press(h.GateButton(false));
        Assert.True(h.Host.RunUntil(() => answers.Count > 0, 5));
        h.Host.RunSeconds(1);
        Assert.Equal(new[] { EButtonResponse._YES }, answers);
    }

    [Fact]
    public void Input_is_ignored_while_the_panel_slides_in()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.Host.Step(5);
        var closeAt = h.ScreenOf(h.Gate.mc_butClosed.mh_boxCollider);
        h.Host.Tap(closeAt);
        h.WaitGateReady();
        h.Host.RunSeconds(0.5f);
        Assert.True(h.Gate._isShowing);
        Assert.Empty(answers);
    }

    [Fact]
    public void The_facade_gate_answers_before_the_blocker_is_lowered()
    {
        using var h = new ViewsHost();
        var answers = new List<string>();
        h.Center.ShowParentControl(a => answers.Add($"{a} blocked={h.Blocker._isActivated}"));
        Assert.True(h.Blocker._isActivated);
        Assert.False(h.Blocker.mh_spRenBackground.enabled);
        h.WaitGateReady();
        h.Press(h.Gate.mc_butClosed);
        Assert.True(h.Host.RunUntil(() => answers.Count == 1, 5));
        Assert.Equal("_ESC blocked=True", answers[0]);
        Assert.False(h.Blocker._isActivated);
    }
}
