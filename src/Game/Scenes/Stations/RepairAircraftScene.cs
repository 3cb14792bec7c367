namespace Game;

/// <summary>Builds Aircraft repair under its station root.</summary>
public static class RepairAircraftScene
{
    public static C_RepairAircraftController Build(GameSceneContext context, GameObject root)
        => RepairSceneBuilder.Build(context, root.transform);
}
