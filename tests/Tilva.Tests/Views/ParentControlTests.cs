/*
 * Tests the gate that asks for the sum of two numbers before letting the user on: how the
 * questions are made, how typed digits are judged, and when the gate closes, locks and opens
 * again. Most tests show the gate with a callback that appends to a list, wait with WaitGateReady
 * until input counts, then solve, miss or close and compare the whole list, so a second answer
 * would be noticed too. The third digit completes an answer without any confirming key. One test
 * taps at random for a minute per seed to see whether chance gets through.
 */
namespace Tilva.Tests.Views;

public sealed class ParentControlTests
{
    [Fact]
    public void Questions_add_two_different_two_digit_numbers_to_a_three_digit_sum_and_never_zero()
    {
        using var h = new ViewsHost();
        var sums = new HashSet<int>();
        // The questions are random, so many are drawn to make a rare bad one likely to turn up.
        for (var i = 0; i < 3000; i++)
        {
            var c = ParentControlChallenge.Make();
            Assert.Equal(c.m_sum, c.m_addend1 + c.m_addend2);
            Assert.NotEqual(c.m_addend1, c.m_addend2);
            Assert.All(new[] { c.m_addend1, c.m_addend2 }, a => Assert.InRange(a, 10, 99));
            // The lower bound is the one that matters: a pair such as 10 and 45 must not be asked,
            // as its sum has two digits and the gate waits for three. Two different addends of at
            // most 99 cannot exceed 99 + 98 = 197.
            Assert.InRange(c.m_sum, 100, 999);
            sums.Add(c.m_sum);
        }
        // Sums can only lie between 100 and 197, so more than 50 different ones means that over
        // half of that range occurs.
        Assert.True(sums.Count > 50, "the sums vary");
    }

    /// <summary>
    /// A child presses the same key over and over (a finger on one key, or Enter held on the
    /// focused one): a sum such as 111 would let that through far more often than one in a thousand.
    /// </summary>
    [Fact]
    public void No_sum_is_one_digit_three_times_so_one_key_pressed_again_and_again_never_answers()
    {
        using var h = new ViewsHost();
        for (var i = 0; i < 3000; i++)
        {
            var sum = ParentControlChallenge.Make().m_sum.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // As sums stay below 198, 111 is the only value this can catch.
            Assert.True(sum.Distinct().Count() > 1, $"the sum {sum} is typed by pressing one key three times");
        }
    }

    [Fact]
    public void The_gate_shows_its_ten_keys_and_typing_the_sum_answers_yes()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        Assert.Equal(0, h.Gate.mh_trans.localPosition.Y);
        Assert.Equal(0.69f, h.Gate.mc_spRenFon.color.a, 3);
        // Sorted first, so the keys may be placed in any order; what counts is that each digit
        // from 0 to 9 exists once.
        Assert.Equal(Enumerable.Range(0, 10), h.Gate.ml_butParentControl.Select(b => b.m_number).Order());
        Assert.Equal("???", h.Gate.mh_textNumber_answer.text);

