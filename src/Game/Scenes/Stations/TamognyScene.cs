/*
 * Unpacks the shared context into the separate arguments that the customs builder takes.
 */
namespace Game;

/// <summary>Builds Customs under its station root.</summary>
public static class TamognyScene
{
    public static C_TamognyController Build(GameSceneContext context, GameObject root)
        => TamognySceneBuilder.Build(root.transform, context.GameMananger, context.Player, context.Particle, context.UIController);
}
