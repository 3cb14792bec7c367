using Engine.Hosting;

namespace Tilva.Tests.Views;

/// <summary>A headless host with the SDK started (no server), and helpers to press what its views show.</summary>
internal sealed class ViewsHost : IDisposable
{
    private readonly string m_folder;
    private readonly bool m_isOwnFolder;

    /// <param name="folder">A data folder the caller keeps (to start the same install again); by default a new one, deleted after.</param>
    public ViewsHost(int width = 1280, int height = 720, int seed = 7, string? folder = null)
    {
        m_isOwnFolder = folder is null;
        m_folder = folder ?? Directory.CreateTempSubdirectory("tilva-views-").FullName;
        Host = new HeadlessHost(width, height, prefsPath: Path.Combine(m_folder, "prefs.json"));
        Host.App.PersistentDataPath = m_folder;
        Host.Seed(seed);
        var ready = false;
        Host.Build(() => TilvaPreloader.IsTilva(() => ready = true));
        Assert.True(SdkStart.Wait(Host, () => ready), "the SDK starts without a server");
        Views = TilvaViews._this!;
        Center.m_urlYourSite = M_SITE;
        Center.m_developerName = "Tilva Kids Studio";
        Center.m_supportEmail = M_EMAIL;
        Host.Step();
    }

    public const string M_SITE = "https://example.org";
    public const string M_EMAIL = "help@example.org";

    public HeadlessHost Host { get; }
    public ITilvaViews Views { get; }
    public TilvaCenter Center => (TilvaCenter)TilvaCenter._this!;
    public Fader Fader => (Fader)Tilva.Fader._this!;

    public Vector2 ScreenOf(Transform _transform) => Host.WorldToScreen(_transform.position, Views._camera);

    public Vector2 ScreenOf(Collider _collider) => Host.WorldToScreen(_collider.bounds.center, Views._camera);

    /// <summary>Taps a button and lets its press play out.</summary>
    public void Press(AButton _button)
    {
        Host.Tap(ScreenOf(_button.mh_boxCollider));
        Host.RunSeconds(0.3f);
    }

    public bool WaitFaderIdle(float _seconds = 5) => Host.RunUntil(() => !Fader._isRunning, _seconds);

    public ViewParentControl Gate => (ViewParentControl)ViewParentControl._this!;
    public ViewSettings Settings => (ViewSettings)ViewSettings._this!;
    public ViewLanguages Languages => (ViewLanguages)ViewLanguages._this!;
    public ViewLegal Legal => (ViewLegal)ViewLegal._this!;
    public ViewAppQuitTry Quit => (ViewAppQuitTry)ViewAppQuitTry._this!;
    public ViewsFullScreens Blocker => (ViewsFullScreens)ViewsFullScreens._this!;

    /// <summary>Steps until the gate's panel has slid in and waits for an answer.</summary>
    public void WaitGateReady() => Assert.True(Host.RunUntil(() => Gate._isShowing && !Gate._isBusy, 5));

    public ParentControlButton GateKey(int _digit) => Gate.ml_butParentControl.Single(b => b.m_number == _digit);

    /// <summary>Types a number on the gate's keypad, key by key, as a grown-up would.</summary>
    public void TypeOnGate(int _number)
    {
        foreach (var digit in _number.ToString(System.Globalization.CultureInfo.InvariantCulture)) Press(GateKey(digit - '0'));
    }

    /// <summary>Types the sum the gate asks for.</summary>
    public void SolveGate() => TypeOnGate(Gate._rndAnswer);

    /// <summary>Types a wrong three-digit number.</summary>
    public void MissGate() => TypeOnGate(Gate._rndAnswer == 999 ? 998 : Gate._rndAnswer + 1);

    /// <summary>Opens settings through a passed gate and waits until the screen is fully shown.</summary>
    public void OpenSettings(List<string>? _log = null)
    {
        Settings.Show(b => _log?.Add("before:" + b), () => _log?.Add("finish"));
        WaitGateReady();
        SolveGate();
        Assert.True(Host.RunUntil(() => Settings.gameObject.activeInHierarchy && !Fader._isRunning, 10));
    }

    /// <summary>Presses and lets go of a key; the view sees it on the next frame.</summary>
    public void Key(KeyCode _key) => Host.TapKey(_key);

    /// <summary>Presses and lets go a gamepad button, a frame each.</summary>
    public void Button(GamepadButton _button)
    {
        Host.Gamepad.Press(_button);
        Host.Step();
        Host.Gamepad.Release(_button);
        Host.Step();
    }

    /// <summary>Tab with a shift key held.</summary>
    public void ShiftTab()
    {
        Host.Keyboard.Press(KeyCode.LeftShift);
        Host.TapKey(KeyCode.Tab);
        Host.Keyboard.Release(KeyCode.LeftShift);
    }

    /// <summary>The name of the button the keyboard's focus is on in a view, or null.</summary>
    public static string? Focused(AView _view) => _view._focus._focused?.name;

    public static bool RingShown(AView _view) => _view._focus._ring is { enabled: true } && _view._focus._isRingShown;

    public void Dispose()
    {
        Host.Dispose();
        if (!m_isOwnFolder) return;
        try { Directory.Delete(m_folder, true); }
        catch (IOException) { }
    }
}
