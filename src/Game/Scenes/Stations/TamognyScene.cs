namespace Game;

/// <summary>Builds Customs under its station root.</summary>
public static class TamognyScene
{
    public static C_TamognyController Build(GameSceneContext context, GameObject root)
        => PlaceholderScene.Build<C_TamognyController>(context, root, C_GameMananger.ScenaName.tamozna, "Customs", Palette.WallShade);
}
