using SkiaSharp;

namespace Desktop.Tests;

/// <summary>The real window driven by an X input tool, as automation and very quick fingers drive it.</summary>
public sealed class WindowInputTests
{
    [XvfbToolFact("xdotool", "import")]
    public void A_click_whose_press_and_release_arrive_together_presses_play()
    {
        using var app = new AppProcess();
        var shot = Path.Combine(Path.GetTempPath(), $"window-input-{Guid.NewGuid():N}.png");
        // One click, once the play button is drawn (orange there; later on a busy machine), its press
        // and release sent in one go so that they reach the window within one frame. Only one: a
        // click sent again and again sometimes straddles two frames and is seen without the fix.
        var script = $"dotnet '{AppProcess.App}' --no-sound --seed 3 --screenshot '{shot}' --at 25 & "
                     + "for i in $(seq 60); do sleep 0.5; import -window root -crop 1x1+570+200 -depth 8 txt:- 2>/dev/null | grep -qi '#FF9A3C' && break; done; sleep 1; "
                     + "xdotool mousemove 640 200 mousedown 1 mouseup 1; wait";

        var (code, output, error) = Xvfb.Run(new[] { "sh", "-c", script }, app.Environment, TimeSpan.FromSeconds(120));

        Assert.True(code == 0 && File.Exists(shot), $"exit {code}\n{output}\n{error}");
        using var bitmap = SKBitmap.Decode(shot);
        File.Delete(shot);
        var floor = bitmap.GetPixel(640, 650);
        // The menu's lawn is green there; the ticket desk's floor is tan.
        Assert.False(floor.Green > floor.Red + 30, $"the menu is still showing (pixel {floor}): the click was lost");
    }
}
