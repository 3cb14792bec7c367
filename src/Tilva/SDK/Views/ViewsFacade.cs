/*
 * Forwards the views' calls to the one TilvaCenter object, which is looked up again at each
 * access, so nothing is cached here. Center throws InvalidOperationException while that object
 * does not exist, and Extra is the same object cast to its second interface, so it throws then
 * too. AppId goes by the device record instead and works without the facade.
 */
namespace Tilva;

/// <summary>What the views ask of the SDK's facade, in one place.</summary>
internal static class ViewsFacade
{
    private static ITilvaCenter Center => TilvaCenter._this ?? throw new InvalidOperationException("the SDK facade does not exist yet");

    private static ITilvaCenterExtra Extra => (ITilvaCenterExtra)Center;

    public static bool GetMusic() => Center.GetMusic();
    public static bool GetSound() => Center.GetSound();
    public static void SetMusic(bool _status) => Center.SetMusic(_status);
    public static void SetSound(bool _status) => Center.SetSound(_status);
    public static bool GetSwitchScan() => Center.GetSwitchScan();
    public static void SetSwitchScan(bool _status) => Center.SetSwitchScan(_status);
    public static float GetSwitchScanPace() => Center.GetSwitchScanPace();
    public static void SetSwitchScanPace(float _seconds) => Center.SetSwitchScanPace(_seconds);
    public static void MoreGames() => Extra.MoreGames();
    public static void OpenSite() => Extra.OpenSite();
    public static void RateAppGotoMarket() => Extra.RateAppGotoMarket();
    /// <summary>
    /// A null address reads as "", so callers can test the length without a null check;
    /// SupportEmail follows the same rule.
    /// </summary>
    public static string UrlYourSite => Extra._urlYourSite ?? "";
    public static string SupportEmail => Extra._supportEmail ?? "";
    public static bool CanOpenSite => Extra._canOpenSite;
    public static bool CanMoreGames => Extra._canMoreGames;
    public static bool CanRate => Extra._canRate;

    /// <summary>The app's id at its store: the package name the device record was created with.</summary>
    public static string AppId => DevInfo._this?._PACKAGE_NAME is { Length: > 0 } name ? name : Application.identifier;
}
