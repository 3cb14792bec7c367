/*
 * Checks the wire form of each SDK command against a loopback server that records the requests.
 * The table pairs a command key with its path and its complete field list; Send turns the key into
 * a NetRequest call, and the test compares the request that arrives last on that path. Start-up
 * sends install and init by itself, so those must have arrived before a command is sent and
 * counted. Two further tests check the values in the configuration command and the text of crash
 * reports.
 */
namespace Tilva.Tests.Core;

/// <summary>Every command's form fields, in the order the servers read them, as they arrive on the wire.</summary>
public sealed class CommandFieldTests
{
    /// <summary>
    /// The fields that open each expected list, ahead of the command's own.
    /// </summary>
    private static readonly string[] Defaults = { "Bundle", "GAID", "GaidType", "OSint" };

    /// <summary>
    /// Puts the shared fields first, since the comparison covers order as well as names.
    /// </summary>
    private static string[] With(params string[] _rest) => Defaults.Concat(_rest).ToArray();

    /// <summary>
    /// Each row holds the key that Send understands, the path to watch and the full ordered field
    /// list. A field with an empty value must be absent, not sent blank: "install-empty" is the
    /// install command with an empty referrer, so UtmRaw drops out of its list.
    /// </summary>
    public static TheoryData<string, string, string[]> Commands => new()
    {
        { "session", "/api/session", With("OSV", "BundleVer", "TimerSec", "SDKVerC") },
        { "install", "/api/install", With("SDKVerC", "UtmRaw") },
        { "install-empty", "/api/install", With("SDKVerC") },
        { "report", "/report", With("SDKVerC", "OSV", "Make", "Model", "BundleVer", "Details", "Report", "T") },
        { "gs", "/api/gs", With("Test", "SDKVerC", "BundleVer", "H", "W", "ScreenOrientation", "Lang", "OSV", "Make", "Model", "AdTypeId", "ResetQueue") },
        { "init", "/api/init", With("Test", "SDKVerC", "BundleVer", "H", "W", "ScreenOrientation", "Lang", "OSV", "Make", "Model", "AdTypeId", "ResetQueue", "AdTypeList") },
        { "init-teen", "/api/init", With("Test", "SDKVerC", "BundleVer", "H", "W", "ScreenOrientation", "Lang", "OSV", "Make", "Model", "AdTypeId", "ResetQueue", "YOB", "Gender", "AdTypeList") },
        { "loaded", "/api/ETAdLoaded", With("AdNetworkId", "AdPriceLevel", "TilvaAdId", "BundleVer", "AdTypeId", "T", "SDKVerC") },
        { "failed", "/api/ETLoadFailed", With("AdNetworkId", "AdPriceLevel", "TilvaAdId", "BundleVer", "AdTypeId", "T", "SDKVerC", "ErrorType") },
        { "showing", "/api/ETShow", With("AdNetworkId", "AdPriceLevel", "TilvaAdId", "BundleVer", "AdTypeId", "T", "SDKVerC", "RuleId") },
        { "show-error", "/api/ETShowError", With("AdNetworkId", "AdPriceLevel", "TilvaAdId", "BundleVer", "AdTypeId", "T", "SDKVerC", "Error") },
        { "click", "/api/ETClick", With("AdNetworkId", "AdPriceLevel", "TilvaAdId", "BundleVer", "AdTypeId", "T", "SDKVerC", "RuleId") },
        { "reward", "/api/ETReward", With("AdNetworkId", "AdPriceLevel", "TilvaAdId", "BundleVer", "AdTypeId", "T", "SDKVerC", "RuleId", "RewardIgnore") },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_command_sends_its_fields_in_order_with_empty_values_left_out(string _command, string _path, string[] _fields)
    {
        using var server = new LoopbackServer();
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        // Without this wait, a late install or init from start-up could be counted as the command
        // under test and compared in its place.
        Assert.True(sdk.Pump(() => server.At("/api/install").Length == 1 && server.At("/api/init").Length == 1));
        var before = server.At(_path).Length;
        // The rating is changed after start-up, so only the command sent next carries YOB and
        // Gender. The call itself is the same as for "init".
        if (_command == "init-teen") DadidAza._instance!._contentRating = EContentRating._TEEN;
        Send(sdk.Net, _command);
        Assert.True(sdk.Pump(() => server.At(_path).Length == before + 1), "nothing arrived at " + _path);
        // On paths that start-up has used too, the command's own request is the last one.
        var request = server.At(_path).Last();
        Assert.Equal("POST", request.Method);
        Assert.Equal(_fields, request.FieldNames);
        Assert.Equal(_path == "/report" || _path.StartsWith("/api/", StringComparison.Ordinal) ? "?id=acc-1&token=tok-secret-9" : "", request.Query);
        Assert.Equal("client-1", request.Field("GAID"));
        Assert.Equal("5", request.Field("GaidType"));
        Assert.Equal("0", request.Field("OSint"));
        // Only the two configuration paths ask for a compressed answer; the others must send no
        // such header, which reads as null here.
        Assert.Equal(_path is "/api/init" or "/api/gs" ? "gzip" : "", request.AcceptEncoding ?? "");
    }

    /// <summary>
    /// Translates a table key into the call that sends it. A key without a case sends nothing, so
    /// the caller's wait runs out and the test fails with "nothing arrived".
    /// </summary>
    private static void Send(NetRequest _net, string _command)
    {
        switch (_command)
        {
            case "session": _net.SendSessionTime(26); break;
            case "install": _net.OnInstallRefferer("ref"); break;
            case "install-empty": _net.OnInstallRefferer(""); break;
            case "report": _net.SendCrashReport("details", "error"); break;
            case "gs": _net.DravioScenarioGet(null, EAdUnitType.E._GAME_TOP, false); break;
            case "init" or "init-teen": _net.DravioInit(null, EAdUnitType.E._SELECT, "0,1", true); break;
            case "loaded": _net.SendEventLoaded(EAdNetworkType.E._PLAY_NETWORK, 1, "ad-1", EAdUnitType.E._BANNER); break;
            case "failed": _net.SendEventLoadFailed(EAdNetworkType.E._PLAY_NETWORK, 1, "ad-1", EAdUnitType.E._BANNER, 4); break;
            case "showing": _net.SendEventShowing(EAdNetworkType.E._PLAY_NETWORK, 1, "ad-1", EAdUnitType.E._BANNER, 8); break;
            case "show-error": _net.SendEventShowingError(EAdNetworkType.E._PLAY_NETWORK, 1, "ad-1", EAdUnitType.E._BANNER, "boom"); break;
            case "click": _net.SendEventClick(EAdNetworkType.E._PLAY_NETWORK, 1, "ad-1", EAdUnitType.E._BANNER, 8); break;
            case "reward": _net.SendEventRewarded(EAdNetworkType.E._PLAY_NETWORK, 1, "ad-1", 8, false); break;
        }
    }

    [Fact]
    public void The_configuration_command_carries_the_device_record_and_the_switched_on_ad_types()
    {
        using var server = new LoopbackServer();
        var settings = SdkFixture.Pointing(server);
        // Banner and interstitial are ad types 0 and 1, which is where the "0,1" expected in
        // AdTypeList comes from.
        settings.bannerIsUse = true;
        settings.interstitialIsUse = true;
        using var sdk = new SdkFixture(settings);
        sdk.Start();
        var init = server.At("/api/init").Single();
        Assert.Equal("0", init.Field("Test"));
        Assert.Equal("6.1.3.13", init.Field("SDKVerC"));
        Assert.Equal("1.2.3", init.Field("BundleVer"));
        Assert.Equal("720", init.Field("H"));
        Assert.Equal("1280", init.Field("W"));
        Assert.Equal("3", init.Field("ScreenOrientation"));
        Assert.Equal("EN", init.Field("Lang"));
        Assert.Equal("TestOS 1", init.Field("OSV"));
        Assert.Equal("-2", init.Field("AdTypeId"));
        Assert.Equal("1", init.Field("ResetQueue"));
        Assert.Equal("0,1", init.Field("AdTypeList"));
        Assert.Equal(Application.identifier, init.Field("Bundle"));
    }

    /// <summary>
    /// The columns are marker, code, message and expected report text. A code is put in front with
    /// a colon, so "401" and "bad &amp; worse" give "401: bad $ worse"; an empty code leaves out
    /// the colon too.
    /// </summary>
    [Theory]
    [InlineData("???", "401", "bad & worse", "401: bad $ worse")]
    [InlineData("!!!", "", "a&b&c", "a$b$c")]
    public void A_crash_report_names_class_method_and_marker_and_sends_every_ampersand_as_dollar(string _marker, string _code, string _message, string _report)
    {
        using var server = new LoopbackServer();
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        // The marker is not passed in: it selects the method, and the Details field must then show
        // that CrashError writes "???" and CrashWarn "!!!".
        if (_marker == "???") sdk.Net.CrashError("Cls", "Meth", _code, _message);
        else sdk.Net.CrashWarn("Cls", "Meth", _code, _message);
        Assert.True(sdk.Pump(() => server.At("/report").Length == 1));
        var report = server.At("/report").Single();
        Assert.Equal("U_SDK: Cls: Meth: " + _marker, report.Field("Details"));
        Assert.Equal(_report, report.Field("Report"));
    }
}
