/*
 * Checks the parts of the desktop layer that differ by operating system or touch the machine: user
 * folders, link opening, the instance lock and beacon, the log, language, fonts and the frame
 * clock. The platform, environment lookup, file check and time are passed in where a rule depends
 * on them, so one machine can exercise the rules of three systems. Tests that need real files use
 * a temporary folder, made and deleted around each case because xUnit builds a new instance for
 * it.
 */
using Engine.Desktop.Text;
using Engine.Desktop;
using Engine.Desktop.Platform;

namespace Desktop.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "desktop-tests-" + Guid.NewGuid().ToString("N"));

    public PlatformTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row holds the platform, the variables, then the expected data, state and cache folders.
    /// The third row shows that a relative or empty XDG value counts as unset; one Windows row and
    /// the macOS row carry an XDG variable that must have no effect.
    /// </summary>
    public static IEnumerable<object?[]> Folders => new[]
    {
        new object?[] { DesktopPlatform.Linux, new[] { "XDG_DATA_HOME=/x/data", "XDG_STATE_HOME=/x/state", "XDG_CACHE_HOME=/x/cache" }, "/x/data/airport", "/x/state/airport", "/x/cache/airport" },
        new object?[] { DesktopPlatform.Linux, Array.Empty<string>(), "/home/kid/.local/share/airport", "/home/kid/.local/state/airport", "/home/kid/.cache/airport" },
        new object?[] { DesktopPlatform.Linux, new[] { "XDG_DATA_HOME=relative/data", "XDG_STATE_HOME=" }, "/home/kid/.local/share/airport", "/home/kid/.local/state/airport", "/home/kid/.cache/airport" },
        new object?[] { DesktopPlatform.Windows, new[] { "APPDATA=/w/Roaming", "LOCALAPPDATA=/w/Local", "XDG_DATA_HOME=/x/data" }, "/w/Roaming/Airport Adventure", "/w/Local/Airport Adventure", "/w/Local/Airport Adventure/Cache" },
        new object?[] { DesktopPlatform.Windows, Array.Empty<string>(), "/home/kid/AppData/Roaming/Airport Adventure", "/home/kid/AppData/Local/Airport Adventure", "/home/kid/AppData/Local/Airport Adventure/Cache" },
        new object?[] { DesktopPlatform.MacOS, new[] { "XDG_DATA_HOME=/x/data" }, "/home/kid/Library/Application Support/Airport Adventure", "/home/kid/Library/Logs/Airport Adventure", "/home/kid/Library/Caches/Airport Adventure" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void User_folders_follow_each_systems_convention(DesktopPlatform platform, string[] variables, string dataDir, string stateDir, string cacheDir)
    {
        // Splitting at the first '=' only keeps any later one in the value. "XDG_STATE_HOME="
        // becomes an empty string, a different input from an absent variable.
        var env = variables.Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => (string?)v[1]);

        var folders = AppFolders.For("airport", "Airport Adventure", platform, v => env.GetValueOrDefault(v), "/home/kid");

        Assert.Equal(dataDir, folders.Data);
        Assert.Equal(stateDir, folders.State);
        Assert.Equal(cacheDir, folders.Cache);
        Assert.Equal(Path.Combine(dataDir, "prefs.json"), folders.PrefsFile);
        Assert.Equal(Path.Combine(cacheDir, "svg"), folders.SvgCache);
    }

    [Theory]
    [InlineData(DesktopPlatform.Linux, "xdg-open")]
    [InlineData(DesktopPlatform.MacOS, "open")]
    [InlineData(DesktopPlatform.Windows, "explorer.exe")]
    public void Each_system_opens_a_link_with_its_own_opener_and_the_address_as_one_argument(DesktopPlatform platform, string program)
    {
        // The space, quotes, semicolon, $() and ampersand would split the address or run something
        // if it passed through a shell.
        const string url = "https://example.org/a b;touch /tmp/x \"$(id)\" & calc.exe";
        var command = new DesktopUrlOpener(DesktopUrlOpener.ProgramFor(platform)).Command(new Uri(url));

        Assert.Equal(program, command.Program);
        Assert.Equal(new Uri(url).AbsoluteUri, command.Argument);
        // AbsoluteUri percent-encodes the space as %20 and the quote as %22, so neither can break
        // the argument apart where a system takes the command line as one string.
        Assert.DoesNotContain(' ', command.Argument);
        Assert.DoesNotContain('"', command.Argument);
    }

    [Fact]
    public void A_lock_that_cannot_be_taken_at_all_lets_the_app_run_without_it()
    {
        // A plain file stands where the lock needs a directory, so the path cannot be created
        // whatever rights the test runs with.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");

        using var instance = SingleInstanceLock.TryAcquire(Path.Combine(blocker, "airport", "instance.lock"));

        // Two outcomes must stay apart: null means another holder has the lock, while an object
        // with IsHeld false and a Problem means locking itself failed and the app may go on.
        Assert.NotNull(instance);
        Assert.False(instance.IsHeld);
        Assert.NotNull(instance.Problem);
    }

    [Fact]
    public void A_second_copy_asks_the_running_one_to_show_its_window()
    {
        var shown = 0;
        using (var beacon = InstanceBeacon.Listen(folder, () => Interlocked.Increment(ref shown)))
        {
            Assert.NotNull(beacon);
            Assert.True(InstanceBeacon.AskToShow(folder, TimeSpan.FromSeconds(2)));
            // The count is read straight after AskToShow returns, so the beacon must run the
            // callback before it answers the caller.
            Assert.Equal(1, shown);
            Assert.False(InstanceBeacon.AskToShow(Path.Combine(folder, "other install"), TimeSpan.FromSeconds(1)));
        }
        Assert.False(InstanceBeacon.AskToShow(folder, TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public void Only_one_holder_of_the_instance_lock_at_a_time()
    {
        // The data subfolder does not exist yet, so taking the lock has to create it.
        var path = Path.Combine(folder, "data", "instance.lock");
        using (var first = SingleInstanceLock.TryAcquire(path))
        {
            Assert.NotNull(first);
            // Null also proves that the first object really holds the lock; had it merely failed
            // to lock, this call would get a non-null object too.
            Assert.Null(SingleInstanceLock.TryAcquire(path));
        }
        using var again = SingleInstanceLock.TryAcquire(path);
        Assert.NotNull(again);
    }

    [Fact]
    public void The_log_rotates_keeps_a_few_files_and_echoes_only_problems()
    {
        var problems = new StringWriter();
        // Forty lines of at least 41 characters make over 1600 bytes, some eight times maxBytes,
        // so the log rotates more often than keep allows and must drop old files. Keep counts the
        // numbered files alone, hence three files in the end.
        using (var log = new RotatingFileLog(folder, "test.log", maxBytes: 200, keep: 2, problems: problems))
        {
            for (var i = 0; i < 40; i++) log.Write(LogLevel.Info, $"line {i} with some padding to fill the file");
            log.Write(LogLevel.Warning, "disk is nearly full");
            log.Write(LogLevel.Error, "store could not be saved");
        }

        var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "test.log", "test.log.1", "test.log.2" }, files);
        var echoed = problems.ToString();
        Assert.Contains("WARNING: disk is nearly full", echoed);
        Assert.Contains("ERROR: store could not be saved", echoed);
        Assert.DoesNotContain("line 3", echoed);
        // The newest lines may sit on either side of a rotation, so the files are searched as one
        // text.
        var all = string.Concat(files.Select(f => File.ReadAllText(Path.Combine(folder, f!))));
        Assert.Contains("line 39", all);
        Assert.Contains("store could not be saved", all);
    }

    [Theory]
    [InlineData("https://example.org/help?a=1&b=2")]
    [InlineData("https://example.org/a b;touch /tmp/pwned \"$(id)\"")]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_link_reaches_the_opener_as_one_argument_without_a_shell(string url)
    {
        var record = Path.Combine(folder, "args.txt");
        var opener = Path.Combine(folder, "fake-open");
        // The fake opener records its argument count and its first argument on separate lines; a
        // split address would show up as a count above 1.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        new DesktopUrlOpener(opener).Open(new Uri(url));

        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The shell's redirection creates the record before printf fills it, so waiting for the
        // file alone could read it empty; both lines must be there.
        while (!File.Exists(record) || File.ReadAllLines(record).Length < 2)
        {
            Assert.True(DateTime.UtcNow < deadline, "the opener never ran");
            Thread.Sleep(20);
        }
        var lines = File.ReadAllLines(record);
        Assert.Equal("1", lines[0]);
        Assert.Equal(new Uri(url).AbsoluteUri, lines[1]);
    }

    [Fact]
    public void The_opener_refuses_anything_but_web_addresses()
    {
        // /bin/true does nothing, so a file address that slipped through would fail the assertion
        // without opening anything.
        Assert.Throws<ArgumentException>(() => new DesktopUrlOpener("/bin/true").Open(new Uri("file:///etc/passwd")));
    }

    [Theory]
    [InlineData("ru_RU.UTF-8", null, SystemLanguage.Russian)]
    [InlineData("en_GB.UTF-8", null, SystemLanguage.English)]
    [InlineData("de_DE.UTF-8", "uk_UA.UTF-8", SystemLanguage.Ukrainian)]
    [InlineData("C.UTF-8", null, SystemLanguage.English)]
    [InlineData("xx_YY", null, SystemLanguage.Unknown)]
    [InlineData(null, null, SystemLanguage.English)]
    [InlineData("zh_CN.UTF-8", null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh_Hans", null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-CN", null, SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.Big5", null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.UTF-8", null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh_MO", null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-TW", null, SystemLanguage.ChineseTraditional)]
    [InlineData("zh", null, SystemLanguage.Chinese)]
    public void The_system_language_comes_from_the_locale(string? lang, string? lcAll, SystemLanguage expected)
    {
        // LC_ALL wins over LANG, as in the row that pairs German with Ukrainian. A null entry
        // reads like an unset variable and gives English, as C does, while the code xx gives
        // Unknown. For Chinese the script or region decides, and bare zh stays undecided.
        var env = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = lcAll };

        Assert.Equal(expected, SystemLanguages.Detect(v => env.GetValueOrDefault(v)));
    }

    [Theory]
    [InlineData(DesktopPlatform.Windows, "ru-RU", SystemLanguage.Russian)]
    [InlineData(DesktopPlatform.Windows, "zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData(DesktopPlatform.MacOS, "zh-Hans-CN", SystemLanguage.ChineseSimplified)]
    [InlineData(DesktopPlatform.MacOS, "de-AT", SystemLanguage.German)]
    [InlineData(DesktopPlatform.MacOS, "", SystemLanguage.English)]
    [InlineData(DesktopPlatform.Linux, "de-AT", SystemLanguage.Russian)]
    public void Windows_and_macOS_take_the_systems_interface_language_and_Linux_its_locale(DesktopPlatform platform, string uiCulture, SystemLanguage expected)
    {
        // LANG stays Russian throughout, so the de-AT rows tell the sources apart: macOS answers
        // German, Linux Russian. An empty culture on macOS gives English and does not fall back to
        // LANG.
        var env = new Dictionary<string, string?> { ["LANG"] = "ru_RU.UTF-8" };

        Assert.Equal(expected, SystemLanguages.Detect(platform, v => env.GetValueOrDefault(v), uiCulture));
    }

    /// <summary>
    /// Each row gives the platform, the font files that exist, and the expected regular and bold
    /// paths, with an empty string for none. The two faces are looked up separately, so they may
    /// come from different families, as in the first row.
    /// </summary>
    public static IEnumerable<object[]> Fonts => new[]
    {
        new object[] { DesktopPlatform.Windows, new[] { @"D:\Win\Fonts\arial.ttf", @"D:\Win\Fonts\segoeuib.ttf", @"D:\Win\Fonts\tahoma.ttf" }, @"D:\Win\Fonts\arial.ttf", @"D:\Win\Fonts\segoeuib.ttf" },
        new object[] { DesktopPlatform.Windows, new[] { @"C:\Users\kid\AppData\Local\Microsoft\Windows\Fonts\verdana.ttf" }, @"C:\Users\kid\AppData\Local\Microsoft\Windows\Fonts\verdana.ttf", "" },
        new object[] { DesktopPlatform.MacOS, new[] { "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/Supplemental/Verdana.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf" }, "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf" },
        new object[] { DesktopPlatform.MacOS, Array.Empty<string>(), "", "" },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Windows_and_macOS_find_a_regular_and_a_bold_face_among_the_fonts_they_ship(DesktopPlatform platform, string[] present, string regular, string bold)
    {
        var env = new Dictionary<string, string?> { ["WINDIR"] = @"D:\Win", ["LOCALAPPDATA"] = @"C:\Users\kid\AppData\Local", ["HOME"] = "/Users/kid" };
        // Paths are compared as written for that system, whichever system runs the test.
        bool Exists(string path) => present.Contains(path.Replace('/', platform == DesktopPlatform.Windows ? '\\' : '/'));

        Assert.Equal(regular, FontLocator.FindRegular(platform, v => env.GetValueOrDefault(v), Exists)?.Replace('/', platform == DesktopPlatform.Windows ? '\\' : '/') ?? "");
        Assert.Equal(bold, FontLocator.FindBold(platform, v => env.GetValueOrDefault(v), Exists)?.Replace('/', platform == DesktopPlatform.Windows ? '\\' : '/') ?? "");
    }

    [Fact]
    public void After_a_pause_the_first_frame_gets_at_most_one_nominal_frame()
    {
        var now = 100.0;
        var clock = new FrameClock(() => now);
        // The first call only sets the time from which the next one measures, so its result is not
        // checked.
        clock.Next();
        now += 0.02;
        Assert.Equal(0.02f, clock.Next(), 4);

        now += 30.0;
        clock.Resume();
        now += 0.5;
        // Half a second passed after Resume, yet the frame is held to NominalFrame; neither that
        // nor the 30 second pause may arrive as one long step.
        Assert.Equal(FrameClock.NominalFrame, clock.Next(), 4);
        now += 0.03;
        // The limit lasts for one frame: the next difference, 0.03, is passed on unchanged.
        Assert.Equal(0.03f, clock.Next(), 4);
    }
}
