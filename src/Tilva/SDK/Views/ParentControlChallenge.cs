namespace Tilva;

/// <summary>
/// One question of the parental gate: two different addends whose sum (5 to 9) is hidden
/// among one number per answer button; the other buttons get different wrong numbers 0 to 9.
/// </summary>
public sealed record ParentControlChallenge(int m_sum, int m_addend1, int m_addend2, int[] m_numbers)
{
    public const int M_SUM_MIN = 5;
    public const int M_SUM_MAX = 9;

    public static ParentControlChallenge Make(int _buttonCount)
    {
        var sum = Random.Range(M_SUM_MIN, M_SUM_MAX + 1);
        int addend;
        do addend = Random.Range(0, sum);
        while (addend == sum - addend);

        var numbers = new int[_buttonCount];
        var correct = Random.Range(0, _buttonCount);
        var wrong = Enumerable.Range(0, 10).Where(n => n != sum).ToList();
        for (var i = 0; i < _buttonCount; i++)
        {
            if (i == correct) { numbers[i] = sum; continue; }
            var pick = Random.Range(0, wrong.Count);
            numbers[i] = wrong[pick];
            wrong.RemoveAt(pick);
        }
        return new ParentControlChallenge(sum, addend, sum - addend, numbers);
    }
}
