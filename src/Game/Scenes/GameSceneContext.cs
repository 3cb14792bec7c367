namespace Game;

/// <summary>The shared objects of the game scene that every station's builder wires into its station.</summary>
public sealed class GameSceneContext
{
    public Camera Camera = null!;
    public C_GameMananger GameMananger = null!;
    public C_UIController UIController = null!;
    public C_Player Player = null!;
    public Transform FamilyRoot = null!;
    public C_Arrows Arrows = null!;
    public C_Particle Particle = null!;

    /// <summary>A screen-edge marker (<see cref="C_BorderAuto.Left"/>, Right or Bottom) under a parent.</summary>
    public C_BorderAuto Border(string name, Transform parent, int position, Vector3 localPosition)
    {
        var go = SceneArt.Child(name, parent, localPosition);
        var border = go.AddComponent<C_BorderAuto>();
        border._camera = Camera;
        border.me_position = position;
        return border;
    }
}
