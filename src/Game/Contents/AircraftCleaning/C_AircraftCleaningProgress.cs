namespace Game.Contents.AircraftCleaning;

/// <summary>
/// The cabin's progress bar at the top of the screen. Turn-based it advances by steps (garbage,
/// boarding); continuous it shows a value computed from the dirt. Its fill's x scale is the
/// filled fraction.
/// </summary>
public sealed class C_AircraftCleaningProgress : MonoBehaviour
{
    // Empties a full bar in about 0.43 s.
    private const float DrainRate = 2.33f;

    public Transform mh_transValue = null!;
    public float m_valueMax = 1f;
    public float m_valueCur;
    public bool m_isTurnBased;

    public void f_SetMaxValue(float _valueMax, bool _TurnBased)
    {
        m_isTurnBased = _TurnBased;
        m_valueMax = _valueMax;
        m_valueCur = 0f;
        SetFill(0f);
    }

    public bool f_AddValue(float _valueTurn)
    {
        if (m_isTurnBased)
        {
            m_valueCur += _valueTurn;
            SetFill(m_valueCur / m_valueMax);
        }
        return IsFull;
    }

    public bool f_SetValue(float _valueTurn)
    {
        if (!m_isTurnBased)
        {
            m_valueCur = _valueTurn;
            SetFill(_valueTurn / m_valueMax);
        }
        return IsFull;
    }

    public bool f_Deactive()
    {
        var x = mh_transValue.localScale.X - Time.deltaTime * DrainRate;
        if (x < 0f)
        {
            SetFill(0f);
            return true;
        }
        SetFill(x);
        return false;
    }

    private bool IsFull => mh_transValue.localScale.X >= 1f;

    private void SetFill(float x) => mh_transValue.localScale = new Vector3(x, 1f, 1f);
}
