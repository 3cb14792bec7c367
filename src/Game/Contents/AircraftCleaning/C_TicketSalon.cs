namespace Game.Contents.AircraftCleaning;

/// <summary>The boarding ticket: tapped while it is up, it seats the member at the seat it shows.</summary>
public sealed class C_TicketSalon : MonoBehaviour
{
    public C_ActivPlayer c_activPlayer = null!;
    public GameObject[] mh_armchair = new GameObject[4];
    public int _id;
    public bool _activ;

    public void StartGame(int id)
    {
        _id = id;
        _activ = true;
    }

    public override void OnMouseDown()
    {
        if (!_activ) return;
        C_Audio.f_PlayOneShot(SoundIds.Ticket);
        c_activPlayer.ChoiseArmchair(_id, mh_armchair[_id].transform.position.X);
    }
}