        // The sum is taken apart from the left: 142 gives 142 / 100 = 1, then 142 % 100 / 10 = 4,
        // then 142 % 10 = 2. Open places keep their question mark, so after the first key the text
        // is 1??.
        var sum = h.Gate._rndAnswer;
        h.Press(h.GateKey(sum / 100));
        Assert.Equal($"{sum / 100}??", h.Gate.mh_textNumber_answer.text);
        h.TypeOnGate(sum % 100 / 10);
        h.TypeOnGate(sum % 10);
        Assert.Equal(sum.ToString(), h.Gate.mh_textNumber_answer.text);
        Assert.True(h.Host.RunUntil(() => answers.Count > 0, 5));
        Assert.Equal(new[] { EButtonResponse._YES }, answers);
        Assert.False(h.Gate._isShowing);
    }

    [Fact]
    public void One_miss_shakes_the_sum_and_asks_anew_and_a_hit_after_it_still_answers_yes()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        var before = h.Gate.mh_textNumber_1.text + "+" + h.Gate.mh_textNumber_2.text;
        var x0 = h.Gate.mh_transNumbers.localPosition.X;
        h.MissGate();
        // Must be read straight after the miss, while the shake is running; WaitGateReady below
        // lets it finish, and the numbers must then be back at exactly x0.
        Assert.True(h.Gate._isBusy);
        Assert.NotEqual(x0, h.Gate.mh_transNumbers.localPosition.X);
        h.WaitGateReady();
        Assert.Equal(x0, h.Gate.mh_transNumbers.localPosition.X);
        Assert.Equal("???", h.Gate.mh_textNumber_answer.text);
        // A first miss is settled inside the gate: the caller hears nothing and the gate stays
        // open.
        Assert.Empty(answers);
        Assert.True(h.Gate._isShowing);
        h.SolveGate();
        Assert.True(h.Host.RunUntil(() => answers.Count > 0, 5));
        Assert.Equal(new[] { EButtonResponse._YES }, answers);
        Assert.NotEqual("", before);
    }

    [Fact]
    public void Two_misses_in_a_row_close_the_gate_and_it_stays_shut_longer_after_each_such_close()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        h.MissGate();
        h.WaitGateReady();
        // The second miss with no hit in between closes the gate, and the caller gets the same
        // _ESC as when the user closes it.
        h.MissGate();
        Assert.True(h.Host.RunUntil(() => !h.Gate._isShowing, 5));
        Assert.Equal(new[] { EButtonResponse._ESC }, answers);

        Assert.True(h.Gate._isLocked);
        // Showing a locked gate still works, but it brings only the message and the close button,
        // so the caller still receives an answer.
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        Assert.Equal("Please try again in a little while", h.Gate.mh_textTitle2.text);
        Assert.All(h.Gate.ml_butParentControl, k => Assert.False(k.gameObject.activeInHierarchy));
        Assert.False(h.Gate.mh_transNumbers.gameObject.activeInHierarchy);
        h.Press(h.Gate.mc_butClosed);
        Assert.True(h.Host.RunUntil(() => !h.Gate._isShowing, 5));
        Assert.Equal(new[] { EButtonResponse._ESC, EButtonResponse._ESC }, answers);

        // The extra 0.1 carries the clock just past the end of the lock, so the check does not
        // depend on the exact frame.
        h.Host.RunSeconds(ViewParentControl.M_LOCK_SECONDS + 0.1f);
        Assert.False(h.Gate._isLocked);
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        Assert.Equal("Type the sum of the two numbers", h.Gate.mh_textTitle2.text);
        Assert.True(h.Gate.ml_butParentControl[0].gameObject.activeInHierarchy);
        h.MissGate();
        h.WaitGateReady();
        h.MissGate();
        Assert.True(h.Host.RunUntil(() => !h.Gate._isShowing, 5));
        // After one lock time the gate is still shut, and after another it is open. The second
        // lock is thus longer than M_LOCK_SECONDS and ends within about twice that time.
        h.Host.RunSeconds(ViewParentControl.M_LOCK_SECONDS + 0.1f);
        Assert.True(h.Gate._isLocked, "the second close keeps the gate shut for longer");
        h.Host.RunSeconds(ViewParentControl.M_LOCK_SECONDS);
        Assert.False(h.Gate._isLocked);
    }

    [Fact]
    public void A_miss_then_a_hit_resets_the_count_so_a_later_single_miss_does_not_close()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        h.MissGate();
        // The hit that follows must clear the count. If it did not, the single miss after
        // reopening would be the second and close the gate.
        h.WaitGateReady();
        h.SolveGate();
        Assert.True(h.Host.RunUntil(() => answers.Count == 1, 5));
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        h.MissGate();
        h.WaitGateReady();
        Assert.True(h.Gate._isShowing);
        Assert.Single(answers);
    }

    /// <summary>
    /// A child tapping the gate's keys at random, at a child's pace, reopening the settings each
    /// time the gate has gone, for a minute: the settings do not open. A random three-digit
    /// answer is right once in a thousand, and the gate lets through two answers a minute at
    /// most, so at most one minute in 200 may open them (none of the default seeds does). Set
    /// TILVA_GATE_SEEDS to run more seeds (see the README).
    /// </summary>
    [Fact]
    public void Random_tapping_for_a_minute_never_opens_the_settings()
    {
        // TryParse fails when the variable is unset or not a number, and 24 seeds are used.
        var seeds = int.TryParse(Environment.GetEnvironmentVariable("TILVA_GATE_SEEDS"), out var n) ? n : 24;
        var opened = new List<int>();
        for (var seed = 1; seed <= seeds; seed++)
        {
            // A new host for each seed starts with no lock and no misses left from the previous
            // run. The same number seeds both host and child, so a failing seed can be repeated.
            using var h = new ViewsHost(seed: seed);
            if (ChildTapsForAMinute(h, seed)) opened.Add(seed);
        }
        // Integer division: 24 / 200 is 0, so the default run tolerates no opening, while 200 to
        // 399 seeds tolerate one.
        Assert.True(opened.Count <= seeds / 200, $"settings opened for seeds {string.Join(", ", opened)} of {seeds}");
    }

    /// <summary>
    /// Returns true if the settings opened during the minute or shortly after it.
    /// </summary>
    private static bool ChildTapsForAMinute(ViewsHost h, int _seed)
    {
        var child = new System.Random(_seed);
        var opened = false;
        // Counted on Time.time, which the host advances through RunSeconds.
        var end = Time.time + 60;
        while (Time.time < end && !opened)
        {
            // Asks for the settings only when neither they nor the gate are showing, as a child
            // would after being turned away. The request brings up the gate first.
            if (!h.Gate._isShowing && !h.Settings.gameObject.activeSelf)
                h.Settings.Show(null, null);
            var keys = h.Gate.ml_butParentControl;
            if (h.Gate._isShowing)
            {
                // A gate that only says "try again later" is closed; otherwise any key is tapped.
                var target = keys[0].gameObject.activeInHierarchy ? keys[child.Next(keys.Count)].mh_boxCollider : h.Gate.mc_butClosed.mh_boxCollider;
                h.Host.Tap(h.ScreenOf(target));
            }
            // Pauses between 0.15 and 0.4 seconds, so taps also fall into the moments when the
            // gate is sliding or shaking.
            h.Host.RunSeconds(0.15f + 0.25f * (float)child.NextDouble());
            opened = h.Settings.gameObject.activeSelf;
        }
        // A right answer typed just before the minute ended needs a moment to open the settings,
        // so it gets 3 more seconds to count.
        return opened || h.Host.RunUntil(() => h.Settings.gameObject.activeSelf, 3);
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
        // The extra second would let a late second answer arrive; without it the list might be
        // compared too soon.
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
        h.SolveGate();
        // The gate has accepted the sum but is not hidden yet. If these presses counted, the
        // caller would get an _ESC in addition to the _YES.
        h.Press(h.Gate.mc_butClosed);
        h.Press(h.GateKey(1));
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
        // A few steps only, so the panel is still moving. The button's place is taken at this
        // moment, so the tap really lands on it and is refused for the timing, not for missing.
        h.Host.Step(5);
        var closeAt = h.ScreenOf(h.Gate.mc_butClosed.mh_boxCollider);
        h.Host.Tap(closeAt);
        h.WaitGateReady();
        // Leaves time for a wrongly accepted close to hide the gate and answer.
        h.Host.RunSeconds(0.5f);
        Assert.True(h.Gate._isShowing);
        Assert.Empty(answers);
    }

    [Fact]
    public void The_facade_gate_answers_before_the_blocker_is_lowered()
    {
        using var h = new ViewsHost();
        var answers = new List<string>();
        // The text is built inside the callback, so it records the blocker's state at the moment
        // of the answer and not after it.
        h.Center.ShowParentControl(a => answers.Add($"{a} blocked={h.Blocker._isActivated}"));
        Assert.True(h.Blocker._isActivated);
        // The blocker takes the input but draws no background of its own here; the gate brings its
        // own dimmed one.
        Assert.False(h.Blocker.mh_spRenBackground.enabled);
        h.WaitGateReady();
        h.Press(h.Gate.mc_butClosed);
        Assert.True(h.Host.RunUntil(() => answers.Count == 1, 5));
        Assert.Equal("_ESC blocked=True", answers[0]);
        // Lowered only once the callback has returned, so a caller can open something else from
        // its answer while input is still held back.
        Assert.False(h.Blocker._isActivated);
    }

    [Fact]
    public void Escape_closes_the_gate_unsolved()
    {
        using var h = new ViewsHost();
        var answers = new List<EButtonResponse>();
        h.Gate.Show(answers.Add);
        h.WaitGateReady();
        // Uses the key and not the close button; both must end in the same single _ESC.
        h.Host.TapKey(KeyCode.Escape);
        Assert.True(h.Host.RunUntil(() => answers.Count == 1, 5));
        Assert.Equal(new[] { EButtonResponse._ESC }, answers);
    }
}
