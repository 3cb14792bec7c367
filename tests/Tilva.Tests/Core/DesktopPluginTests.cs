/*
 * Runs the SDK with ClientDesktop in place of the scripted plugin and checks that its client id
 * arrives later from a worker, reaches the servers and is read back from its file on the next
 * start. ClientIdFile is also tested alone with a write that fails halfway. The last test closes
 * the window and checks that the session's total is sent.
 */
namespace Tilva.Tests.Core;

/// <summary>The desktop stand-in for the phone plugin, and the end of a session when the window closes.</summary>
public sealed class DesktopPluginTests
{
    /// <summary>
    /// Replaces the static factory, so it has to be called after the fixture is built and before
    /// Create, which uses the factory.
    /// </summary>
    private static void UseDesktopPlugin()
        => TilvaSDK.ms_clientFactory = (onClient, isTesting, rating) => new ClientDesktop(onClient, isTesting, rating);

    [Fact]
    public void The_desktop_plugin_answers_on_a_worker_thread_with_a_client_id_it_keeps_across_starts()
    {
        using var server = new LoopbackServer();
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        UseDesktopPlugin();
        sdk.Create();
        // The id is still empty right after Create; it appears only once the worker's answer has
        // been taken over while frames are pumped.
        Assert.Equal("", DevInfo._this!._CLIENT_ID);
        Assert.True(sdk.Pump(() => sdk.DoneCount == 1));
        var id = DevInfo._this!._CLIENT_ID;
        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(ClientDesktop.M_CLIENT_TYPE_INSTALL_ID, DevInfo._this!._CLIENT_TYPE);
        Assert.Equal(Application.version, DevInfo._this!._BUNDLE_CODE);
        Assert.NotEqual("-987", DevInfo._this!._OPERATING_SYSTEM_VERSION);
        Assert.Equal(id, server.At("/api/init").Single().Field("GAID"));
        Assert.True(sdk.Pump(() => server.At("/api/install").Length == 1), "the first start reports the install");
        Assert.DoesNotContain(server.At("/api/install").Single().Fields, f => f.Key == "UtmRaw");

        // Dropping the singletons and views imitates a new start in the same process. The id file
        // remains, so a new ClientDesktop must answer with the same id.
        TilvaSingletons.Reset();
        TilvaViews.Forget();
        string? again = null;
        var client = new ClientDesktop(new RecordingAnswers(i => again = i), false, 0);
        client.GetClientID();
        Assert.True(SpinWait.SpinUntil(() => again is not null, TimeSpan.FromSeconds(5)));
        Assert.Equal(id, again);
    }

    [Fact]
    public void A_write_of_the_client_id_cut_off_before_it_ends_leaves_no_broken_id_and_the_next_id_is_kept()
    {
        var folder = SdkFixture.NewFolder();
        var path = Path.Combine(folder, ClientDesktop.M_CLIENT_ID_FILE);
        try
        {
            using (var sdk = new SdkFixture(_folder: folder))
            {
                // The hook runs before the new file gets its final name. When it throws,
                // ReadOrCreate still returns a usable id but leaves nothing under the path, so the
                // next call creates an id and keeps it.
                ClientIdFile.ms_beforeRename = () => throw new IOException("killed");
                Assert.True(Guid.TryParse(ClientIdFile.ReadOrCreate(path), out _));
                ClientIdFile.ms_beforeRename = null;
                Assert.False(File.Exists(path));
                var id = ClientIdFile.ReadOrCreate(path);
                Assert.True(Guid.TryParse(id, out _));
                Assert.Equal(id, ClientIdFile.ReadOrCreate(path));
                // The trailing wildcard also finds files whose names merely begin with the id
                // file's name, so a leftover of the broken write would show up here.
                Assert.Equal(new[] { path }, Directory.GetFiles(folder, ClientDesktop.M_CLIENT_ID_FILE + "*"));
            }
        }
        finally
        {
            // The hook is static and would break later tests if a failed assertion left it set, so
            // it is cleared here as well.
            ClientIdFile.ms_beforeRename = null;
            SdkFixture.DeleteFolder(folder);
        }
    }

    [Fact]
    public void Closing_the_window_sends_the_sessions_active_time_once()
    {
        using var server = new LoopbackServer();
        using var sdk = new SdkFixture(SdkFixture.Pointing(server));
        sdk.Start();
        sdk.RunSeconds(4.2f);
        var total = ThreadTimer._this!.GetActiveTimeInSecond(0);
        sdk.Host.RequestQuit();
        // Quitting only starts the report; the wait lets the transfer finish before the requests
        // are counted.
        Assert.True(NetTransport.WaitForInFlight(TimeSpan.FromSeconds(5)));
        sdk.Host.Step();
        Assert.Equal(new[] { total.ToString() }, server.At("/api/session").Select(r => r.Field("TimerSec")));
    }

    /// <summary>
    /// Passes on the client id and ignores the other answers. The callback runs on the plugin's
    /// worker thread, which is why the test spins until the value appears.
    /// </summary>
    private sealed class RecordingAnswers(Action<string> _onClientId) : IOnTilvaSDK
    {
        public void OnGetClientID(int _clientType, string _clientId, string _operating_system_version, string _bundle_code) => _onClientId(_clientId);
        public void OnGetInstallRefferer(string _installRefferer) { }
        public void OnChangeOrientation(int _screenOrientation) { }
        public void OnAddNetworkInit(int _adNetworkType, bool _isPermissionReceived, string _messageError) { }
        public void OnCheckPermissionCamera(int _buttonResponse) { }
        public void OnCrashReport(string _crashDetails, string _messageError) { }
    }
}
