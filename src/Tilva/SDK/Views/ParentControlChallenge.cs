namespace Tilva;

/// <summary>
/// One question of the parental gate: two different two-digit addends, neither 0, whose sum has
/// three digits, typed on the gate's keypad. A child tapping at random types the right three
/// digits once in a thousand tries; a grown-up adds them in a few seconds. No sum is one digit
/// three times (111), which a child pressing one key again and again would type every time.
/// </summary>
public sealed record ParentControlChallenge(int m_sum, int m_addend1, int m_addend2)
{
    public const int M_ADDEND_MIN = 51;
    public const int M_ADDEND_MAX = 98;

    /// <summary>Every sum has this many digits.</summary>
    public const int M_DIGITS = 3;

    public static ParentControlChallenge Make()
    {
        int first, second;
        do
        {
            first = Random.Range(M_ADDEND_MIN, M_ADDEND_MAX + 1);
            do second = Random.Range(M_ADDEND_MIN, M_ADDEND_MAX + 1);
            while (second == first);
        }
        while (IsOneDigitRepeated(first + second));
        return new ParentControlChallenge(first + second, first, second);
    }

    private static bool IsOneDigitRepeated(int _sum) => _sum % 111 == 0;
}
