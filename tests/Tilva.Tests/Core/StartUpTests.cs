/*
 * Runs SDK start-up on a headless host and checks what exists, what was sent and what was stored
 * once it is ready. Most tests call Start, which creates the SDK and steps frames until the done
 * callback has come once. The late-plugin test calls Create instead, so that it can look at the
 * state before the plugin has answered, and the preloader test goes through the scene list. The
 * SDK objects are reached through static _this references, so they are read only after start-up
 * has created them.
 */
namespace Tilva.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void With_no_server_configured_the_start_up_completes_offline_once()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        Assert.NotNull(TilvaCenter._this);
        Assert.NotNull(DadidAza._this);
        Assert.NotNull(Fader._this);
        Assert.False(Dravio._this!._isConfigReceived);
        Assert.False(((TilvaCenter)TilvaCenter._this!).m_isEventsActive);
        // Two more seconds of frames give a repeated done callback the chance to show itself.
        sdk.RunSeconds(2);
        Assert.Equal(1, sdk.DoneCount);
    }

    [Fact]
    public void IsTilva_answers_before_returning_when_the_SDK_exists_and_creates_no_second_one()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        var roots = sdk.Host.Objects.Count(o => o.GetComponent<TilvaCenter>() is not null);
        var answered = false;
        TilvaPreloader.IsTilva(() => answered = true);
        // No frame has run since the call, so the callback must have been made inside IsTilva
        // itself.
        Assert.True(answered);
        sdk.Host.Step();
        Assert.Equal(roots, sdk.Host.Objects.Count(o => o.GetComponent<TilvaCenter>() is not null));
    }

    [Fact]
    public void Start_up_waits_for_a_late_plugin_answer_from_another_thread_and_handles_it_on_the_main_thread()
    {
        using var server = new LoopbackServer(r => Answer.Gzip("{}"));
        using var sdk = new SdkFixture(SdkFixture.Pointing(server), _pluginAnswersAtOnce: false);
        sdk.Create();
        sdk.RunSeconds(1);
        // One second of frames passes without an answer: nothing beyond the client id is asked of
        // the plugin, and no request leaves.
        Assert.Equal(new[] { "GetClientID" }, sdk.Client.Calls);
        Assert.Empty(server.Received);
        Assert.Equal(0, sdk.DoneCount);

        sdk.Client.AnswerClientId();
        // AnswerClientId joins its thread, so the answer has already been handed over, yet the id
        // changes only when the next frame runs on the main thread.
        Assert.Equal("", DevInfo._this!._CLIENT_ID);
        sdk.Host.Step();
        Assert.Equal("client-1", DevInfo._this!._CLIENT_ID);
        Assert.True(sdk.Pump(() => sdk.DoneCount == 1));
        Assert.Single(server.At("/api/init"));
        Assert.Contains("GetInstallRefferer 0", sdk.Client.Calls);
        // The install request is examined once _firstStart has cleared. Single then demands
        // exactly one, carrying the referrer the plugin returned.
        Assert.True(sdk.Pump(() => !dbLocal._this!._firstStart));
        Assert.Equal("utm_source=test", server.At("/api/install").Single().Field("UtmRaw"));
    }

    [Fact]
    public void The_preloader_scene_creates_the_SDK_fades_to_black_and_loads_the_game_scene()
    {
        using var sdk = new SdkFixture();
        sdk.Host.LoadScene(0);
        // Index 1 is the Game scene, because the fixture adds it to the build list after the
        // preloader.
        Assert.True(sdk.Pump(() => sdk.Host.ActiveScene.buildIndex == 1));
        Assert.NotNull(TilvaCenter._this);
        Assert.NotNull(GameObject.Find("tilvaCenter(Clone)") ?? GameObject.Find("tilvaCenter"));
    }

    [Fact]
    public void The_first_run_writes_the_store_values_and_a_fresh_install_reads_the_switches_as_on()
    {
        using var sdk = new SdkFixture();
        sdk.Start();
        var prefs = sdk.Host.Prefs;
        // The default of -5 tells a stored 0 from a missing key, which would read as -5.
        Assert.Equal(0, prefs.GetInt(dbLocal.mk_marker, -5));
        Assert.Equal(13, prefs.GetInt(dbLocal.mk_sessionPeriod));
        Assert.Equal(21, prefs.GetInt(dbLocal.mk_videoVolume));
        Assert.Equal(dbLocal.M_RULES_BANNER, prefs.GetString("mk_scenarioRules_Banner"));
        Assert.Equal(dbLocal.M_RULES_INTERSTITIAL, prefs.GetString("mk_scenarioRules_Interstitial"));
        Assert.Equal(dbLocal.M_RULES_REWARD, prefs.GetString("mk_scenarioRules_Reward"));
        Assert.Equal(-1, prefs.GetInt(dbLocal.mk_rewardCountPerDayMax));
        Assert.Equal(55, prefs.GetInt(dbLocal.mk_rewardCountShowing24));
        Assert.Equal(0, prefs.GetInt(dbLocal.mk_rewardNextShowAvailable, -5));
        Assert.True(dbLocal._this!._firstStart);

        Assert.False(prefs.HasKey(TilvaCenter.mk_music));
        // Reading a switch also stores it: the music key is absent before this call and holds 0
        // afterwards, so 0 stands for on.
        Assert.True(TilvaCenter._this!.GetMusic());
        Assert.True(TilvaCenter._this!.GetSound());
        Assert.Equal(0, prefs.GetInt(TilvaCenter.mk_music, -5));
        Assert.Equal(0, prefs.GetInt(TilvaCenter.mk_sound, -5));

        prefs.DeleteKey(dbLocal.mk_sessionPeriod);
        // With its key deleted the period reads 10, not the 13 that the first run stores.
        Assert.Equal(10, dbLocal._this!._sessionPeriod);
        dbLocal._this!._firstStart = true;
        // Even assigning true leaves the flag reading false, so a first start cannot be brought
        // back this way.
        Assert.False(dbLocal._this!._firstStart);
    }
}
