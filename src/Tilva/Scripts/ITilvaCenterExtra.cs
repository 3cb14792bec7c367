namespace Tilva;

/// <summary>The facade's second face: links, sharing, permissions and the quit dialog.</summary>
public interface ITilvaCenterExtra
{
    string _urlYourSite { get; }

    /// <summary>The grown-ups' contact address ("" when none is configured).</summary>
    string _supportEmail { get; }

    /// <summary>Whether each link leads somewhere with the settings in force (a link that cannot is not offered).</summary>
    bool _canOpenSite { get; }
    bool _canMoreGames { get; }
    bool _canRate { get; }
    void RateAppGotoMarket();
    void OpenSite();
    void MoreGames();
    void SharedLink(string _title, string _link);
    void SharedImage(string _titleOrUrl, string _imageName, string _imageType);
    void CheckPermissionCamera(DL_OnButtonResponce? _onButtonResponce);
    void AppQuitTry(DL_OnButtonResponce? _onButtonResponce);
}
