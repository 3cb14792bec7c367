/*
 * Runs the real app in a child process and checks what it leaves behind. The first test points the
 * app at a local CaptureServer, signals it once a session report has arrived, then reads the exit
 * code, the log, the captured requests and the preferences file. The second makes the data folder
 * impossible to create and expects a normal run with messages in the log.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The app as a process: a signal quits through the game's quit path, and hostile folders do not stop it.</summary>
public sealed class AppQuitAndFolderTests
{
    /// <summary>
    /// Matches the level word with a space on both sides, so "ERROR" inside a longer word is not
    /// counted.
    /// </summary>
    private static string[] Errors(string log) => log.Split('\n').Where(l => l.Contains(" ERROR ")).ToArray();

    [Fact]
    public void SIGTERM_in_the_middle_of_a_trip_saves_the_store_and_sends_the_last_session_report_and_events()
    {
        using var server = new CaptureServer();
        using var app = new AppProcess();
        server.PointApp(app);
        Directory.CreateDirectory(Path.GetDirectoryName(app.PrefsFile)!);
        // Both settings start at 1, so the check after the quit shows that saving the store kept
        // what was already there.
        File.WriteAllText(app.PrefsFile, "{\"mk_musicTilvaSetting\":1,\"mk_soundTilvaSetting\":1}");
        using var process = app.Start("--headless", "--autoplay", "--trips", "5");
        // At least one earlier report is needed: the check below takes the Max of all but the
        // last, which throws on an empty array.
        Assert.True(SpinWait.SpinUntil(() => server.At("/api/session").Length > 0, TimeSpan.FromSeconds(60)), "no periodic session report came");
        var before = server.At("/api/session").Length;

        // Process.Kill would send SIGKILL on Unix, which no process can handle, so the kill
        // command delivers SIGTERM instead.
        using (var kill = Process.Start("kill", new[] { "-TERM", process.Id.ToString() })) kill.WaitForExit();

        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)), "the app did not end after SIGTERM");
        Assert.Contains("because the app was asked to quit", app.LogText);
        Assert.Equal(0, process.ExitCode);
        Assert.Contains("Quitting: the system asked", app.LogText);
        // A report without the timer field makes int.Parse throw, which also fails the test.
        var sessions = server.At("/api/session").Select(s => int.Parse(Regex.Match(s.Body, "name=TimerSec\\s+(\\d+)").Groups[1].Value)).ToArray();
        Assert.True(sessions.Length > before, "no final session report");
        Assert.True(sessions[^1] >= sessions[..^1].Max());
        Assert.NotEmpty(server.At("/api/events"));
        var prefs = new PrefsStore(app.PrefsFile);
        Assert.Equal((1, 1), (prefs.GetInt("mk_musicTilvaSetting"), prefs.GetInt("mk_soundTilvaSetting")));
        Assert.True(prefs.HasKey("tilva_dbLocal_6.1.1"), "the store was not saved");
        Assert.False(prefs.HasKey("mk_eventsWaiting"));
        Assert.Empty(Errors(app.LogText));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_does_not_stop_a_trip_and_logs_no_error_offline()
    {
        using var app = new AppProcess();
        var blocker = Path.Combine(app.Home, "not-a-folder");
        Directory.CreateDirectory(app.Home);
        // A plain file stands where a folder is expected, so creating anything below it fails
        // whatever rights the user has.
        File.WriteAllText(blocker, "");
        app.Variables["XDG_DATA_HOME"] = blocker;

        var (code, _, error) = app.Run("--headless", "--autoplay", "--trips", "1");

        Assert.True(code == 0, error);
        Assert.Contains("The data folder cannot be written", app.LogText);
        Assert.Contains("Settings could not be saved", app.LogText);
        Assert.Empty(Errors(app.LogText));
    }
}
