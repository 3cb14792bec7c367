/*
 * Makes the plugin factory throw on its first call, then checks that a retry is scheduled, that
 * the second attempt succeeds and that one TilvaCenter is left.
 */
namespace Tilva.Tests.Core;

/// <summary>A creation that fails is retried a second later, on the main thread, until it succeeds.</summary>
public sealed class CreationRetryTests
{
    [Fact]
    public void A_failed_creation_is_logged_retried_and_calls_back_once()
    {
        using var sdk = new SdkFixture();
        // The fixture's factory is kept, since the second attempt has to create a working plugin
        // through it.
        var plugin = TilvaSDK.ms_clientFactory;
        var attempts = 0;
        TilvaSDK.ms_clientFactory = (onClient, test, rating) =>
            ++attempts == 1 ? throw new InvalidOperationException("plugin not ready") : plugin(onClient, test, rating);
        sdk.Create();
        Assert.Null(TilvaCenter._this);
        Assert.NotNull(TilvaPreloader.m_taskReCreateTilva);
        Assert.True(sdk.Host.Recorder.Contains("FramePreloader: CreateTilva: _eTilvaResult = _ERROR : attempt to enter the game"));
        Assert.True(sdk.Pump(() => sdk.DoneCount == 1, 10));
        Assert.Equal(2, attempts);
        Assert.Null(TilvaPreloader.m_taskReCreateTilva);
        // Two more seconds leave room for a stray retry, which would raise DoneCount or leave a
        // second live TilvaCenter.
        sdk.RunSeconds(2);
        Assert.Equal(1, sdk.DoneCount);
        Assert.Single(sdk.Host.Objects, o => o.GetComponent<TilvaCenter>() is not null && !o.IsDestroyed);
    }
}
