namespace Game;

/// <summary>Builds Cabin cleaning under its station root.</summary>
public static class AircraftCleaningScene
{
    public static C_AircraftCleaning Build(GameSceneContext context, GameObject root) => CabinSceneBuilder.Build(context, root);
}
