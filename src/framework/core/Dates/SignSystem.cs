namespace Norvex;

/// <summary>Owns the weekly sign-in streak and re-evaluates it when the date changes.</summary>
public sealed class SignSystem : TSingleton<SignSystem>
{
    private SignState? m_WeekSignState;

    public SignState weekSignState => m_WeekSignState ??= new SignState("week", 6);

    public void InitSignSystem() => EventSystem.S.Register(EngineEventID.OnDateUpdate, OnPassDayEvent);

    private void OnPassDayEvent(int key, object[] args)
    {
        weekSignState.Load();
        EventSystem.S.Send(EngineEventID.OnSignStateChange);
    }

    /// <summary>One sign a day, counted from 0. The streak starts again after its last day or a missed one.</summary>
    public sealed class SignState
    {
        private readonly string m_LastSignDayKey;
        private readonly string m_LastSignDayIndexKey;
        private readonly int m_MaxSignIndex;
        private int m_LastSignIndex;
        private int m_SignAbleIndex;

        public SignState(string name, int maxIndex)
        {
            m_MaxSignIndex = maxIndex;
            m_LastSignDayKey = $"sign_key_{name}_1298";
            m_LastSignDayIndexKey = $"signindex_key_{name}_1298";
            Load();
        }

        public int maxSignIndex => m_MaxSignIndex;

        /// <summary>The index signed last, or -1.</summary>
        public int lastSignIndex => m_LastSignIndex;

        /// <summary>The index that may be signed today, or -1.</summary>
        public int signAbleIndex => m_SignAbleIndex;

        public bool isSignAble => m_SignAbleIndex >= 0;

        /// <summary>Evaluates the stored streak against today's date.</summary>
        public void Load()
        {
            m_LastSignIndex = StoredSettings.GetInt(m_LastSignDayIndexKey, -1);
            switch (StoredDay.DaysSince(m_LastSignDayKey))
            {
                case <= 0:
                    m_SignAbleIndex = -1;
                    break;
                case 1 when m_LastSignIndex < m_MaxSignIndex:
                    m_SignAbleIndex = m_LastSignIndex + 1;
                    break;
                default:
                    Reset();
                    break;
            }
        }

        /// <inheritdoc cref="Load"/>
        public void Check() => Load();

        /// <summary>Signs today; false when that isn't possible.</summary>
        public bool Sign()
        {
            if (!isSignAble)
            {
                return false;
            }

            StoredSettings.SetInt(m_LastSignDayIndexKey, m_SignAbleIndex);
            StoredDay.SetToday(m_LastSignDayKey);
            (m_LastSignIndex, m_SignAbleIndex) = (m_SignAbleIndex, -1);
            return true;
        }

        /// <summary>Starts the streak again, with index 0 open today.</summary>
        public void Reset()
        {
            (m_LastSignIndex, m_SignAbleIndex) = (-1, 0);
            StoredSettings.SetInt(m_LastSignDayIndexKey, m_SignAbleIndex);
            StoredSettings.SetString(m_LastSignDayKey, "");
        }

        /// <summary>Counts today as signed without advancing, so the next sign is possible tomorrow.</summary>
        public void Reset2NextSignDay()
        {
            StoredDay.SetToday(m_LastSignDayKey);
            Load();
        }
    }
}
