namespace Game;

/// <summary>Builds Aircraft washing under its station root.</summary>
public static class WashingAircraftScene
{
    public static C_WashingAircraft Build(GameSceneContext context, GameObject root)
        => WashingAircraftSceneBuilder.Build(context, root);
}
