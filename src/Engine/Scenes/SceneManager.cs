namespace Engine;

public readonly record struct Scene(int buildIndex, string name)
{
    public bool IsValid => buildIndex >= 0;
}

/// <summary>A scene of the build list: a name and a builder that creates its objects.</summary>
public sealed record SceneDefinition(string Name, Action Build);

/// <summary>Loads scenes of the running host's build list at the end of the frame.</summary>
public static class SceneManager
{
    private static Hosting.EngineHost Host => Hosting.EngineHost.Require();

    public static void LoadScene(int buildIndex) => Host.RequestSceneLoad(buildIndex);

    public static Scene GetActiveScene() => Host.ActiveScene;

    public static int sceneCountInBuildSettings => Host.BuildList.Count;

    public static event Action<Scene> sceneLoaded
    {
        add => Host.SceneLoaded += value;
        remove => Host.SceneLoaded -= value;
    }
}
