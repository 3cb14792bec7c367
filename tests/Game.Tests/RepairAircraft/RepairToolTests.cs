/*
 * Plays the four repair instruments in a headless game, opened by number: 0 the scanner, 1 the
 * torch, 2 the pump and 3 the nozzle. A test opens one, waits until its collider takes presses,
 * then moves a simulated pointer frame by frame and reads the instrument's counters and flags.
 * Longer jobs are played by RepairAircraftScript through repair.Steps, with a callback that
 * watches for states that come and go. Frame counts matter: they are chosen to fall just short of
 * or just past a time limit at 60 frames a second.
 */
using Game.Contents.RepairAircraft;
namespace Game.Tests.RepairAircraft;

/// <summary>The instruments' rules that a child meets on the way: counted hover and hold times, docking, joining.</summary>
public sealed class RepairToolTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so each one gets its own game with aircraft
    /// 0 chosen and no counters carried over.
    /// </summary>
    private readonly RepairGame repair = new();

    public RepairToolTests() => repair.ChooseAircraft(0);

    public void Dispose() => repair.Dispose();

    private C_RepairAircraftController Controller => repair.Controller;
    private Engine.Hosting.HeadlessHost Host => repair.Game.Host;

    /// <summary>Holds a pressed pointer still at a world point for a number of frames.</summary>
    private void HoldAt(Vector3 world, int frames)
    {
        // This only moves the pointer, so the caller must already have pressed; without a press
        // nothing is held.
        Host.MoveToWorld(world);
        Host.Step(frames);
    }

    /// <summary>
    /// Between the bands, and past the last one, the shown stage is kept: -0.3 leaves 0 at 0 and 1
    /// at 1, and 0.65 leaves 1 at 1. Inside a band the stage is set: -0.45 turns 2 into 0, -0.05
    /// turns 0 into 1, and 0.5 turns 1 into 2.
    /// </summary>
    [Theory]
    [InlineData(-0.45f, 2, 0)]
    [InlineData(-0.3f, 0, 0)]
    [InlineData(-0.3f, 1, 1)]
    [InlineData(-0.05f, 0, 1)]
    [InlineData(0.2f, 1, 1)]
    [InlineData(0.2f, 0, 0)]
    [InlineData(0.5f, 1, 2)]
    [InlineData(0.65f, 1, 1)]
    public void The_tyre_changes_stage_only_inside_its_three_bands(float needle, int shown, int expected)
        => Assert.Equal(expected, C_PumpInstrument.Stage(needle, shown));

    [Fact]
    public void Three_faults_at_three_different_places_each_with_freshly_shuffled_wires()
    {
        repair.OpenInstrument(0);
        var scaner = Controller.c_scanerInstrument;
        var faults = new List<Vector3>();
        var heights = new List<float[]>();
        var wasBig = false;
        // The callback samples the scene while the script plays, since the fault's place and the
        // wire heights are gone or replaced by the time the script ends.
        repair.Steps(RepairAircraftScript.Scan(repair.Pointer, scaner), 60, () =>
        {
            var big = scaner.mh_scanerBig.activeSelf;
            // Only the change from closed to open is recorded; sampling whenever the view is open
            // would add the same fault many times and break the count of three.
            if (big && !wasBig)
            {
                faults.Add(scaner.mh_light[1].localPosition);
                heights.Add(scaner.mh_wireParent.Select(w => w.localPosition.Y).ToArray());
            }
            wasBig = big;
        });

        Assert.Equal(3, faults.Count);
        Assert.Equal(3, faults.Distinct().Count());
        Assert.All(faults, f => Assert.Contains(f, scaner.lightPos));
        // Each shuffle must use three different heights out of _posYWire, so no two wires may
        // share a row.
        Assert.All(heights, h =>
        {
            Assert.Equal(3, h.Distinct().Count());
            Assert.All(h, y => Assert.Contains(y, scaner._posYWire));
        });
        // The scanner has to leave the scene before the finished work is counted in _idWork.
        Assert.True(repair.RunUntil(() => !scaner.gameObject.activeSelf, 8));
        Assert.Equal(1, Controller._idWork);
    }

    [Fact]
    public void Hover_time_over_the_fault_adds_up_over_passes_and_is_cleared_when_the_fault_is_found()
    {
        repair.OpenInstrument(0);
        var scaner = Controller.c_scanerInstrument;
        Assert.True(repair.RunUntil(() => scaner.mh_boxCollider.enabled, 5));
        var light = scaner.mh_light[1].position with { Z = 7f };
        // A point 0.6 above the light is far enough for the hover time to stop growing.
        var away = light + new Vector3(0, 0.6f, 0);

        Host.PressWorld(AutoplayPointer.ColliderCentre(scaner));
        Host.Step();
        // Hover time grows at three times the clock, so 8 frames give about 8 × 3 / 60 = 0.4, well
        // short of the limit of 1.
        HoldAt(light, 8);
        HoldAt(away, 2);
        var firstPass = scaner._time;
        Assert.InRange(firstPass, 0.2f, 0.6f);
        // Time away must neither add to the sum nor drain it, hence the exact comparison after 20
        // more frames.
        HoldAt(away, 20);
        Assert.Equal(firstPass, scaner._time);
        Assert.False(scaner._used);

        // Another 16 frames add about 0.8. That is too little alone, but with the 0.4 kept from
        // the first pass it exceeds 1.
        HoldAt(light, 16);
        Assert.True(scaner._used, "the second pass should have completed the hover time");
        Assert.Equal(0f, scaner._time);
        Host.Release();
        Host.Step();
    }

    [Theory]
    [InlineData("handle", 0.5f, 0.9f)]
    [InlineData("lens rim", 0.15f, 0.35f)]
    public void The_resting_scanner_shows_a_hint_and_is_taken_anywhere_on_its_drawing(string spot, float u, float v)
    {
        repair.OpenInstrument(0);
        var scaner = Controller.c_scanerInstrument;
        Assert.True(repair.RunUntil(() => scaner.mh_boxCollider.enabled, 5));
        var arrows = scaner.c_arrows;
        // An arrow parented to the scanner's own arrow point is what counts as the hint being
        // shown.
        Assert.Contains(arrows.mh_arrow, a => a.parent == scaner.mh_arrowPoint.transform);

        var drawn = scaner.mh_scanerSaml.GetComponent<SpriteRenderer>()!.bounds;
        // u runs from the left edge and v from the top edge of the drawing, so v is subtracted
        // from max.Y; (0.5, 0.9) is the middle, near the bottom.
        var at = new Vector3(drawn.min.X + u * drawn.size.X, drawn.max.Y - v * drawn.size.Y, 5f);
        Host.PressWorld(at);
        Host.Step();
        Assert.DoesNotContain(arrows.mh_arrow, a => a.parent == scaner.mh_arrowPoint.transform);
        var finger = at + new Vector3(0.2f, 0.1f, 0f);
        for (var frame = 0; frame < 4; frame++)
        {
            Host.MoveToWorld(finger);
            Host.Step();
        }
        // Depth is flattened on both sides because the scanner and the pointer lie at different Z
        // values.
        Assert.True(Vector3.Distance(scaner.transform.position with { Z = 0f }, finger with { Z = 0f }) < 0.3f, $"a press on the scanner's {spot} did not take it");
        Host.Release();
        Assert.True(repair.RunUntil(() => scaner.mh_boxCollider.enabled && arrows.mh_arrow.Any(a => a.parent == scaner.mh_arrowPoint.transform), 4),
            "the hint did not come back once the scanner was home");
    }

    /// <summary>A child lets the scanner go and, changing their mind, presses it again as it slides home (or as it settles there).</summary>
    [Theory]
    [InlineData("dropped at home", 0f, 3)]
    [InlineData("half way home", 0.45f, 10)]
    [InlineData("just let go", 0.45f, 1)]
    public void A_press_on_the_scanner_as_it_slides_home_takes_it_again(string when, float away, int framesAfter)
    {
        repair.OpenInstrument(0);
        var scaner = Controller.c_scanerInstrument;
        Assert.True(repair.RunUntil(() => scaner.mh_boxCollider.enabled, 5));
        var home = AutoplayPointer.ColliderCentre(scaner);
        Host.PressWorld(home);
        Host.Step();
        // The scanner is carried away to the right and half as far down, so 0.45 gives an offset
        // of (0.45, -0.225); 0 leaves it at home and tests a plain release there.
        HoldAt(home + new Vector3(away, -away / 2f, 0f), 20);
        Host.Release();
        Host.Step(framesAfter);

        // The bounds are read after the wait, because the scanner may be sliding and the press has
        // to land on where it is drawn now.
        var drawn = scaner.mh_scanerSaml.GetComponent<SpriteRenderer>()!.bounds;
        var at = new Vector3(drawn.min.X + 0.3f * drawn.size.X, drawn.max.Y - 0.3f * drawn.size.Y, 5f);
        Host.PressWorld(at);
        Host.Step();
        var finger = at + new Vector3(0.5f, 0.3f, 0f);
        // Less than the way home lasts, so the scanner has to be taken by the press itself.
        for (var frame = 0; frame < 12; frame++)
        {
            Host.MoveToWorld(finger);
            Host.Step();
        }
        Assert.True(Vector3.Distance(scaner.transform.position with { Z = 0f }, finger with { Z = 0f }) < 0.05f,
            $"a press on the scanner {when} did not take it up again");
        Host.Release();
        Assert.True(repair.RunUntil(() => scaner.mh_boxCollider.enabled && scaner.c_arrows.mh_arrow.Any(a => a.parent == scaner.mh_arrowPoint.transform), 4),
            "the hint did not come back once the scanner was home");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_scanner_let_go_just_as_the_fault_is_found_stays_put_until_the_wires_are_joined(int framesAfter)
    {
        repair.OpenInstrument(0);
        var scaner = Controller.c_scanerInstrument;
        Assert.True(repair.RunUntil(() => scaner.mh_boxCollider.enabled, 5));
        var light = scaner.mh_light[1].position with { Z = 7f };
        Host.PressWorld(AutoplayPointer.ColliderCentre(scaner));
        Host.Step();
        Host.MoveToWorld(light);
        // This is how much _time grows in one frame, about 0.05. Adding it in the wait below stops
        // one frame early, once _time is above 0.95, so that the next step crosses the limit.
        var step = 3f * Host.StepSeconds;
        // The release lands in the very frame the hover time passes one second, or a frame or two after it.
        Assert.True(repair.RunUntil(() => scaner._time + step > 1f, 3), "the fault was never hovered");
        Host.Step(framesAfter);
        Host.Release();
        Assert.True(repair.RunUntil(() => scaner.mh_scanerBig.activeSelf, 4), "the wire view never opened");

        var at = scaner.transform.position;
        var body = AutoplayPointer.ColliderCentre(scaner);
        Host.PressWorld(body);
        // Up to three seconds of dragging are tried, ending early if the view closes or a wire
        // gets joined, since the rule holds only until then.
        for (var frame = 0; frame < 60 * 3 && scaner.mh_scanerBig.activeSelf && scaner._countWire == 0; frame++)
        {
            // The pointer swings 0.3 to either side, so a scanner that followed it would fail the
            // exact position check.
            Host.MoveToWorld(body + new Vector3(0.3f * MathF.Sin(frame * 0.1f), 0.2f, 0));
            Host.Step();
            Assert.False(scaner.mh_boxCollider.enabled && !scaner._used, $"the scanner became draggable with the wire view open (frame {frame})");
            Assert.Equal(at, scaner.transform.position);
        }
        Host.Release();
        Host.Step();
    }

    [Fact]
    public void Either_end_joins_its_wire_a_wrong_partner_leaves_both_free_and_joined_wires_are_never_hinted_again()
    {
        repair.OpenInstrument(0);
        var scaner = Controller.c_scanerInstrument;
        Assert.True(repair.RunUntil(() => scaner.mh_boxCollider.enabled, 5));
        Host.PressWorld(AutoplayPointer.ColliderCentre(scaner));
        Host.Step();
        // Forty frames at three times the clock make about 2, twice the hover time needed to find
        // the fault.
        HoldAt(scaner.mh_light[1].position with { Z = 7f }, 40);
        Host.Release();
        Assert.True(repair.RunUntil(() => scaner.IsCoroutineRunning("IESiseWire"), 5), "the wire puzzle never opened");
        var ends = scaner.c_wileButton;

        // Ends 2 and 5 belong to different wires, so both must stay visible and pressable and no
        // line may appear.
        Host.DragWorld(AutoplayPointer.ColliderCentre(ends[2]), AutoplayPointer.ColliderCentre(ends[5]));
        Assert.All(new[] { ends[2], ends[5] }, e => Assert.True(e.mh_boxCollider.enabled && e.mh_spriteRenderer.enabled));
        Assert.False(scaner.mh_line[1].activeSelf);

        // This wire is joined from its odd end; below, the second starts from its even end and the
        // third from its odd one, so both directions are covered.
        Host.DragWorld(AutoplayPointer.ColliderCentre(ends[1]), AutoplayPointer.ColliderCentre(ends[0]));
        Assert.True(scaner.mh_line[0].activeSelf);
        Assert.All(new[] { ends[0], ends[1] }, e => Assert.False(e.mh_boxCollider.enabled || e.mh_spriteRenderer.enabled));
        Assert.Equal(1, scaner._countWire);
        // l_countWile holds the wires still to be hinted, so a joined wire's index has to leave
        // it.
        Assert.DoesNotContain(0, scaner.l_countWile);

        // A pulse already under way when the wire was joined may finish; none may start after it.
        Host.RunSeconds(2.1f);
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            Host.Step();
            Assert.False(ends[0].IsCoroutineRunning("IEActiv") || ends[1].IsCoroutineRunning("IEActiv"), "a joined wire was hinted");
        }

        Host.DragWorld(AutoplayPointer.ColliderCentre(ends[2]), AutoplayPointer.ColliderCentre(ends[3]));
        Host.DragWorld(AutoplayPointer.ColliderCentre(ends[5]), AutoplayPointer.ColliderCentre(ends[4]));
        // Joining all three wires counts as one repaired fault in _count and stops the hint loop.
        Assert.Equal(1, scaner._count);
        Assert.False(scaner.IsCoroutineRunning("IESiseWire"));
    }

    [Fact]
    public void The_pump_docks_after_one_second_on_the_wheel_over_several_drags_and_keeps_pumping_across_holds()
    {
        repair.OpenInstrument(2);
        var pump = Controller.c_pumpInstrument;
        Assert.True(repair.RunUntil(() => pump.mc_collider.enabled && !pump._activ, 5));
        var wheel = pump.mh_whell.position with { Z = 7f };

        Host.PressWorld(AutoplayPointer.ColliderCentre(pump));
        Host.Step();
        // 36 frames are about 0.6 seconds, too short to dock. Unlike the nozzle's time, this sum
        // survives the release.
        HoldAt(wheel, 36);
        Host.Release();
        Host.Step();
        Assert.False(pump._used);
        Assert.InRange(pump._time, 0.4f, 0.8f);
        Assert.True(repair.RunUntil(() => pump.mc_collider.enabled, 2), "the dropped pump never came back");

        Host.PressWorld(AutoplayPointer.ColliderCentre(pump));
        Host.Step();
        // 30 frames add about 0.5 to the kept 0.6, giving 1.1; neither drag would be enough alone.
        HoldAt(wheel, 30);
        Assert.True(pump._used, "the second drag should have completed the second on the wheel");
        // Docking hangs the pump under the wheel, and it must stay there when the pointer is let
        // go.
        Assert.Same(pump.mh_whell, pump.transform.parent);
        HoldAt(wheel, 60);
        var afterFirstHold = pump.Needle;
        Assert.True(afterFirstHold > -0.55f, "pumping should start without a further wait");
        Host.Release();
        Host.Step(30);
        Assert.True(pump._used);
        Assert.Same(pump.mh_whell, pump.transform.parent);
        // With no one holding the pump the needle must stand exactly still, so a later press
        // carries on from the same value.
        Assert.Equal(afterFirstHold, pump.Needle);

        Host.PressWorld(AutoplayPointer.ColliderCentre(pump));
        Host.Step();
        // _activ turning on again marks the full tyre; by then the stage counter and the wheel's
        // picture must both be at 2.
        Assert.True(repair.RunUntil(() => pump._activ, 6), "the tyre never filled");
        Assert.Equal(2, pump._count);
        Assert.Same(pump.ms_wheelSprite[2], pump.mh_wheelSpriteRenderer.sprite);
        Host.Release();
        Assert.True(repair.RunUntil(() => !pump.gameObject.activeSelf, 5));
        Assert.Equal(1, Controller._idWork);
    }

    [Fact]
    public void The_nozzle_needs_one_second_over_the_filler_within_one_carry()
    {
        repair.OpenInstrument(3);
        var nozzle = Controller.c_fouelInstrument;
        Assert.True(repair.RunUntil(() => nozzle.mh_boxCollider.enabled, 5));
        var filler = Controller.mh_triggerFuel.position with { Z = 7f };

        for (var carry = 0; carry < 2; carry++)
        {
            Assert.True(repair.RunUntil(() => nozzle.mh_boxCollider.enabled && !nozzle._activ, 3), "the nozzle never came back");
            Host.PressWorld(AutoplayPointer.ColliderCentre(nozzle));
            Host.Step();
            // 42 frames are about 0.7 seconds. Two such carries total 1.4, so a sum kept between
            // carries would dock the nozzle on the second and fail here.
            HoldAt(filler, 42);
            Assert.False(nozzle._used);
            Host.Release();
            Host.Step();
        }
        Assert.True(repair.RunUntil(() => nozzle.mh_boxCollider.enabled && !nozzle._activ, 3));
        Host.PressWorld(AutoplayPointer.ColliderCentre(nozzle));
        Host.Step();
        // 66 frames are about 1.1 seconds, enough within a single carry.
        HoldAt(filler, 66);
        Assert.True(nozzle._used);
        Host.Release();
        Host.Step();
        Assert.Same(Controller.mh_triggerFuel, nozzle.transform.parent);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.08f, 0.08f)]
    [InlineData(-0.08f, 0.06f)]
    [InlineData(0.05f, -0.08f)]
    public void A_finger_held_still_where_the_nozzle_docked_pours(float dx, float dy)
    {
        repair.OpenInstrument(3);
        var nozzle = Controller.c_fouelInstrument;
        Assert.True(repair.RunUntil(() => nozzle.mh_boxCollider.enabled, 5));
        // The offsets try points up to 0.08 from the filler's centre on either axis, as a finger
        // seldom rests exactly on it.
        var spot = Controller.mh_triggerFuel.position + new Vector3(dx, dy, 0);

        Host.PressWorld(AutoplayPointer.ColliderCentre(nozzle));
        Host.Step();
        HoldAt(spot with { Z = 7f }, 66);
        Assert.True(nozzle._used, "the nozzle never docked");
        // _fuel falls while pouring, so the level at docking is kept and must be more than 0.1
        // lower after another 60 frames.
        var before = nozzle._fuel;
        HoldAt(spot with { Z = 7f }, 60);
        Assert.True(nozzle._fuel < before - 0.1f, "holding still on the docked nozzle did not pour");
        Host.Release();
        Host.Step();

        Host.PressWorld(spot);
        HoldAt(spot, 30);
        Assert.True(nozzle.mh_fuel.activeSelf, "a new press where the hint showed did not pour");
        Host.Release();
        Host.Step();
    }

    [Fact]
    public void The_torch_back_home_with_cracks_left_shows_the_hint_over_them_again()
    {
        repair.OpenInstrument(1);
        var torch = Controller.c_weldingInstrument;
        var arrows = Host.FindComponent<C_Arrows>()!;
        // Only the first crack is handed to the script, which leaves two for the hint to point at.
        repair.Steps(RepairAircraftScript.Weld(repair.Pointer, torch, new[] { Controller.c_crack[0] }));
        // The crack disappearing is not enough: the torch must also be pressable and no longer in
        // use before the hint is judged.
        Assert.True(repair.RunUntil(() => !Controller.c_crack[0].gameObject.activeSelf && torch.mc_collider.enabled && !torch._used, 8), "the torch never came home");

        var shown = arrows.mh_arrow.Where(a => a.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(shown);
        // Each remaining crack needs its own visible arrow somewhere beneath it; one arrow for
        // both would fail.
        Assert.All(new[] { Controller.c_crack[1], Controller.c_crack[2] }, crack =>
            Assert.Contains(shown, a => a.IsChildOf(crack.transform)));
    }

    [Fact]
    public void Exactly_three_welds_finish_the_torch_and_only_the_third_brings_the_big_celebration()
    {
        repair.OpenInstrument(1);
        var torch = Controller.c_weldingInstrument;
        var particle = Controller.c_particle;
        var celebratedEarly = false;
        // The flag gathers over the whole run, so a celebration that starts and ends before the
        // third weld is still caught.
        repair.Steps(RepairAircraftScript.Weld(repair.Pointer, torch, Controller.c_crack), 40,
            () => celebratedEarly |= torch._count < 3 && particle.IsCoroutineRunning("IENextPlayer"));
        Assert.True(repair.RunUntil(() => torch._count == 3, 10));
        Assert.False(celebratedEarly);
        Assert.True(particle.IsCoroutineRunning("IENextPlayer"));
        Assert.All(Controller.mh_crack, crack => Assert.False(crack.activeSelf));
        Assert.True(repair.RunUntil(() => !torch.gameObject.activeSelf, 5));
        Assert.Equal(1, Controller._idWork);
    }
}
