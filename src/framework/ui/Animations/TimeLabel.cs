namespace Norvex;

/// <summary>A label that counts seconds down or up.</summary>
public sealed class TimeLabel : Behaviour
{
    private readonly OwnedTimer m_Ticker = new();

    [Authored] private Text? m_TimeLabel;

    private bool m_HasTimeReach = true;

    public delegate string TimeFormater(int seconds);

    public enum TimeMode
    {
        Normal,
        CoundDown,
    }

    /// <summary>Whether a time below 0 is shown as 0.</summary>
    [Authored]
    public bool zeroPretect { get; set; }

    [Authored]
    public TimeMode timeMode { get; set; } = TimeMode.CoundDown;

    public bool isRunning { get; set; } = true;

    public Text? textLabel => m_TimeLabel;

    public int time { get; private set; } = -1;

    /// <summary>Called once for each time that is set, a tick after 0 was shown.</summary>
    public Action? OnTimeReach { get; set; }

    public TimeFormater? CustomFormater { get; set; }

    /// <summary>Sets the time and ticks at once, so a countdown from 60 starts by showing 59.</summary>
    public void SetTime(int time)
    {
        m_HasTimeReach &= time == this.time;
        this.time = time;
        ShowTime();
    }

    /// <summary>Steps the time by a second and shows it.</summary>
    public void ShowTime()
    {
        if (!isRunning || m_TimeLabel is null)
        {
            return;
        }

        time += timeMode == TimeMode.CoundDown ? -1 : 1;
        int shown = zeroPretect ? Math.Max(time, 0) : time;
        m_TimeLabel.Value = CustomFormater is null ? DateFormatHelper.FormatMaxUnitTimeOutTwo(shown) : CustomFormater(shown);
        if (time < 0 && !m_HasTimeReach && OnTimeReach is not null)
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
