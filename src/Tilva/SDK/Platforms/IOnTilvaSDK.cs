namespace Tilva;

/// <summary>The plugin's answers to the SDK; they may arrive on any thread.</summary>
public interface IOnTilvaSDK
{
    void OnGetClientID(int _clientType, string _clientId, string _operating_system_version, string _bundle_code);
    void OnGetInstallRefferer(string _installRefferer);
    void OnChangeOrientation(int _screenOrientation);
    void OnAddNetworkInit(int _adNetworkType, bool _isPermissionReceived, string _messageError);
    void OnCheckPermissionCamera(int _buttonResponse);
    void OnCrashReport(string _crashDetails, string _messageError);
}
