namespace Game;

/// <summary>Builds Ticket desk under its station root.</summary>
public static class KassaScene
{
    public static C_KassaController Build(GameSceneContext context, GameObject root) => KassaSceneBuilder.Build(context, root);
}
