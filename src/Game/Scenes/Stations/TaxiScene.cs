namespace Game;

/// <summary>Builds Taxi under its station root.</summary>
public static class TaxiScene
{
    public static C_TaxiController Build(GameSceneContext context, GameObject root)
        => TaxiSceneBuilder.Build(context, root.transform);
}
