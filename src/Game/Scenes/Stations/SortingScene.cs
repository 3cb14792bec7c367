namespace Game;

/// <summary>Builds Baggage sorting under its station root.</summary>
public static class SortingScene
{
    public static C_SortingController Build(GameSceneContext context, GameObject root)
        => SortingSceneBuilder.Build(context, root);
}
