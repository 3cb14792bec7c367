/*
 * Runs the scripted player at one station for a set time and writes the key cursor's state to the
 * test output; its only assertion is that the station opens. The player ticks before the host
 * steps, so each frame acts on the input just given.
 */
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Keys;

public sealed class ScratchDebug(ITestOutputHelper output)
{
    [Theory]
    [InlineData("cockpit", AutoplayMode.Keyboard, 60f)]
    public void Trace(string name, AutoplayMode mode, float seconds)
    {
        StationNames.TryParse(name, out var station);
        using var game = GameHarness.Start(23, station);
        Assert.True(game.RunUntil(() => game.Opened(station), 15));
        var driver = AutoplayDriver.Create(game.Host, 1, mode, 1);
        for (var i = 0; i < seconds * 60; i++)
        {
            driver.Tick();
            game.Host.Step();
            // One line per 30 frames: the 60 s case runs 3600 frames and writes 120 lines.
            if (i % 30 == 0)
            {
                var c = game.Host.KeyCursor;
                var ring = C_KeyCursor._this;
                output.WriteLine($"{game.Host.Time.Time:0.0} pos {c.Position} vis {c.Visible} finger {c.FingerDown} pressed {game.Host.PressedObject?.name} target {ring?._target?.name} at {ring?._atTarget} arrows {string.Join(",", new[]{KeyCode.LeftArrow,KeyCode.RightArrow,KeyCode.UpArrow,KeyCode.DownArrow}.Where(game.Host.Keyboard.IsDown))}");
            }
        }
        foreach (var l in game.Host.Recorder.Lines.TakeLast(20)) output.WriteLine(l.ToString());
    }
}
