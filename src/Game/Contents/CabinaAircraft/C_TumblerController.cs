namespace Game.Contents.CabinaAircraft;

/// <summary>Counts the switches that are on; the eighth one sends the switch panel away.</summary>
public sealed class C_TumblerController : MonoBehaviour
{
    private const int Switches = 8;

    /// <summary>One switch in this many starts on.</summary>
    private const int StartOnChance = 5;

    public C_CabinaController c_cabinaController = null!;
    public C_Tumbler[] c_tumbler = new C_Tumbler[Switches];
    public C_Particle c_particle = null!;
    public C_Arrows c_arrows = null!;
    public int _count;

    /// <summary>Whether the hints over the switches still off are up (from the panel's arrival).</summary>
    private bool m_hinting;

    public void StartGame()
    {
        _count = 0;
        m_hinting = false;
        foreach (var tumbler in c_tumbler) tumbler.StartGame(Random.Range(0, StartOnChance) == 0);
    }

    /// <summary>Hint arrows over the switches still off, once the panel is in.</summary>
    public void ShowArrows()
    {
        c_arrows.DiectivArrow();
        m_hinting = _count < Switches;
        if (m_hinting) c_arrows.ActivArrow(c_tumbler.Where(t => !t._activ).Select(t => t.mh_arrowPoint).ToArray());
    }

    public void Count()
    {
        if (_count++ != Switches - 1)
        {
            if (m_hinting) ShowArrows();
            return;
        }
        if (m_hinting) c_arrows.DiectivArrow();
        m_hinting = false;
        c_particle.NextPlayer();
        c_cabinaController.DiectivTumbler();
        C_Audio.f_PlayOneShot(SoundIds.Done);
    }
}
