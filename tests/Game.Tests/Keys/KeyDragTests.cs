using Game.Contents.AircraftCleaning;
using Game.Contents.CabinaAircraft;
using Game.Contents.Kassa;
using Game.Contents.RepairAircraft;
using Game.Contents.Tamogny;
using Game.Contents.WashingAircraft;
using Game.Tests.Support;
using Engine.Hosting;

namespace Game.Tests.Keys;

/// <summary>
/// Every station with something to carry: the keyboard player does its first piece of work by
/// holding Space on the thing and moving it with the arrows or Tab, and the work is done while the
/// key is still held or on its letting go. Sorting, the claim and the taxi carry nothing (taps only).
/// </summary>
public sealed class KeyDragTests
{
    /// <summary>How much carried work is done: pieces moved to a new place, wires joined, spots cleaned, bolts set.</summary>
    private static int Work(HeadlessHost host, string station) => station switch
    {
        "desk" => In<C_Banknotes>(host, All<C_Kassa>(host).Single().mh_kassaDesk),
        "customs" => In<C_Subjects>(host, All<C_TamognyController>(host).Single().mh_korzina),
        "cabin" => All<C_AircraftCleaning>(host).Single().mh_bucket.Sum(bin => In<C_Garbage>(host, bin)),
        "repair" => All<C_WireButton>(host).Count(w => w._used),
        "washing" => All<C_CleaningInstrument>(host).Sum(i => i._count),
        _ => All<C_BoltInstrument>(host).Sum(i => i._count),
    };

    private static IEnumerable<T> All<T>(HeadlessHost host) where T : class
        => host.Objects.Select(o => o.GetComponent<T>()).OfType<T>();

    /// <summary>Pieces that lie in a place now (its compartments, its bin, its basket).</summary>
    private static int In<T>(HeadlessHost host, Transform place) where T : Component
        => All<T>(host).Count(c => c.transform != place && c.transform.IsChildOf(place));

    [Theory]
    [InlineData("desk")]
    [InlineData("customs")]
    [InlineData("repair")]
    [InlineData("washing")]
    [InlineData("cabin")]
    [InlineData("cockpit")]
    public void The_first_carried_work_is_done_by_holding_the_key_and_moving(string name)
    {
        Assert.True(StationNames.TryParse(name, out var station));
        using var game = GameHarness.Start(31, station);
        Assert.True(game.RunUntil(() => game.Opened(station), 15));
        var host = game.Host;
        var driver = AutoplayDriver.Create(host, 1, AutoplayMode.Keyboard, 31);

        GameObject? carried = null;
        var holdFrom = Vector2.Zero;
        var moved = 0f;
        var steered = false;
        var spaceHeld = true;
        var before = Work(host, name);
        for (var frame = 0; frame < 200 * 60; frame++)
        {
            var wasHolding = host.KeyCursor.FingerDown;
            driver.Tick();
            host.Step();
            var cursor = host.KeyCursor;
            if (cursor.FingerDown && !wasHolding)
            {
                carried = host.PressedObject;
                holdFrom = cursor.Position;
                moved = 0f;
                steered = false;
                spaceHeld = true;
            }
            if (cursor.FingerDown)
            {
                moved = MathF.Max(moved, Vector2.Distance(holdFrom, cursor.Position));
                steered |= cursor.Steered || cursor.Gliding;
                spaceHeld &= host.Keyboard.IsDown(KeyCode.Space);
            }
            if (Work(host, name) == before) continue;
            Assert.NotNull(carried);
            Assert.True(spaceHeld, $"Space was let go while {carried!.name} was carried");
            Assert.True(steered, $"{carried.name} was not moved with the keys");
            Assert.True(moved > 40f, $"{carried.name} moved only {moved:0} px while held");
            return;
        }
        Assert.Fail($"no carried work was done at {name}");
    }
}
