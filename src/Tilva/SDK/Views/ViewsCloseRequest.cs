namespace Tilva;

/// <summary>
/// Closing the window asks, as the game's quit button does, so that a child cannot leave by
/// accident: the quit dialog comes up, and "yes" takes the SDK's real quit path (which ends the
/// session and reports it). A second close while the dialog shows quits at once, and so does a
/// close while a grown-up is past the gate (settings, languages, legal texts), so a parent is
/// never trapped. An unsolved gate is closed first, as if the child had closed it.
/// </summary>
internal static class ViewsCloseRequest
{
    public static void OnCloseRequested()
    {
        if (TilvaCenter._this is not { } center || ViewsFullScreens._this is not ViewsFullScreens screens)
        {
            Application.Quit();
            return;
        }
        var gate = screens.mc_viewParentControl;
        var grownUp = screens.mc_viewSettings._isOpen || screens.mc_viewLanguages._isOpen || screens.mc_viewLegal._isOpen;
        if (screens.mc_viewAppQuitTry._isShowing || (grownUp && !gate._isOpen))
        {
            Debug.Log("U_SDK: the window was closed again while asking, or by a grown-up past the gate: quitting");
            center.AppQuit();
            return;
        }
        gate.Cancel();
        ((ITilvaCenterExtra)center).AppQuitTry(answer =>
        {
            if (answer == EButtonResponse._YES) center.AppQuit();
        });
    }
}
