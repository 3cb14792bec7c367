using Engine.Hosting;

namespace Tilva.Testing;

/// <summary>
/// A plugin that answers when the test says so, at once on a worker (<see cref="AnswerAtOnce"/>),
/// or at once on the calling thread (<see cref="AnswerInline"/>: the SDK queues every answer for
/// the next frame, so a game started with it plays the same frames every run). It records every call.
/// </summary>
internal sealed class ScriptedClient : IClient
{
    private readonly IOnTilvaSDK m_onClient;
    private readonly List<string> m_calls = new();

    public ScriptedClient(IOnTilvaSDK _onClient) => m_onClient = _onClient;

    public bool AnswerAtOnce { get; set; } = true;

    public bool AnswerInline { get; set; }

    public string ClientId { get; set; } = "client-1";

    public string Referrer { get; set; } = "utm_source=test";

    /// <summary>A call that throws, as a broken platform bridge does.</summary>
    public string? ThrowsOn { get; set; }

    public string[] Calls
    {
        get { lock (m_calls) return m_calls.ToArray(); }
    }

    /// <summary>Reports the window's turns as the desktop plugin does.</summary>
    public void FollowOrientation(EngineHost _host)
        => _host.OrientationChanged += orientation => Answer(() => m_onClient.OnChangeOrientation(orientation == ScreenOrientation.Portrait ? 1 : 3));

    /// <summary>Answers the client id from another thread and waits until it has been handed over.</summary>
    public void AnswerClientId()
    {
        var thread = new Thread(AnswerClientIdHere);
        thread.Start();
        thread.Join();
    }

    private void AnswerClientIdHere() => m_onClient.OnGetClientID(5, ClientId, "TestOS 1", "1.2.3");

    private void Record(string _call)
    {
        lock (m_calls) m_calls.Add(_call);
        if (ThrowsOn is { } name && _call.StartsWith(name, StringComparison.Ordinal)) throw new InvalidOperationException("the bridge broke on " + name);
    }

    private void Answer(Action _answer)
    {
        if (AnswerInline) _answer();
        else Task.Run(_answer);
    }

    public void GetClientID()
    {
        Record("GetClientID");
        if (AnswerInline) AnswerClientIdHere();
        else if (AnswerAtOnce) Task.Run(AnswerClientId);
    }

    public void GetInstallRefferer(int _storeType)
    {
        Record("GetInstallRefferer " + _storeType);
        Answer(() => m_onClient.OnGetInstallRefferer(Referrer));
    }

    public void ChangeOrientation(int _screenOrientation) => Record("ChangeOrientation " + _screenOrientation);

    public void SetContentRating(int _contentRating) => Record("SetContentRating " + _contentRating);

    public void AddNetworkInit(int _adNetworkType, string _appId)
    {
        Record("AddNetworkInit " + _adNetworkType);
        Answer(() => m_onClient.OnAddNetworkInit(_adNetworkType, true, ""));
    }

    public float BannerGetHeight() => 0;

    public float BannerGetHeightExtra(int _gravity) => 0;

    public void SharedLink(string _title, string _link) => Record("SharedLink");

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType) => Record("SharedImage");

    public void CheckPermissionCamera() => Record("CheckPermissionCamera");

    public void AppQuit() => Record("AppQuit");

    public void AnswerCamera(EButtonResponse _answer) => Task.Run(() => m_onClient.OnCheckPermissionCamera((int)_answer)).Wait();
}
