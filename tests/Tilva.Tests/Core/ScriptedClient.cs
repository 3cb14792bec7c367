namespace Tilva.Tests.Core;

/// <summary>
/// A plugin that answers from its own threads when the test says so (or at once, on a worker,
/// when <see cref="AnswerAtOnce"/> is set). It records every call.
/// </summary>
internal sealed class ScriptedClient : IClient
{
    private readonly IOnTilvaSDK m_onClient;
    private readonly List<string> m_calls = new();

    public ScriptedClient(IOnTilvaSDK _onClient) => m_onClient = _onClient;

    public bool AnswerAtOnce { get; set; } = true;

    public string ClientId { get; set; } = "client-1";

    public string Referrer { get; set; } = "utm_source=test";

    /// <summary>A call that throws, as a broken platform bridge does.</summary>
    public string? ThrowsOn { get; set; }

    public string[] Calls
    {
        get { lock (m_calls) return m_calls.ToArray(); }
    }

    /// <summary>Answers the client id from another thread and waits until it has been handed over.</summary>
    public void AnswerClientId()
    {
        var thread = new Thread(() => m_onClient.OnGetClientID(5, ClientId, "TestOS 1", "1.2.3"));
        thread.Start();
        thread.Join();
    }

    private void Record(string _call)
    {
        lock (m_calls) m_calls.Add(_call);
        if (ThrowsOn is { } name && _call.StartsWith(name, StringComparison.Ordinal)) throw new InvalidOperationException("the bridge broke on " + name);
    }

    public void GetClientID()
    {
        Record("GetClientID");
        if (AnswerAtOnce) Task.Run(AnswerClientId);
    }

    public void GetInstallRefferer(int _storeType)
    {
        Record("GetInstallRefferer " + _storeType);
        Task.Run(() => m_onClient.OnGetInstallRefferer(Referrer));
    }

    public void ChangeOrientation(int _screenOrientation) => Record("ChangeOrientation " + _screenOrientation);

    public void SetContentRating(int _contentRating) => Record("SetContentRating " + _contentRating);

    public void AddNetworkInit(int _adNetworkType, string _appId)
    {
        Record("AddNetworkInit " + _adNetworkType);
        Task.Run(() => m_onClient.OnAddNetworkInit(_adNetworkType, true, ""));
    }

    public float BannerGetHeight() => 0;

    public float BannerGetHeightExtra(int _gravity) => 0;

    public void SharedLink(string _title, string _link) => Record("SharedLink");

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType) => Record("SharedImage");

    public void CheckPermissionCamera() => Record("CheckPermissionCamera");

    public void AppQuit() => Record("AppQuit");

    public void AnswerCamera(EButtonResponse _answer) => Task.Run(() => m_onClient.OnCheckPermissionCamera((int)_answer)).Wait();
}
