namespace Plumbrix.Game;

/// <summary>Calls <see cref="Create"/> again and again, at an interval that varies by 5 %.</summary>
public class TimeCreater
{
    private const float Jitter = 0.05f;

    private float m_BaseTime;
    private float m_CalcTimer;
    private bool isInit;

    public TimeCreater(float seconds) => Init(seconds);

    public void Init(float seconds)
    {
        m_BaseTime = seconds;
        Reset();
        isInit = true;
    }

    public void Tick(float dt)
    {
        if (!isInit || m_CalcTimer <= 0)
        {
            return;
        }

        m_CalcTimer -= dt;
        if (m_CalcTimer <= 0)
        {
            Reset();
            Create();
        }
    }

    public void Reset() => m_CalcTimer = m_BaseTime * (1 + RandomHelper.Range(-Jitter, Jitter));

    /// <summary>Changes the interval from the next reset on.</summary>
    public void ResetCreateTime(float seconds) => m_BaseTime = seconds;

    /// <summary>Lets the next creation come almost at once.</summary>
    public void Alloe() => m_CalcTimer = 0.1f;

    public virtual void Create()
    {
    }
}
