namespace Game;

/// <summary>Maps a figure's species, member and gesture to its voice clip id.</summary>
public sealed class C_PlayerAudio : MonoBehaviour
{
    public static C_PlayerAudio? mc_thic;
    public static int _idSaund;

    public void f_Init()
    {
        if (mc_thic is null || mc_thic.IsDestroyed) mc_thic = this;
    }

    public static int f_SaundId(int _typeAnimal, int _typePol, int _idAnimaIddle)
    {
        var inRange = _typeAnimal is >= 0 and <= 2 && _typePol is >= 0 and <= 3 && _idAnimaIddle is >= 0 and <= 2;
        _idSaund = inRange ? 12 * _typeAnimal + 3 * _typePol + _idAnimaIddle : 0;
        return _idSaund;
    }
}
