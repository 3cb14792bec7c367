/*
 * Tests how the SDK fetches its configuration: a POST to the init path, then a GET to the static
 * mirror if that gives nothing usable, and an empty answer if both fail. Some tests call Fetch
 * after a normal start and look at the text handed to the callback. Others call Create and pump
 * frames themselves, to measure start-up against its time budget when servers are slow or silent.
 * The size cases use texts built by Answers and a lowered answer limit.
 */
namespace Tilva.Tests.Core;

/// <summary>Answers made to measure: JSON of a given size, and text that does not compress.</summary>
internal static class Answers
{
    /// <summary>
    /// An entry takes 14 characters and a comma, and the frame around them 8, so n entries give 15n
    /// + 7 characters: 2000 entries make 30007.
    /// </summary>
    public static string Json(int _entries)
        => "{\"Q\":[" + string.Join(",", Enumerable.Range(0, _entries).Select(i => "{\"A\":1,\"R\":[]}")) + "]}";

    /// <summary>
    /// The fixed seed gives the same text in each run. Base64 turns 3 bytes into 4 characters, so
    /// there is always enough to cut to the length. A character carries 6 random bits, so gzip
    /// can't get far below three quarters of the length.
    /// </summary>
    public static string Noise(int _length)
    {
        var random = new System.Random(7);
        var bytes = new byte[_length];
        random.NextBytes(bytes);
        return Convert.ToBase64String(bytes)[.._length];
    }
}

/// <summary>The configuration step: gzip answers, the static mirror, and the answer that never comes.</summary>
public sealed class ConfigurationFetchTests
{
    /// <summary>
    /// Runs the configuration step once more after start-up and returns its text. Null means that
    /// no answer has come yet, so an empty string counts as a finished step.
    /// </summary>
    private static string? Fetch(SdkFixture _sdk)
    {
        string? received = null;
        _sdk.Net.DravioInit((text, extra) => received = text, EAdUnitType.E._SELECT, "1", true);
        Assert.True(_sdk.Pump(() => received is not null, 15), "the configuration step did not end");
        return received;
    }

    [Fact]
    public void A_gzip_answer_reaches_the_callback_as_text()
    {
        using var server = new LoopbackServer(r => r.Path == "/api/init" ? Answer.Gzip("{\"E\":\"é\"}") : Answer.Ok(""));
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        Assert.Equal("{\"E\":\"é\"}", Fetch(sdk));
        Assert.DoesNotContain(server.Received, r => r.Path.StartsWith("/stat/", StringComparison.Ordinal));
    }

    /// <summary>
    /// 65536 bytes, small enough to exceed cheaply. It bounds the body both as received and once
    /// decompressed.
    /// </summary>
    private const int M_LIMIT = 64 << 10;

    /// <summary>
    /// A gzip stream ends with 8 bytes of checksum and length, so the cut by 8 leaves complete data
    /// that can no longer be verified. The noise of 196608 characters stays near 147000 bytes
    /// compressed, over the limit already on arrival. The 2621440 spaces shrink to a few thousand
    /// bytes and pass the limit only while being decompressed.
    /// </summary>
    public static TheoryData<string, Answer> FailedInit => new()
    {
        { "server error", Answer.Fail },
        { "empty gzip", Answer.Gzip("") },
        { "corrupt gzip", new Answer(200, new byte[] { 0x1f, 0x8b, 1, 2, 3, 4 }) },
        { "cut short by one byte", Answer.GzipCut(Answers.Json(2000), 1) },
        { "cut short by its trailer", Answer.GzipCut(Answers.Json(2000), 8) },
        { "cut short by half", Answer.GzipCut(Answers.Json(2000), Answer.Gzip(Answers.Json(2000)).Body.Length / 2) },
        { "larger than the limit compressed", Answer.Gzip(Answers.Noise(3 * M_LIMIT)) },
        { "larger than the limit once decompressed", Answer.Gzip(new string(' ', 40 * M_LIMIT)) },
        { "a gzip body without end", Answer.EndlessGzip },
    };

