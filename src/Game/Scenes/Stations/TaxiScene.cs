namespace Game;

/// <summary>Builds Taxi under its station root.</summary>
public static class TaxiScene
{
    public static C_TaxiController Build(GameSceneContext context, GameObject root)
        => PlaceholderScene.Build<C_TaxiController>(context, root, C_GameMananger.ScenaName.taxi, "Taxi", Palette.Grass);
}
