namespace Norvex;

/// <summary>A label that counts seconds down or up.</summary>
public sealed partial class TimeLabel : Behaviour
{
    private readonly OwnedTimer m_Ticker = new();

    [Authored] private Text? m_TimeLabel;
    [Authored] private bool m_ZeroPretect;
    [Authored] private TimeMode m_TimeMode = TimeMode.CoundDown;

    private int m_Time = -1;
    private bool m_HasTimeReach = true;
    private bool m_IsRunning = true;

    public delegate string TimeFormater(int seconds);

    public enum TimeMode
    {
        Normal,
        CoundDown,
    }

    /// <summary>Whether a time below 0 is shown as 0.</summary>
    public bool zeroPretect { get => m_ZeroPretect; set => m_ZeroPretect = value; }

    public TimeMode timeMode { get => m_TimeMode; set => m_TimeMode = value; }

    public bool isRunning { get => m_IsRunning; set => m_IsRunning = value; }

    public Text? textLabel => m_TimeLabel;

    public int time => m_Time;

    /// <summary>Called once for each time that is set, a tick after 0 was shown.</summary>
    public Action? OnTimeReach { get; set; }

    public TimeFormater? CustomFormater { get; set; }

    /// <summary>Sets the time and ticks at once, so a countdown from 60 starts by showing 59.</summary>
    public void SetTime(int time)
    {
        m_HasTimeReach &= time == m_Time;
        m_Time = time;
        ShowTime();
    }

    /// <summary>Steps the time by a second and shows it.</summary>
    public void ShowTime()
    {
        if (!m_IsRunning || m_TimeLabel is null)
        {
            return;
        }

        m_Time += m_TimeMode == TimeMode.CoundDown ? -1 : 1;
        int shown = m_ZeroPretect ? Math.Max(m_Time, 0) : m_Time;
        m_TimeLabel.Value = CustomFormater?.Invoke(shown) ?? DateFormatHelper.FormatMaxUnitTimeOutTwo(shown);
        if (m_Time < 0 && !m_HasTimeReach && OnTimeReach is not null)
        {
            m_HasTimeReach = true;
            OnTimeReach();
        }
    }

    protected override void OnCreate()
    {
        m_TimeLabel ??= Get<Text>();
        m_Ticker.Every(1f, ShowTime);
        ShowTime();
    }

    protected override void OnDestroy() => m_Ticker.Cancel();
}
