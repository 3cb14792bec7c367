namespace Tilva;

/// <summary>The facade's second face: links, sharing, permissions and the quit dialog.</summary>
public interface ITilvaCenterExtra
{
    string _urlYourSite { get; }
    void RateAppGotoMarket();
    void OpenSite();
    void MoreGames();
    void SharedLink(string _title, string _link);
    void SharedImage(string _titleOrUrl, string _imageName, string _imageType);
    void CheckPermissionCamera(DL_OnButtonResponce? _onButtonResponce);
    void AppQuitTry(DL_OnButtonResponce? _onButtonResponce);
}
