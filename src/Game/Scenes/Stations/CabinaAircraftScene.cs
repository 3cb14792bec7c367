namespace Game;

/// <summary>Builds Cockpit under its station root.</summary>
public static class CabinaAircraftScene
{
    public static C_CabinaController Build(GameSceneContext context, GameObject root)
        => CabinaSceneBuilder.Build(context, root.transform);
}
