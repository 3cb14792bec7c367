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
            Assert.Equal("https://conf.example", settings.urlDravio);
            Assert.Equal("Studio", settings.developerName);
            Assert.True(settings.bannerIsUse);
            Assert.True(settings.interstitialIsUse);
            Assert.Equal(EStoreType._AMAZON, settings.storeType);

            var environment = new Dictionary<string, string>
            {
                ["TILVA_URL_DRAVIO"] = "http://127.0.0.1:9",
                ["TILVA_URL_EVENTS"] = "https://eventsNN.example",
                ["TILVA_EVENTS_UID"] = "uid",
            };
            TilvaSettingsEnvironment.Apply(settings, name => environment.GetValueOrDefault(name));
            Assert.Equal("http://127.0.0.1:9", settings.urlDravio);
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
    [InlineData("ftp://files.example")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://a.example/?token=x")]
    [InlineData("not an address")]
    public void Anything_but_an_http_or_https_address_is_refused_with_a_log_line(string _address)
    {
        using var sdk = new SdkFixture();
        var settings = new TilvaSettings { urlSession = _address, urlYourSite = _address };
        settings.CheckAddresses();
        Assert.Equal("", settings.urlSession);
        Assert.Equal("", settings.urlYourSite);
        Assert.True(sdk.Host.Recorder.Contains("setting urlSession is not an http or https address"));
        Assert.False(sdk.Host.Recorder.Contains(_address));
    }

    [Fact]
    public void A_broken_config_file_is_reported_and_the_other_settings_stay()
    {
        using var sdk = new SdkFixture();
        var file = Path.Combine(Path.GetTempPath(), "tilva-broken-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, "{ broken");
        try
        {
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
        using var server = new LoopbackServer(r => Answer.Fail);
        var settings = SdkFixture.Pointing(server);
        settings.accountId = "acc&x=1";
        using var sdk = new SdkFixture(settings);
        sdk.Start();
        sdk.Net.CrashError("A", "B", "401", "m");
        Assert.True(sdk.Pump(() => server.At("/report").Length >= 1));
        Assert.Equal("?id=acc%26x%3D1&token=tok-secret-9", server.At("/api/init")[0].Query);
        Assert.Equal("/stat/init/0/acc%26x%3D1", server.Received.First(r => r.Path.StartsWith("/stat/", StringComparison.Ordinal)).Path);
        Assert.DoesNotContain(sdk.Host.Recorder.Lines, l => l.message.Contains("tok-secret-9") || l.message.Contains("acc&x"));
        Assert.True(sdk.Host.Recorder.Contains("/init failed"));
    }
}
