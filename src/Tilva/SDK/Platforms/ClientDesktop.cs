using System.Runtime.InteropServices;

namespace Tilva;

/// <summary>
/// The desktop stand-in for the phone plugin. It answers on a worker thread, as the plugin does:
/// a random client id that it keeps in its own file, the OS version, the app's version as the
/// bundle code, no install referrer, and every network initialisation and permission granted.
/// Screen turns of the window are reported like the phone's orientation changes.
/// </summary>
public sealed class ClientDesktop : IClient
{
    public const int M_CLIENT_TYPE_INSTALL_ID = 2;
    public const string M_CLIENT_ID_FILE = "tilva-client-id";

    private readonly IOnTilvaSDK mi_onClient;
    private readonly string m_clientIdPath;
    private readonly string m_bundleCode;

    public ClientDesktop(IOnTilvaSDK _onClient, bool _isTesting, int _contentRating)
    {
        mi_onClient = _onClient;
        m_clientIdPath = Path.Combine(Application.persistentDataPath, M_CLIENT_ID_FILE);
        m_bundleCode = Application.version;
        if (Engine.Hosting.EngineHost.Current is { } host) host.OrientationChanged += OnHostOrientation;
    }

    public void GetClientID()
        => Answer(() => mi_onClient.OnGetClientID(M_CLIENT_TYPE_INSTALL_ID, ClientIdFile.ReadOrCreate(m_clientIdPath),
            RuntimeInformation.OSDescription, m_bundleCode));

    public void GetInstallRefferer(int _storeType) => Answer(() => mi_onClient.OnGetInstallRefferer(""));

    /// <summary>The window's shape decides the orientation; there is nothing to turn.</summary>
    public void ChangeOrientation(int _screenOrientation) { }

    /// <summary>Nothing on a desktop depends on the rating.</summary>
    public void SetContentRating(int _contentRating) { }

    public void AddNetworkInit(int _adNetworkType, string _appId) => Answer(() => mi_onClient.OnAddNetworkInit(_adNetworkType, true, ""));

    public float BannerGetHeight() => 0f;

    public float BannerGetHeightExtra(int _gravity) => 0f;

    /// <summary>A desktop has no share sheet: a web link opens in the browser.</summary>
    public void SharedLink(string _title, string _link) => Application.OpenURL(_link);

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType)
        => Debug.Log("Tilva: sharing pictures is not available on this computer");

    public void CheckPermissionCamera() => Answer(() => mi_onClient.OnCheckPermissionCamera((int)EButtonResponse._YES));

    public void AppQuit()
    {
        if (Engine.Hosting.EngineHost.Current is { } host) host.OrientationChanged -= OnHostOrientation;
    }

    private void OnHostOrientation(ScreenOrientation _orientation)
        => Answer(() => mi_onClient.OnChangeOrientation(_orientation == ScreenOrientation.Portrait ? 1 : 3));

    private static void Answer(Action _answer) => Task.Run(_answer);
}
