namespace Norvex;

/// <summary>A label whose number, however large, counts to each new value.</summary>
public sealed partial class NumberUpdateAnim : Behaviour
{
    [Authored] private Text? m_ShowNumberLabel;

    private BigInteger m_Number = 0;
    private BigInteger m_TargetNumber = 0;
    private BigInteger m_StepValue = 0;
    private bool m_IsChange;
    private float m_Duration;
    private float m_Passtime;
    private string? m_Unit;

    /// <summary>Shows a number at once, with the unit before it.</summary>
    public void InitLabel(BigInteger number, string? unit)
    {
        m_Unit = unit;
        Show(number);
    }

    /// <summary>Counts to a number in that many seconds. A count under way keeps its pace and ends there.</summary>
    public void SetTargetValue(BigInteger num, float dur)
    {
        if (m_IsChange)
        {
            m_TargetNumber = num;
        }
        else if (num != m_Number)
        {
            (m_TargetNumber, m_StepValue, m_Duration) = (num, num - m_Number, dur);
            m_IsChange = true;
        }
    }

    protected override void OnCreate() => m_ShowNumberLabel ??= Get<Text>();

    protected override void OnFrame()
    {
        if (!m_IsChange || Time.Delta <= 0f)
        {
            return;
        }

        m_Passtime += Time.Delta;
        int frames = (int)(m_Duration / Time.Delta);
        if (frames >= 1 && m_Passtime < m_Duration)
        {
            Show(m_Number + m_StepValue / frames);
            return;
        }

        Show(m_TargetNumber);
        m_Passtime = 0f;
        m_IsChange = false;
    }

    private void Show(BigInteger number)
    {
        m_Number = number;
        m_ShowNumberLabel?.Value = m_Unit + number.ToString();
    }
}
