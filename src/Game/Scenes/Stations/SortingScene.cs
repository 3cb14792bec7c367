namespace Game;

/// <summary>Builds Baggage sorting under its station root.</summary>
public static class SortingScene
{
    public static C_SortingController Build(GameSceneContext context, GameObject root)
        => PlaceholderScene.Build<C_SortingController>(context, root, C_GameMananger.ScenaName.sortirovka, "Baggage sorting", Palette.Wall);
}
