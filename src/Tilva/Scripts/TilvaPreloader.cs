namespace Tilva;

/// <summary>
/// The behaviour of the app's first scene: creates the SDK (retrying a failed creation a second
/// later) and then fades to black and loads the game scene.
/// </summary>
public sealed class TilvaPreloader : MonoBehaviour
{
    public const int M_GAME_SCENE = 1;

    private static readonly HostLocal<Task?> m_taskReCreateTilva_host = new();
    public static Task? m_taskReCreateTilva { get => m_taskReCreateTilva_host.Value; set => m_taskReCreateTilva_host.Value = value; }

    /// <summary>Builds the preloader scene (build index 0).</summary>
    public static void BuildScene()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.backgroundColor = Color.black;
        new GameObject("TilvaPreloader").AddComponent<TilvaPreloader>();
    }

    public override void Start() => IsTilva(LoadNextScena);

    /// <summary>Calls back at once when the SDK exists, otherwise once it has been created.</summary>
    public static void IsTilva(DL_OnDone? _onDone)
    {
        if (TilvaCenter._this is not null)
        {
            _onDone?.Invoke();
            return;
        }
        CreateTilva(_onDone);
    }

    public static void CreateTilva(DL_OnDone? _onDone)
    {
        TilvaCenter.Create(result =>
        {
            if (result != ETilvaResult._ERROR)
            {
                _onDone?.Invoke();
                return;
            }
            Debug.LogError("FramePreloader: CreateTilva: _eTilvaResult = _ERROR : attempt to enter the game");
            m_taskReCreateTilva ??= TaskReCreateTilva(1, _onDone);
        });
    }

    /// <summary>Waits, then tries the creation again on the main thread.</summary>
    public static async Task TaskReCreateTilva(int _secondWating, DL_OnDone? _onDone)
    {
        var mainThread = MainThread.Queue;
        await Task.Delay(_secondWating * 1000).ConfigureAwait(false);
        mainThread.Enqueue(() =>
        {
            m_taskReCreateTilva = null;
            CreateTilva(_onDone);
        });
    }

    /// <summary>Fades to black, then loads the game scene; the fader stays black across the load.</summary>
    public static void LoadNextScena()
    {
        if (Fader._this is { } fader) fader.StartingTo50(() => SceneManager.LoadScene(M_GAME_SCENE));
        else SceneManager.LoadScene(M_GAME_SCENE);
    }
}
