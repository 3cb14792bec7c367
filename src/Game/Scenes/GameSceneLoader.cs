using Engine.Hosting;

namespace Game;

/// <summary>
/// Builds the rest of the game scene a part per frame after its first frame, while the preloader's
/// fade still covers the screen: the first frame then holds only the menu and what it shows, not
/// the nine stations. The parts are built in a fixed order, one each frame, so every run (headless
/// or in the window) builds the same scene on the same frames; the start-up object is the last part.
/// </summary>
public sealed class GameSceneLoader : MonoBehaviour
{
    private readonly Queue<Action> parts = new();

    /// <summary>Raised once the last part is built (and the start-up object has woken).</summary>
    public event Action? Loaded;

    public void Add(Action part) => parts.Enqueue(part);

    public override void Update()
    {
        if (!parts.TryDequeue(out var part)) return;
        // Built as a scene is: the new behaviours wake once the whole part is wired.
        EngineHost.Require().Build(part);
        if (parts.Count > 0) return;
        Destroy(gameObject);
        Loaded?.Invoke();
    }
}
