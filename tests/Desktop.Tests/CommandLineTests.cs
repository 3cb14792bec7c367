/*
 * Tests the command line in its three steps: Build().Parse reports values that are malformed, Read
 * turns the result into options, and Validate refuses values and combinations that parse but make
 * no sense. The tests keep the steps apart, so an error has to come from the expected one. Only
 * the last test starts the app, to see the exit code and the message a user gets.
 */
using App;

namespace Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// These have to fail in Parse itself. "100x100" has the right form and still belongs here, so
    /// the size is checked for more than its shape while parsing.
    /// </summary>
    [Theory]
    [InlineData("--size", "1280")]
    [InlineData("--size", "wide")]
    [InlineData("--size", "100x100")]
    [InlineData("--seed", "abc")]
    [InlineData("--speed", "fast", "--headless")]
    [InlineData("--fps", "fast")]
    [InlineData("--unknown")]
    public void Values_that_do_not_parse_are_errors(params string[] args)
    {
        Assert.NotEmpty(AppCommandLine.Build().Parse(args).Errors);
    }

    /// <summary>
    /// Several rows are refused only for what is missing or added: "--speed 4" alone fails here but
    /// passes below with "--headless" or "--autoplay", and "--fps 144" fails only beside
    /// "--headless".
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--screenshot", "shot.png", "--headless")]
    [InlineData("--at", "2")]
    [InlineData("--screenshot", "shot.png", "--at", "-1")]
    [InlineData("--speed", "4")]
    [InlineData("--speed", "0.5", "--autoplay")]
    [InlineData("--headless", "--speed", "0")]
    [InlineData("--trips", "0")]
    [InlineData("--headless", "--fullscreen")]
    [InlineData("--headless", "--timings")]
    [InlineData("--config", "/no/such/settings.json")]
    [InlineData("--station", "lounge")]
    [InlineData("--sdk-view", "lounge")]
    [InlineData("--sdk-view", "settings", "--headless")]
    [InlineData("--language", "30")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "5000")]
    [InlineData("--headless", "--fps", "144")]
    public void Options_that_do_not_fit_together_are_refused(params string[] args)
    {
        var parsed = AppCommandLine.Build().Parse(args);
        // An empty error list first proves that the refusal comes from Validate and not from the
        // parser.
        Assert.Empty(parsed.Errors);

        // Read has to get through bad values such as the station "lounge" without throwing, so
        // that Validate can report them.
        Assert.NotEmpty(AppCommandLine.Validate(AppCommandLine.Read(parsed)));
    }

    [Theory]
    [InlineData("--headless", "--speed", "4")]
    [InlineData("--headless", "--autoplay", "--speed", "20")]
    [InlineData("--autoplay", "--speed", "4")]
    public void Speed_is_taken_headless_and_by_the_scripted_player_in_the_window(params string[] args)
    {
        var parsed = AppCommandLine.Build().Parse(args);

        Assert.Empty(AppCommandLine.Validate(AppCommandLine.Read(parsed)));
    }

    [Fact]
    public void Good_options_are_read_and_game_options_passed_on()
    {
        var parsed = AppCommandLine.Build().Parse(new[] { "--size", "800x1000", "--screenshot", "a.png", "--at", "1.5", "--seed", "7", "--autoplay", "--trips", "3", "--gallery" });
        var options = AppCommandLine.Read(parsed);

        Assert.Empty(parsed.Errors);
        Assert.Empty(AppCommandLine.Validate(options));
        Assert.Equal((800, 1000), options.Size);
        Assert.Equal(1.5f, options.ScreenshotAt);
        Assert.Equal(7, options.Seed);
        // Without "--fps" the rate is null, which is distinct from the valid rate 0 tested below.
        Assert.Null(options.FrameRate);
        // Compares the options as a whole, so a member that Read set without being asked would
        // fail the test too. This relies on GameOptions having value equality.
        Assert.Equal(new GameOptions { Autoplay = true, Trips = 3, Gallery = true }, options.Game);
    }

    /// <summary>
    /// The expected rate comes first because the params array has to be the last parameter. Zero is
    /// accepted here, while -1 and 5000 are refused above.
    /// </summary>
    [Theory]
    [InlineData(0, "--fps", "0")]
    [InlineData(144, "--fps", "144", "--autoplay")]
    public void The_window_frame_rate_is_read(int rate, params string[] args)
    {
        var options = AppCommandLine.Read(AppCommandLine.Build().Parse(args));

        Assert.Empty(AppCommandLine.Validate(options));
        Assert.Equal(rate, options.FrameRate);
    }

    /// <summary>
    /// The mode word is optional: bare "--autoplay" means Script. "Monkey" shows that case does not
    /// matter, and the rows with more options show that the word does not swallow what follows it.
    /// </summary>
    [Theory]
    [InlineData(Game.AutoplayMode.Script, "--autoplay")]
    [InlineData(Game.AutoplayMode.Child, "--autoplay", "child")]
    [InlineData(Game.AutoplayMode.Monkey, "--autoplay", "Monkey", "--seed", "3")]
    [InlineData(Game.AutoplayMode.Child, "--headless", "--autoplay", "child", "--station", "cabin")]
    public void The_autoplay_mode_is_read(Game.AutoplayMode mode, params string[] args)
    {
        var parsed = AppCommandLine.Build().Parse(args);
        var options = AppCommandLine.Read(parsed);

        Assert.Empty(parsed.Errors);
        Assert.True(options.Game.Autoplay);
        Assert.Equal(mode, options.Game.AutoplayMode);
    }

    [Fact]
    public void An_unknown_autoplay_mode_is_an_error()
    {
        // An unknown mode already fails in Parse, unlike an unknown station, which parses and is
        // refused by Validate.
        Assert.NotEmpty(AppCommandLine.Build().Parse(new[] { "--autoplay", "toddler" }).Errors);
        Assert.False(AppCommandLine.Read(AppCommandLine.Build().Parse(Array.Empty<string>())).Game.Autoplay);
    }

    /// <summary>
    /// The words a user types differ from the enum names, as with desk for kassa and cockpit for
    /// airCabina, and their case is ignored.
    /// </summary>
    [Theory]
    [InlineData("desk", Game.C_GameMananger.ScenaName.kassa)]
    [InlineData("Cockpit", Game.C_GameMananger.ScenaName.airCabina)]
    [InlineData("taxi", Game.C_GameMananger.ScenaName.taxi)]
    public void A_station_name_is_read(string name, Game.C_GameMananger.ScenaName station)
    {
        var options = AppCommandLine.Read(AppCommandLine.Build().Parse(new[] { "--station", name, "--autoplay", "--headless" }));

        Assert.Empty(AppCommandLine.Validate(options));
        Assert.Equal(station, options.Game.Station);
    }

    [Fact]
    public void An_unknown_station_exits_with_2_and_lists_the_stations()
    {
        using var app = new AppProcess();
        var (code, _, error) = app.Run("--station", "lounge", "--headless");

        Assert.Equal(2, code);
        // The whole list is matched as one string, so adding, renaming or reordering a station
        // means changing this text as well.
        Assert.Contains("desk, customs, sorting, repair, washing, cabin, cockpit, claim, taxi", error);
    }
}
