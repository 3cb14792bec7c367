/*
 * Plays the desk's map step and watches three things: what the pointer can hit, which country the
 * desk records, and where the camera stands. Presses go through the host's hit test, so a collider
 * in front of a country really does swallow them. The tests wait on collider and mask states
 * instead of fixed times, except where the timing itself is checked, as in the camera's path and
 * its stop on leaving the desk.
 */
namespace Game.Tests.Kassa;

/// <summary>The map and the camera: the mask keeps the countries shut while the map slides in, the swoop lingers a third of the way.</summary>
public sealed class KassaMapTests
{
    [Fact]
    public void The_mask_collider_blocks_the_countries_while_the_map_slides_in()
    {
        using var table = KassaTable.Enter();
        var desk = table.Desk;
        Assert.True(table.RunUntil(() => desk.mh_mapCollider.enabled));
        Assert.True(table.Play(table.Pointer.Tap(desk.mh_mapCollider)));
        // Stops while the map is still on its way down, when the countries can already be aimed at
        // but the mask is still up.
        Assert.True(table.RunUntil(() => desk.mh_map.localPosition.Y < 1f, 3f));
        Assert.True(desk.mh_maskaCollider.activeSelf);

        var france = desk.mh_buttonCity[3];
        var aim = AutoplayPointer.ToScreen(AutoplayPointer.ColliderCentre(france));
        // The hit test must return the mask itself, which shows that the press is blocked by what
        // lies in front and not by a disabled country.
        Assert.Same(desk.mh_maskaCollider, table.Host.HitTest(aim));
        Assert.True(table.Play(table.Pointer.Tap(france)));
        Assert.False(desk.mh_kassaCollider.enabled);
        // A press that got through would have set 3, the index of the tapped country.
        Assert.Equal(0, desk._idCountry);

        // Once the mask is gone the same country takes the press, and choosing it raises the mask
        // again.
        Assert.True(table.RunUntil(() => !desk.mh_maskaCollider.activeSelf, 5f));
        Assert.Same(france.gameObject, table.Host.HitTest(AutoplayPointer.ToScreen(AutoplayPointer.ColliderCentre(france))));
        Assert.True(table.Play(table.Pointer.Tap(france)));
        Assert.Equal(3, desk._idCountry);
        Assert.True(desk.mh_maskaCollider.activeSelf);
    }

    /// <summary>
    /// A tall window shows the map waiting above the desk under its top band; a child tapping up
    /// there before the map is opened must not pick a country (the camera would swoop to a map no
    /// one sees, and the desk would never finish).
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 900)]
    [InlineData(1280, 720)]
    public void A_country_waiting_above_the_view_takes_no_press_until_the_map_is_open(int width, int height)
    {
        using var table = KassaTable.Enter(width: width, height: height);
        var desk = table.Desk;
        Assert.True(table.RunUntil(() => desk.mh_mapCollider.enabled));
        foreach (var country in desk.mh_buttonCity)
        {
            var aim = AutoplayPointer.ToScreen(AutoplayPointer.ColliderCentre(country));
            // Only points inside the window can be pressed, so the number of countries tried
            // depends on the window's shape.
            if (aim.X < 0 || aim.Y < 0 || aim.X > width || aim.Y > height) continue;
            table.Host.Press(aim);
            table.Host.Step();
            table.Host.Release();
            table.Host.Step();
        }
        // Gives a wrongly started coroutine half a minute of frames' worth of chances to show
        // itself: 30 steps, checked by the running coroutine, the armed register and a moved
        // camera.
        table.Host.Step(30);
        Assert.False(desk.IsCoroutineRunning("IEMapClose"), "a country hidden above the view was picked");
        Assert.False(desk.mh_kassaCollider.enabled);
        Assert.Equal(Vector3.Zero, table.Camera.transform.position);
        // The early presses must also leave the desk playable, so the normal choice is made
        // afterwards.
        table.OpenMap();
        table.ChooseCountry(5);
        Assert.Equal(5, desk._idCountry);
    }

    [Fact]
    public void The_camera_lingers_a_third_of_the_way_to_a_button_at_3_and_1_5()
    {
        using var table = KassaTable.Enter();
        var desk = table.Desk;
        table.OpenMap();
        var button = desk.mh_buttonCity[10].transform;
        // Only x and y are replaced, because the depth decides how the button is drawn and hit.
        button.position = new Vector3(3f, 1.5f, button.position.Z);

        desk.SelectСountry(10);
        var lingering = new List<Vector3>();
        for (var frame = 0; frame < 100; frame++)
        {
            table.Host.Step();
            // Progress of the swoop, growing by 0.6 per second. With steps of 1/60 s it rises by
            // 0.01 a frame, so the 100 frames cover it from 0.01 to 1.
            var p = 0.6f * table.Host.StepSeconds * (frame + 1);
            // Samples only the inside of the pause, leaving its edges out so that a frame of
            // rounding does not matter.
            if (p is > 0.36f and < 0.44f) lingering.Add(table.Camera.transform.position);
        }

        Assert.NotEmpty(lingering);
        Assert.All(lingering, at =>
        {
            Assert.Equal(1f, at.X, 3);
            Assert.Equal(0.5f, at.Y, 3);
        });
    }

    [Fact]
    public void After_the_swoop_the_camera_is_home_and_every_armed_button_is_in_view()
    {
        using var table = KassaTable.Enter();
        table.OpenMap();
        table.ChooseCountry(11);
        Assert.Equal(Vector3.Zero, table.Camera.transform.position);
        Assert.Equal(1f, table.Camera.orthographicSize, 3);
        // The margin of 0.05 keeps each button's centre a twentieth of the view away from the
        // edges.
        foreach (var button in new[] { table.Desk.mh_mapCollider, table.Desk.mh_kassaCollider, table.Desk.mh_printingCollider })
        {
            var screen = table.Camera.WorldToViewportPoint(button.bounds.center);
            Assert.InRange(screen.X, 0.05f, 0.95f);
            Assert.InRange(screen.Y, 0.05f, 0.95f);
        }
    }

    [Fact]
    public void Leaving_the_desk_during_the_swoop_stops_the_camera_where_it_is()
    {
        using var table = KassaTable.Enter();
        table.OpenMap();
        Assert.True(table.Play(table.Pointer.Tap(table.Desk.mh_buttonCity[8])));
        // Half a second is well inside the swoop, whose progress is then about 0.3, so camera and
        // map are caught partway.
        table.Host.RunSeconds(0.5f);
        table.Desk.DiectivGame();
        var camera = (table.Camera.transform.position, table.Camera.orthographicSize);
        var map = table.Desk.mh_map.localPosition;

        table.Host.RunSeconds(2f);
        Assert.Equal(camera, (table.Camera.transform.position, table.Camera.orthographicSize));
        Assert.Equal(map, table.Desk.mh_map.localPosition);
        // The end of the swoop is what arms the register, so a coroutine that lived on would show
        // here as well.
        Assert.False(table.Desk.mh_kassaCollider.enabled);
    }
}
