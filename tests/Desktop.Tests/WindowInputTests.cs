using SkiaSharp;

namespace Desktop.Tests;

/// <summary>The real window driven by an X input tool, as automation and very quick fingers drive it.</summary>
public sealed class WindowInputTests
{
    [XvfbToolFact("xdotool")]
    public void A_click_whose_press_and_release_arrive_together_presses_play()
    {
        using var app = new AppProcess();
        var shot = Path.Combine(Path.GetTempPath(), $"window-input-{Guid.NewGuid():N}.png");
        // Each press and its release are sent in one go, so they reach the window within one frame.
        // Clicks start once the SDK has started and repeat for a while, as a busy machine can take
        // long to bring the menu in; if such clicks were lost, every one of them would be.
        var script = $"dotnet '{AppProcess.App}' --no-sound --seed 3 --screenshot '{shot}' --at 12 & "
                     + "for i in $(seq 150); do grep -qs 'Tilva: ready' \"$XDG_STATE_HOME/airport/airport.log\" && break; sleep 0.2; done; sleep 2; "
                     + "for i in $(seq 8); do xdotool mousemove 640 200 mousedown 1 mouseup 1; sleep 1; done; wait";

        var (code, output, error) = Xvfb.Run(new[] { "sh", "-c", script }, app.Environment, TimeSpan.FromSeconds(120));

        Assert.True(code == 0 && File.Exists(shot), $"exit {code}\n{output}\n{error}");
        using var bitmap = SKBitmap.Decode(shot);
        File.Delete(shot);
        var floor = bitmap.GetPixel(640, 650);
        // The menu's lawn is green there; the ticket desk's floor is tan.
        Assert.False(floor.Green > floor.Red + 30, $"the menu is still showing (pixel {floor}): the click was lost");
    }
}
