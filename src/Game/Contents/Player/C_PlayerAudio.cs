/*
 * Turns three small indexes into one clip number and remembers the last result in `_idSaund`,
 * while `f_Init` registers a shared instance.
 */
namespace Game;

/// <summary>Maps a figure's species, member and gesture to its voice clip id.</summary>
public sealed class C_PlayerAudio : MonoBehaviour
{
    private static readonly HostLocal<C_PlayerAudio?> mc_thic_host = new();
    public static C_PlayerAudio? mc_thic { get => mc_thic_host.Value; set => mc_thic_host.Value = value; }
    private static readonly HostLocal<int> _idSaund_host = new();
    public static int _idSaund { get => _idSaund_host.Value; set => _idSaund_host.Value = value; }

    public void f_Init()
    {
        // The first live instance stays registered; a later one takes over only once that one is
        // destroyed.
        if (mc_thic is null || mc_thic.IsDestroyed) mc_thic = this;
    }

    public static int f_SaundId(int _typeAnimal, int _typePol, int _idAnimaIddle)
    {
        var inRange = _typeAnimal is >= 0 and <= 2 && _typePol is >= 0 and <= 3 && _idAnimaIddle is >= 0 and <= 2;
        // Three gestures per member and twelve per species give ids 0 to 35: species 2, member 3,
        // gesture 2 is 24 + 9 + 2 = 35. Out-of-range input yields 0, the same id as species 0,
        // member 0, gesture 0.
        _idSaund = inRange ? 12 * _typeAnimal + 3 * _typePol + _idAnimaIddle : 0;
        return _idSaund;
    }
}
