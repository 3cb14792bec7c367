namespace Game.Contents.AircraftCleaning;

/// <summary>A seat of the cabin: while boarding, a tap offers it to the member who has come in.</summary>
public sealed class C_Armchair : MonoBehaviour
{
    public C_ActivPlayer c_activPlayer = null!;
    public BoxCollider mh_boxCollider = null!;
    public int id;

    public void StartGame() => mh_boxCollider.enabled = false;

    public void ActivGame() => mh_boxCollider.enabled = true;

    public override void OnMouseDown() => c_activPlayer.ChoiseArmchair(id, transform.position.X);
}
