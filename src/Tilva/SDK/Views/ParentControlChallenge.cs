namespace Tilva;

/// <summary>
/// One question of the parental gate: two different two-digit addends, neither 0, whose sum has
/// three digits, typed on the gate's keypad. A child tapping at random types the right three
/// digits once in a thousand tries; a grown-up adds them in a few seconds.
/// </summary>
public sealed record ParentControlChallenge(int m_sum, int m_addend1, int m_addend2)
{
    public const int M_ADDEND_MIN = 51;
    public const int M_ADDEND_MAX = 98;

    /// <summary>Every sum has this many digits.</summary>
    public const int M_DIGITS = 3;

    public static ParentControlChallenge Make()
    {
        var first = Random.Range(M_ADDEND_MIN, M_ADDEND_MAX + 1);
        int second;
        do second = Random.Range(M_ADDEND_MIN, M_ADDEND_MAX + 1);
        while (second == first);
        return new ParentControlChallenge(first + second, first, second);
    }
}
