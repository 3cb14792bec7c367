namespace Tilva;

/// <summary>The plugin client: the calls the SDK makes into the platform's plugin.</summary>
public interface IClient
{
    void GetClientID();
    void GetInstallRefferer(int _storeType);
    void ChangeOrientation(int _screenOrientation);
    void SetContentRating(int _contentRating);
    void AddNetworkInit(int _adNetworkType, string _appId);
    float BannerGetHeight();
    float BannerGetHeightExtra(int _gravity);
    void SharedLink(string _title, string _link);
    void SharedImage(string _titleOrUrl, string _imageName, string _imageType);
    void CheckPermissionCamera();
    void AppQuit();
}
