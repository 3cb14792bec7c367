namespace Game;

/// <summary>Builds Cabin cleaning under its station root.</summary>
public static class AircraftCleaningScene
{
    public static C_AircraftCleaning Build(GameSceneContext context, GameObject root)
        => PlaceholderScene.Build<C_AircraftCleaning>(context, root, C_GameMananger.ScenaName.airClearing, "Cabin cleaning", Palette.Wall);
}
