namespace Game;

/// <summary>A plain press button: a press on its collider dispatches its action at once.</summary>
public sealed class C_Button : MonoBehaviour
{
    public E_Enums e_enum;
    public C_UIController c_uiController = null!;

    public override void OnMouseDown() => c_uiController.ClickAction(e_enum);
}
