namespace Game.Contents.CabinaAircraft;

/// <summary>Counts the switches that are on; the eighth one sends the switch panel away.</summary>
public sealed class C_TumblerController : MonoBehaviour
{
    private const int SoundDone = 13;
    private const int Switches = 8;

    /// <summary>One switch in this many starts on.</summary>
    private const int StartOnChance = 5;

    public C_CabinaController c_cabinaController = null!;
    public C_Tumbler[] c_tumbler = new C_Tumbler[Switches];
    public C_Particle c_particle = null!;
    public int _count;

    public void StartGame()
    {
        _count = 0;
        foreach (var tumbler in c_tumbler) tumbler.StartGame(Random.Range(0, StartOnChance) == 0);
    }

    public void Count()
    {
        if (_count++ != Switches - 1) return;
        c_particle.NextPlayer();
        c_cabinaController.DiectivTumbler();
        C_Audio.f_PlayOneShot(SoundDone);
    }
}
