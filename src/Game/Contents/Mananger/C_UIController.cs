using System.Collections;
using Tilva;
using Game.Contents.Kassa;
using Game.Contents.Tamogny;

namespace Game;

/// <summary>The menu and the one dispatcher of every on-screen button's action.</summary>
public sealed class C_UIController : MonoBehaviour
{
    private static readonly HostLocal<C_UIController?> mc_this_host = new();
    public static C_UIController? mc_this { get => mc_this_host.Value; set => mc_this_host.Value = value; }

    public static C_UIController _this => mc_this!;

    public C_StartController c_startController = null!;
    public C_GameMananger c_gameMananger = null!;
    public C_Player c_player = null!;
    public C_KassaController c_kassaController = null!;
    public C_TamognyController c_tamognyController = null!;

    public C_ButtonMove mc_buttonPlay = null!;
    public C_ButtonMove mc_buttonQuit = null!;
    public C_ButtonMove mc_buttonTilva = null!;
    public C_ButtonMove mc_buttonRate = null!;
    public C_Animation[] c_playerStart = Array.Empty<C_Animation>();
    public AnimationCurve mac_scale = new(new Keyframe(0, 1), new Keyframe(0.5f, 0.85f), new Keyframe(1, 1));

    public AnimationCurve _acScale => mac_scale;

    /// <summary>
    /// The menu press under way: the first accepted press on a menu button or figure holds the
    /// menu until its action has finished (its dialog closed); play holds it for good. Presses
    /// on the other menu buttons meanwhile are ignored, so two dialogs never stack and no dialog
    /// opens over a station.
    /// </summary>
    private E_Enums? m_menuPress;

    private static bool IsMenuAction(E_Enums action)
        => action is E_Enums.play or E_Enums.quit or E_Enums.tilva or E_Enums.rate or (>= E_Enums.player0 and <= E_Enums.player2);

    /// <summary>Whether a press carrying <paramref name="action"/> may act now; a menu press takes the menu.</summary>
    public bool TryTakePress(E_Enums action)
    {
        if (!IsMenuAction(action)) return true;
        if (m_menuPress is not null) return false;
        m_menuPress = action;
        return true;
    }

    private void ReleaseMenu() => m_menuPress = null;

    public void StartGame()
    {
        // A reloaded scene brings a new dispatcher; the old one is gone with its scene.
        if (mc_this is null || mc_this.IsDestroyed) mc_this = this;
        c_player.StartScene();
        C_Audio.f_PlayLoop(SoundIds.WalkLoop);
        foreach (var figure in c_playerStart) figure.ActivStart();
        StartCoroutine(nameof(IEWaitStart));
    }

    /// <summary>
    /// Instead of the menu: a family drawn as play draws it leaves the menu, and the level flow
    /// takes it straight to <paramref name="station"/>.
    /// </summary>
    public void StartAtStation(C_GameMananger.ScenaName station)
    {
        if (mc_this is null || mc_this.IsDestroyed) mc_this = this;
        c_player.StartScene();
        foreach (var figure in c_playerStart) figure.DiactivStart();
        c_gameMananger.StartStation(station, Random.Range(0, 3));
    }

    private IEnumerator IEWaitStart()
    {
        yield return new WaitForSeconds(1.44f);
        mc_buttonPlay.ActiveButton();
        mc_buttonQuit.ActiveButton();
        mc_buttonTilva.ActiveButton();
    }

    public void ClickAction(E_Enums enumState)
    {
        if (IsMenuAction(enumState) && m_menuPress != enumState && !TryTakePress(enumState)) return;
        switch (enumState)
        {
            case E_Enums.play:
                mc_buttonPlay.DiectivButton();
                mc_buttonQuit.DiectivButton();
                mc_buttonTilva.DiectivButton();
                foreach (var figure in c_playerStart) figure.DiactivStart();
                c_gameMananger.StartPlay(Random.Range(0, 3));
                break;
            case E_Enums.player0:
            case E_Enums.player1:
            case E_Enums.player2:
                mc_buttonPlay.DiectivButton();
                mc_buttonQuit.DiectivButton();
                mc_buttonTilva.DiectivButton();
                mc_buttonRate.DiectivButton();
                foreach (var figure in c_playerStart) figure.DiactivStart();
                c_gameMananger.StartPlay(enumState - E_Enums.player0);
                break;
            case E_Enums.quit:
                ((ITilvaCenterExtra)TilvaCenter._this!).AppQuitTry(OnQuitAnswer);
                break;
            case E_Enums.tilva:
                TilvaCenter._this!.ShowSetting(OnSettingBeforeShowing, ReleaseMenu);
                break;
            case E_Enums.rate:
                ReleaseMenu();
                break;
            case E_Enums.mapButton:
                C_Audio.f_PlayOneShot(SoundIds.MapScale);
                c_kassaController.ActivMap();
                break;
            case E_Enums.kassaButton:
                C_Audio.f_PlayOneShot(SoundIds.KassaMove);
                c_kassaController.ActivKassa();
                break;
            case E_Enums.printingButton:
                C_Audio.f_PlayOneShot(SoundIds.Button);
                c_kassaController.ActivPrinting();
                break;
            case >= E_Enums.USA and <= E_Enums.Australia:
                c_kassaController.SelectСountry(enumState - E_Enums.USA);
                break;
            case E_Enums.scaner:
                c_tamognyController.ActivScaner();
                break;
        }
    }

    private void OnQuitAnswer(EButtonResponse _eButtonResponse)
    {
        if (_eButtonResponse == EButtonResponse._YES) TilvaCenter._this!.AppQuit();
        else ReleaseMenu();
    }

    private static void OnSettingBeforeShowing(bool _isBeforeShowing)
    {
        if (_isBeforeShowing)
        {
            C_Audio.MusicVolumePause();
            return;
        }
        C_Audio.UpdateChange();
        C_Audio.MusicVolumeRePlay();
    }
}