    [Theory]
    [MemberData(nameof(FailedInit))]
    public void A_failed_empty_cut_short_or_oversized_init_falls_back_to_the_mirror_GET_with_gzip(string _case, Answer _initAnswer)
    {
        // The mirror's text contains the case name, so a match proves that the text came from the
        // mirror and not from remains of the broken init answer.
        using var server = new LoopbackServer(r => r.Path == "/api/init" ? _initAnswer
            : r.Path.StartsWith("/stat/", StringComparison.Ordinal) ? Answer.Gzip("mirror " + _case) : Answer.Ok(""));
        var settings = SdkFixture.Pointing(server);
        settings.answerLimitBytes = M_LIMIT;
        using var sdk = new SdkFixture(settings);
        sdk.Start();
        Assert.Equal("mirror " + _case, Fetch(sdk));
        // Start-up has already gone through the same fallback, so the last mirror request is the
        // one made by Fetch. The account id is part of its path, and the query stays empty.
        var mirror = server.Received.Last(r => r.Path.StartsWith("/stat/", StringComparison.Ordinal));
        Assert.Equal("GET", mirror.Method);
        Assert.Equal("/stat/init/0/acc-1", mirror.Path);
        Assert.Equal("", mirror.Query);
        Assert.Equal("gzip", mirror.AcceptEncoding);
    }

    [Fact]
    public void A_plain_answer_where_gzip_was_asked_is_read_as_text_without_the_mirror()
    {
        using var server = new LoopbackServer(r => r.Path == "/api/init" ? Answer.Ok("{\"G\":{}}") : Answer.Gzip("mirror"));
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        Assert.Equal("{\"G\":{}}", Fetch(sdk));
        Assert.DoesNotContain(server.Received, r => r.Path.StartsWith("/stat/", StringComparison.Ordinal));
    }

    [Fact]
    public void An_answer_of_the_limit_arrives_whole()
    {
        // 65536 / 16 is 4096 entries, which makes 61447 characters: just under the limit, and far
        // enough up the range that a smaller cap would cut it.
        var text = Answers.Json(M_LIMIT / 16);
        using var server = new LoopbackServer(r => r.Path == "/api/init" ? Answer.Gzip(text) : Answer.Gzip("mirror"));
        var settings = SdkFixture.Pointing(server);
        settings.answerLimitBytes = M_LIMIT;
        using var sdk = new SdkFixture(settings);
        sdk.Start();
        Assert.InRange(text.Length, M_LIMIT * 3 / 4, M_LIMIT);
        Assert.Equal(text, Fetch(sdk));
    }

    [Fact]
    public void A_failing_mirror_ends_the_step_with_an_empty_answer()
    {
        using var server = new LoopbackServer(r => Answer.Fail);
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        Assert.Equal("", Fetch(sdk));
    }

