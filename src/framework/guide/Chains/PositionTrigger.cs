namespace Norvex;

/// <summary>Calls back each time a watched position passes a threshold along one axis.</summary>
public sealed class PositionTrigger
{
    private Vector3 m_TriggerPosition;
    private DirMode m_DirMode;
    private Func<Vector3>? m_PositionGetter;
    private Func<float>? m_OnTriggerActive;

    /// <summary>The axis that is compared.</summary>
    public enum DirMode
    {
        X,
        Y,
        Z,
    }

    private int INDEX => (int)m_DirMode;

    /// <summary>Sets the first threshold. The callback returns the distance to the next.</summary>
    public void Init(Vector3 initTriggerPos, Func<Vector3>? positionGetter, Func<float> callBack, DirMode dirMode) =>
        (m_TriggerPosition, m_PositionGetter, m_OnTriggerActive, m_DirMode) =
        (initTriggerPos, positionGetter, callBack, dirMode);

    /// <summary>Reports every threshold that the position has passed since the last check.</summary>
    public void Update()
    {
        if (m_PositionGetter is null || m_OnTriggerActive is null)
        {
            return;
        }

        Vector3 position = m_PositionGetter();
        bool advanced = true;

        // A threshold that does not advance would never overtake the position.
        while (advanced && IsPassTrigger(position))
        {
            float distance = m_OnTriggerActive();
            float before = m_TriggerPosition[INDEX];
            AddTriggerOffset(distance);
            advanced = m_TriggerPosition[INDEX] > before;
        }
    }

    public void AddTriggerOffset(float value) => m_TriggerPosition[INDEX] += value;

    public bool IsPassTrigger(Vector3 position) => position[INDEX] >= m_TriggerPosition[INDEX];
}
