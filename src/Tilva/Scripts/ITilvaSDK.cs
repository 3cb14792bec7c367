/*
 * Declares the platform calls that TilvaCenter forwards to through TilvaSDK._this, from sharing to
 * quitting.
 */
namespace Tilva;

/// <summary>The SDK's calls into the platform plugin.</summary>
public interface ITilvaSDK
{
    /// <summary>
    /// Returns nothing, so a caller cannot read the id from this call; start-up makes it last.
    /// </summary>
    void GetClientID();
    void ChangeOrientation(int _screenOrientation);
    void SetContentRating(int _contentRating);
    void AddNetworkInit(EAdNetworkType.E _eAdNetworkType);
    float BannerGetHeight();
    float BannerGetHeightExtra(EGravity _eGravity);
    void SharedLink(string _title, string _link);
    void SharedImage(string _titleOrUrl, string _imageName, string _imageType);
    void CheckPermissionCamera(DL_OnButtonResponce? _onButtonResponce);
    void AppQuit();
}