    [Fact]
    public void With_no_server_configured_the_step_ends_at_once_with_an_empty_answer()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        string? received = null;
        sdk.Net.DravioInit((text, extra) => received = text, EAdUnitType.E._SELECT, "", true);
        // No transfer is started, so a few frames are enough and no pumping for a server is
        // needed.
        sdk.Host.Step(3);
        Assert.Equal("", received);
    }

    [Fact]
    public void Against_a_server_that_accepts_and_never_answers_start_up_ends_within_its_budget_on_the_stored_rules()
    {
        using var server = new LoopbackServer(r => Answer.Never);
        var settings = SdkFixture.Pointing(server);
        // The request timeout lies far above the budget of 1 second, so an end within 4 seconds
        // can only be the budget's doing. Both init and the mirror must have been asked by then.
        settings.requestTimeoutSeconds = 20;
        settings.startupBudgetSeconds = 1;
        using var sdk = new SdkFixture(settings);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        sdk.Create();
        Assert.True(sdk.Pump(() => sdk.DoneCount == 1, 10, _framesDuringTransfers: true));
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.9, 4);
        Assert.Single(server.At("/api/init"));
        Assert.Single(server.Received, r => r.Path.StartsWith("/stat/", StringComparison.Ordinal));
        Assert.False(Dravio._this!._isConfigReceived);
        Assert.Equal(3, Assert.Single(Dravio._this!.GetRules(EAdUnitType.E._INTERSTITIAL)).m_timeShow);
        Assert.DoesNotContain(sdk.Host.Recorder.Lines, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void An_answer_after_the_budget_still_reaches_the_store_and_start_up_ends_once()
    {
        // Init answers after 2 seconds, past the budget of 1, and the mirror stays silent.
        // Start-up thus ends on the stored period of 13, and the late answer changes it to 40
        // afterwards.
        using var server = new LoopbackServer(r => r.Path == "/api/init"
            ? Answer.Gzip("{\"G\":{\"SessionPeriod\":40,\"RD\":\"https://late.example\"}}").After(2)
            : Answer.Never);
        var settings = SdkFixture.Pointing(server);
        settings.startupBudgetSeconds = 1;
        using var sdk = new SdkFixture(settings);
        sdk.Create();
        Assert.True(sdk.Pump(() => sdk.DoneCount == 1, 10, _framesDuringTransfers: true));
        Assert.Equal(13, dbLocal._this!._sessionPeriod);
        Assert.True(sdk.Pump(() => dbLocal._this!._sessionPeriod == 40, 10, _framesDuringTransfers: true));
        Assert.Equal("https://late.example", dbLocal._this!._domenUrlClick);
        // A new PrefsStore reads the file again, which shows that the late value was written to
        // disk and not just held in memory.
        Assert.Equal(40, new PrefsStore(sdk.Host.Prefs.FilePath).GetInt(dbLocal.mk_sessionPeriod));
        Assert.Equal(1, sdk.DoneCount);
    }

    [Fact]
    public void A_bridge_that_throws_while_the_answer_is_applied_still_ends_start_up_on_the_stored_settings()
    {
        // "CR" in the answer makes the SDK call SetContentRating, the call on which the plugin is
        // told to throw. The exception must be logged without holding back the start-up callback.
        using var server = new LoopbackServer(r => r.Path == "/api/init" ? Answer.Gzip("{\"G\":{\"SessionPeriod\":40,\"CR\":1}}") : Answer.Fail);
        using var sdk = new SdkFixture(SdkFixture.Pointing(server), _pluginThrowsOn: "SetContentRating");
        sdk.Create();
        Assert.True(sdk.Pump(() => sdk.DoneCount == 1, 4, _framesDuringTransfers: true), "the start-up callback never came");
        Assert.Contains(sdk.Host.Recorder.Lines, l => l.level == LogLevel.Error && l.message.Contains("could not be applied"));
        Assert.NotNull(Fader._this);
    }

    [Fact]
    public void When_init_is_slow_the_mirror_is_asked_within_the_budget_and_its_answer_is_used()
    {
        using var server = new LoopbackServer(r => r.Path == "/api/init" ? Answer.Never : Answer.Gzip("{\"G\":{\"SessionPeriod\":30}}"));
        var settings = SdkFixture.Pointing(server);
        // Waiting for init to time out would take 20 seconds, so the mirror has to be asked while
        // init is still open. The period of 30 occurs only in the mirror's answer.
        settings.requestTimeoutSeconds = 20;
        settings.startupBudgetSeconds = 2;
        using var sdk = new SdkFixture(settings);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        sdk.Create();
        Assert.True(sdk.Pump(() => sdk.DoneCount == 1, 10, _framesDuringTransfers: true));
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.9, 4);
        Assert.True(Dravio._this!._isConfigReceived);
        Assert.Equal(30, dbLocal._this!._sessionPeriod);
    }

    [Fact]
    public void The_shipped_timeout_is_twenty_seconds()
    {
        // Checked on fresh settings, because tests here that depend on timing set their own value.
        Assert.Equal(20f, new TilvaSettings().requestTimeoutSeconds);
    }
}
