namespace Engine;

/// <summary>Hints for the renderer of the running host.</summary>
public static class Drawings
{
    /// <summary>
    /// Readies the pictures under a root that is about to be shown (it may still be inactive), so
    /// its first frames do not wait for them: call it while a fade hides the screen.
    /// </summary>
    public static void Prepare(GameObject root) => Hosting.EngineHost.Current?.PrepareDrawings(root);
}
