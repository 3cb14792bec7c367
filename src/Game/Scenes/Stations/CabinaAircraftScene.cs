namespace Game;

/// <summary>Builds Cockpit under its station root.</summary>
public static class CabinaAircraftScene
{
    public static C_CabinaController Build(GameSceneContext context, GameObject root)
        => PlaceholderScene.Build<C_CabinaController>(context, root, C_GameMananger.ScenaName.airCabina, "Cockpit", Palette.SkyDeep);
}
