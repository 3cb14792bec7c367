using System.Diagnostics;
using Engine.Hosting;

namespace Tilva.Tests.Core;

/// <summary>
/// A fresh SDK world for one test: a headless host (whose SDK singletons start empty) with its own
/// store and data folder, the given settings, and a scripted plugin.
/// </summary>
internal sealed class SdkFixture : IDisposable
{
    private readonly string m_folder;
    private readonly bool m_isOwnFolder;

    /// <param name="_folder">A data folder an earlier fixture used (the next start of the same install); kept afterwards.</param>
    public SdkFixture(TilvaSettings? _settings = null, bool _pluginAnswersAtOnce = true, string? _pluginThrowsOn = null, string? _folder = null)
    {
        m_isOwnFolder = _folder is null;
        m_folder = _folder ?? NewFolder();
        Directory.CreateDirectory(m_folder);
        Host = new HeadlessHost(prefsPath: Path.Combine(m_folder, "prefs.json"));
        Host.App.PersistentDataPath = m_folder;
        Settings = _settings ?? new TilvaSettings();
        Settings.Check();
        TilvaSettings.Use(Settings);
        TilvaSDK.ms_clientFactory = (onClient, _, _) => Client = new ScriptedClient(onClient) { AnswerAtOnce = _pluginAnswersAtOnce, ThrowsOn = _pluginThrowsOn };
        Host.Seed(3);
        Host.BuildList.Add(new SceneDefinition("Preloader", TilvaPreloader.BuildScene));
        Host.BuildList.Add(new SceneDefinition("Game", () => new GameObject("Game")));
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "tilva-core-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Host { get; }

    public string Folder => m_folder;

    public TilvaSettings Settings { get; }

    public ScriptedClient Client { get; private set; } = null!;

    public int DoneCount { get; private set; }

    /// <summary>Settings that point every server at the loopback server.</summary>
    public static TilvaSettings Pointing(LoopbackServer _server) => new()
    {
        urlDravio = _server.Url,
        urlSession = _server.Url,
        urlEvent = _server.Url,
        urlCrashReport = _server.Url,
        urlEvents = _server.Url,
        urlMirror = _server.Url,
        eventsUID = "uid-7",
        accountId = "acc-1",
        accessToken = "tok-secret-9",
        requestTimeoutSeconds = 5,
    };

    /// <summary>Creates the SDK the way the game scene does, counting the done callbacks.</summary>
    public void Create() => Host.Build(() => TilvaPreloader.IsTilva(() => DoneCount++));

    /// <summary>Creates the SDK and steps until it is ready.</summary>
    public void Start()
    {
        Create();
        Assert.True(Pump(() => DoneCount == 1), "the SDK start-up did not finish");
    }

    /// <summary>
    /// Steps frames until the condition holds; bounded by real seconds. While a transfer is on
    /// the wire no frame runs, so the game time a test measures does not depend on how fast the
    /// machine answers; a test of a server that never answers lets the frames run on
    /// (<paramref name="_framesDuringTransfers"/>), as the game's do.
    /// </summary>
    public bool Pump(Func<bool> _condition, float _maxRealSeconds = 10, bool _framesDuringTransfers = false)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < _maxRealSeconds)
        {
            Host.MakeCurrent();
            if (_condition()) return true;
            if (_framesDuringTransfers || NetTransport._inFlight == 0) Host.Step();
            Thread.Sleep(1);
        }
        Host.MakeCurrent();
        return _condition();
    }

    /// <summary>Runs game seconds, pausing a little now and then so transfers can land.</summary>
    public void RunSeconds(float _seconds)
    {
        var frames = (int)MathF.Ceiling(_seconds / Host.StepSeconds - 1e-4f);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            if (i % 4 == 0) Thread.Sleep(1);
        }
    }

    public NetRequest Net => NetRequest._instance!;

    public void Dispose()
    {
        Host.Dispose();
        if (m_isOwnFolder) DeleteFolder(m_folder);
    }

    public static void DeleteFolder(string _folder)
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
