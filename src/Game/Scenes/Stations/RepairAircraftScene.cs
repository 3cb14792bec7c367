namespace Game;

/// <summary>Builds Aircraft repair under its station root.</summary>
public static class RepairAircraftScene
{
    public static C_RepairAircraftController Build(GameSceneContext context, GameObject root)
        => PlaceholderScene.Build<C_RepairAircraftController>(context, root, C_GameMananger.ScenaName.repair, "Aircraft repair", Palette.Sky);
}
