namespace Tilva.Tests.Core;

/// <summary>The configuration step: gzip answers, the static mirror, and the answer that never comes.</summary>
public sealed class ConfigurationFetchTests
{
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

    public static TheoryData<string, Answer> FailedInit => new()
    {
        { "server error", Answer.Fail },
        { "empty gzip", Answer.Gzip("") },
        { "not gzip", Answer.Ok("{\"G\":{}}") },
        { "corrupt gzip", new Answer(200, new byte[] { 0x1f, 0x8b, 1, 2, 3, 4 }) },
    };

    [Theory]
    [MemberData(nameof(FailedInit))]
    public void A_failed_or_empty_init_falls_back_to_the_mirror_GET_with_gzip(string _case, Answer _initAnswer)
    {
        using var server = new LoopbackServer(r => r.Path == "/api/init" ? _initAnswer
            : r.Path.StartsWith("/stat/", StringComparison.Ordinal) ? Answer.Gzip("mirror " + _case) : Answer.Ok(""));
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        Assert.Equal("mirror " + _case, Fetch(sdk));
        var mirror = server.Received.Last(r => r.Path.StartsWith("/stat/", StringComparison.Ordinal));
        Assert.Equal("GET", mirror.Method);
        Assert.Equal("/stat/init/0/acc-1", mirror.Path);
        Assert.Equal("", mirror.Query);
        Assert.Equal("gzip", mirror.AcceptEncoding);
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
        sdk.Host.Step(3);
        Assert.Equal("", received);
    }

    [Fact]
    public void A_server_that_accepts_and_never_answers_times_out_and_start_up_still_completes()
    {
        using var server = new LoopbackServer(r => Answer.Never);
        var settings = SdkFixture.Pointing(server);
        // Long enough for a busy machine to deliver both requests before the client gives up.
        settings.requestTimeoutSeconds = 1f;
        using var sdk = new SdkFixture(settings);
        sdk.Create();
        Assert.True(sdk.Pump(() => sdk.DoneCount == 1, 10));
        Assert.Single(server.At("/api/init"));
        Assert.Single(server.Received, r => r.Path.StartsWith("/stat/", StringComparison.Ordinal));
        Assert.False(Dravio._this!._isConfigReceived);
    }

    [Fact]
    public void The_shipped_timeout_is_twenty_seconds()
    {
        Assert.Equal(20f, new TilvaSettings().requestTimeoutSeconds);
    }
}
