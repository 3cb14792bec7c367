namespace Game;

/// <summary>Builds Baggage claim under its station root.</summary>
public static class BagageScene
{
    public static C_BagageController Build(GameSceneContext context, GameObject root)
        => BagageSceneBuilder.Build(context, root.transform);
}
