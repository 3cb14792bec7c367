namespace Game;

/// <summary>Builds Baggage claim under its station root.</summary>
public static class BagageScene
{
    public static C_BagageController Build(GameSceneContext context, GameObject root)
        => PlaceholderScene.Build<C_BagageController>(context, root, C_GameMananger.ScenaName.airPortEnd, "Baggage claim", Palette.WallShade);
}
