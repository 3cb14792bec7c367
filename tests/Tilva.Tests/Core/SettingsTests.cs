/*
 * Loads TilvaSettings from temporary JSON files, or builds them directly, and checks both the
 * resulting values and the lines written to the log. The settings in use are static, so each test
 * that calls Load afterwards passes a new TilvaSettings to Use, which keeps one test's values out
 * of the next. Tests that read the log create an SdkFixture before the settings are checked or
 * loaded, because the recorder belongs to that fixture's host. LoadFile serves the tests that only
 * need the result of one JSON text, while the network tests run a loopback server and inspect what
 * reached it.
 */
namespace Tilva.Tests.Core;

/// <summary>The settings: the shipped file, the config file and the environment, web addresses only, secrets kept out of the log.</summary>
public sealed class SettingsTests
{
    [Fact]
    public void The_shipped_settings_configure_no_server_and_keep_events_off()
    {
        var shipped = TilvaSettings.Load(null);
        var addresses = new[]
        {
            ("TILVA_URL_DRAVIO", shipped.urlDravio), ("TILVA_URL_SESSION", shipped.urlSession), ("TILVA_URL_EVENT", shipped.urlEvent),
            ("TILVA_URL_CRASH_REPORT", shipped.urlCrashReport), ("TILVA_URL_EVENTS", shipped.urlEvents), ("TILVA_URL_MIRROR", shipped.urlMirror),
        };
        // A variable set on the machine running the tests can override an address, so an address
        // is compared only when its own variable is unset.
        foreach (var (variable, address) in addresses)
            if (Environment.GetEnvironmentVariable(variable) is null) Assert.Equal("", address);
        TilvaSettings.Use(new TilvaSettings());
        Assert.Equal(20f, shipped.requestTimeoutSeconds);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, TilvaSettings.M_FILE_NAME)));
    }

    [Fact]
    public void A_config_file_overrides_the_keys_it_names_and_the_environment_overrides_both()
    {
        var file = Path.Combine(Path.GetTempPath(), "tilva-config-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, "{\"urlDravio\":\"https://conf.example/\",\"developerName\":\"Studio\",\"bannerIsUse\":true,\"storeType\":\"_AMAZON\"}");
        try
        {
            var settings = TilvaSettings.Load(file);
            // The file's trailing slash is gone, so a request path beginning with a slash can be
            // appended without doubling it.
            Assert.Equal("https://conf.example", settings.urlDravio);
            Assert.Equal("Studio", settings.developerName);
            Assert.True(settings.bannerIsUse);
            // The file does not name this key, so it shows that an unnamed key keeps its value.
            Assert.True(settings.interstitialIsUse);
            Assert.Equal(EStoreType._AMAZON, settings.storeType);

            var environment = new Dictionary<string, string>
            {
                ["TILVA_URL_DRAVIO"] = "http://127.0.0.1:9",
                ["TILVA_URL_EVENTS"] = "https://eventsNN.example",
                ["TILVA_EVENTS_UID"] = "uid",
            };
            // Apply reads variables through the function it is given, so the dictionary replaces
            // the real process environment. Names missing from it yield null.
            TilvaSettingsEnvironment.Apply(settings, name => environment.GetValueOrDefault(name));
            Assert.Equal("http://127.0.0.1:9", settings.urlDravio);
            // The capitals in the host must survive. An address rebuilt through System.Uri, which
            // lower-cases the host, would fail here.
            Assert.Equal("https://eventsNN.example", settings.urlEvents);
            Assert.Equal("uid", settings.eventsUID);
        }
        finally
        {
            File.Delete(file);
            TilvaSettings.Use(new TilvaSettings());
        }
    }

    [Theory]
    [InlineData("ftp://files.example", "is not an http or https address")]
    [InlineData("file:///etc/passwd", "is not an http or https address")]
    [InlineData("javascript:alert(1)", "is not an http or https address")]
    [InlineData("not an address", "is not an http or https address")]
    [InlineData("https://a.example/?token=x", "has a query")]
    [InlineData("https://a.example/#part", "has a fragment")]
    [InlineData("https://user:pw@a.example", "has user info")]
    [InlineData("https://config.example@evil.example", "has user info")]
    [InlineData("http://config.example", "uses plain http")]
    [InlineData("http://10.0.0.7:8080", "uses plain http")]
    public void An_address_a_request_could_not_safely_go_to_is_refused_with_a_log_line(string _address, string _reason)
    {
        using var sdk = new SdkFixture();
        var settings = new TilvaSettings { urlSession = _address, urlYourSite = _address };
        settings.CheckAddresses();
        Assert.Equal("", settings.urlSession);
        Assert.Equal("", settings.urlYourSite);
        Assert.True(sdk.Host.Recorder.Contains("setting urlSession " + _reason));
        // The log names the setting and the reason but not the address, which may itself hold a
        // password or token, as the user:pw and ?token=x rows do.
        Assert.False(sdk.Host.Recorder.Contains(_address));
    }

    [Theory]
    [InlineData("https://config.example/", "https://config.example")]
    [InlineData("https://config.example/base", "https://config.example/base")]
    [InlineData("http://127.0.0.1:9", "http://127.0.0.1:9")]
    [InlineData("http://localhost:8080/", "http://localhost:8080")]
    [InlineData("http://[::1]:8080", "http://[::1]:8080")]
    public void Https_addresses_and_plain_http_to_this_computer_are_used(string _address, string _used)
    {
        using var sdk = new SdkFixture();
        var settings = new TilvaSettings { urlDravio = _address };
        settings.CheckAddresses();
        Assert.Equal(_used, settings.urlDravio);
    }

    [Fact]
    public void An_address_millions_of_characters_long_is_refused_and_start_up_still_completes()
    {
        using var sdk = new SdkFixture();
        sdk.Settings.urlDravio = "https://config.example/" + new string('a', 3_000_000);
        // The fixture's constructor ran Check before this address was set, so the check has to be
        // called by hand. It must come before Start, which then begins with the address already
        // emptied.
        sdk.Settings.CheckAddresses();
        Assert.Equal("", sdk.Settings.urlDravio);
        sdk.Start();
        Assert.True(sdk.Host.Recorder.Contains("setting urlDravio is longer than"));
    }

    /// <summary>
    /// Returns what Load makes of the given JSON text. The finally block runs after the result has
    /// been obtained, so the caller keeps the loaded object although the file is gone and other
    /// settings are in use. A caller that checks the log must create its SdkFixture first.
    /// </summary>
    private static TilvaSettings LoadFile(string _json)
    {
        var file = Path.Combine(Path.GetTempPath(), "tilva-keys-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, _json);
        try
        {
            return TilvaSettings.Load(file);
        }
        finally
        {
            File.Delete(file);
            TilvaSettings.Use(new TilvaSettings());
        }
    }

    [Fact]
    public void A_wrong_typed_value_costs_only_its_own_key_and_the_log_names_it_and_the_value_used()
    {
        using var sdk = new SdkFixture();
        // Valid and invalid keys are interleaved, so a loader that stopped at the first bad value
        // would lose the later good ones, such as bannerIsUse and urlDravio after isKidsMode.
        var settings = LoadFile("{\"developerName\":\"Studio\",\"isKidsMode\":\"yes\",\"bannerIsUse\":true," +
            "\"urlDravio\":\"https://conf.example\",\"requestTimeoutSeconds\":\"soon\",\"storeType\":\"_NOWHERE\"," +
            "\"adNetworks\":[0,\"x\"],\"accessToken\":17}");
        Assert.Equal("Studio", settings.developerName);
        Assert.True(settings.bannerIsUse);
        Assert.Equal("https://conf.example", settings.urlDravio);
        Assert.True(settings.isKidsMode);
        Assert.Equal(20f, settings.requestTimeoutSeconds);
        Assert.Equal(EStoreType._GOOGLE_PLAY, settings.storeType);
        // The file lists two entries, yet ten remain: one bad entry discards the file's whole
        // list, and the valid 0 is not taken on its own.
        Assert.Equal(10, settings.adNetworks.Count);
        Assert.True(sdk.Host.Recorder.Contains("setting isKidsMode in "));
        Assert.True(sdk.Host.Recorder.Contains("is not a valid true or false; using true"));
        Assert.True(sdk.Host.Recorder.Contains("setting requestTimeoutSeconds in "));
        Assert.True(sdk.Host.Recorder.Contains("setting storeType in "));
        Assert.True(sdk.Host.Recorder.Contains("setting accessToken in "));
        // This phrase must be absent, because the file as a whole is still used and only single
        // keys fall back.
        Assert.False(sdk.Host.Recorder.Contains("shipped defaults"));
    }

    /// <summary>
    /// The rows show both ends of a range: requestTimeoutSeconds is held to 1 to 120,
    /// startupBudgetSeconds to 1 to 60, and answerLimitBytes to 65536 to 67108864. For
    /// quitSendSeconds only the lower end, 0, is tried.
    /// </summary>
    [Theory]
    [InlineData("requestTimeoutSeconds", "0.01", 1f)]
    [InlineData("requestTimeoutSeconds", "1e30", 120f)]
    [InlineData("requestTimeoutSeconds", "-5", 1f)]
    [InlineData("startupBudgetSeconds", "0", 1f)]
    [InlineData("startupBudgetSeconds", "3600", 60f)]
    [InlineData("quitSendSeconds", "-1", 0f)]
    [InlineData("answerLimitBytes", "10", 65536f)]
    [InlineData("answerLimitBytes", "2000000000", 67108864f)]
    public void Numbers_are_brought_into_their_range_with_a_log_line(string _key, string _value, float _used)
    {
        using var sdk = new SdkFixture();
        // The value is inserted without quotes, so the JSON holds a number and the range check is
        // tested rather than the type check.
        var settings = LoadFile("{\"" + _key + "\":" + _value + "}");
        // Reflection lets one test cover properties of different numeric types, so each key must
        // be the exact name of a public property. The two byte limits are powers of two and
        // convert to float without rounding.
        var read = Convert.ToSingle(typeof(TilvaSettings).GetProperty(_key)!.GetValue(settings));
        Assert.Equal(_used, read);
        Assert.True(sdk.Host.Recorder.Contains("setting " + _key + " "));
    }

    [Fact]
    public void An_absurd_time_limit_in_force_cannot_stop_a_request_from_ending()
    {
        using var server = new LoopbackServer();
        var settings = SdkFixture.Pointing(server);
        using var sdk = new SdkFixture(settings);
        sdk.Start();
        // Set after the fixture's Check and after start-up, so the value is not brought into range
        // first. It is far beyond what a TimeSpan can hold, so code that converts it unguarded
        // would throw.
        settings.requestTimeoutSeconds = float.MaxValue;
        string? received = null;
        sdk.Net.DravioInit((text, _) => received = text, EAdUnitType.E._SELECT, "", true);
        // The callback must deliver a non-null text within five real seconds, which is what shows
        // that the request ended.
        Assert.True(sdk.Pump(() => received is not null, 5));
    }

    [Fact]
    public void A_broken_config_file_is_reported_and_the_other_settings_stay()
    {
        using var sdk = new SdkFixture();
        var file = Path.Combine(Path.GetTempPath(), "tilva-broken-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, "{ broken");
        try
        {
            // Load must return usable settings rather than throw, even though the text is not
            // valid JSON.
            var settings = TilvaSettings.Load(file);
            Assert.Equal(20f, settings.requestTimeoutSeconds);
            Assert.True(sdk.Host.Recorder.Contains("could not be read"));
        }
        finally
        {
            File.Delete(file);
            TilvaSettings.Use(new TilvaSettings());
        }
    }

    [Fact]
    public void The_account_id_and_token_travel_only_on_the_wire_and_never_reach_the_log()
    {
        // Every request fails, which drives the code that logs failures, where an address with its
        // query could slip into the log. The server is declared before the fixture because using
        // disposes in reverse order, so it outlives its client.
        using var server = new LoopbackServer(r => Answer.Fail);
        var settings = SdkFixture.Pointing(server);
        // The & and = have a meaning in a query. Unescaped, this id would end at acc and add a
        // parameter x=1; escaped, it becomes acc%26x%3D1.
        settings.accountId = "acc&x=1";
        using var sdk = new SdkFixture(settings);
        sdk.Start();
        sdk.Net.CrashError("A", "B", "401", "m");
        Assert.True(sdk.Pump(() => server.At("/report").Length >= 1));
        Assert.Equal("?id=acc%26x%3D1&token=tok-secret-9", server.At("/api/init")[0].Query);
        Assert.Equal("/stat/init/0/acc%26x%3D1", server.Received.First(r => r.Path.StartsWith("/stat/", StringComparison.Ordinal)).Path);
        Assert.DoesNotContain(sdk.Host.Recorder.Lines, l => l.message.Contains("tok-secret-9") || l.message.Contains("acc&x"));
        // Proves that a failure really was logged, so the absence check above did not pass on a
        // silent log.
        Assert.True(sdk.Host.Recorder.Contains("/init failed"));
    }
}
