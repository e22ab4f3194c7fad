namespace Norvex.Engine;

/// <summary>
/// Plays one of several states on game time, chosen by an integer parameter. It starts in its first state
/// whenever it is enabled, and leaving a state puts back what that state's clip changed.
/// </summary>
public sealed class Animator : Behaviour
{
    private float m_Time;
    private float m_Length;
    private bool m_IsPlaying;

    /// <summary>The name of the parameter that chooses the state.</summary>
    [Authored] public string Parameter { get; set; } = "State";

    [Authored] public List<AnimatorState> States { get; set; } = [];

    [Authored] public float Speed { get; set; } = 1f;

    public AnimatorState? Current { get; private set; }

    /// <summary>Plays the state for that value from its start, even if it is the current one.</summary>
    public void SetInteger(string parameter, int value)
    {
        foreach (AnimatorState state in States)
        {
            if (parameter == Parameter && state.When == value)
            {
                Enter(state);
                return;
            }
        }

        EngineLog.Warning($"{this} has no state for {parameter} = {value}.");
    }

    /// <summary>Plays the state of that name from a share of its clip's length.</summary>
    public void Play(string stateName, float share = 0f)
    {
        if (States.Find(state => state.Name == stateName) is not { } named)
        {
            EngineLog.Warning($"{this} has no state named {stateName}.");
            return;
        }

        Enter(named);
        m_Time = share * m_Length;
        Apply(named);
    }

    protected override void OnEnable() => Enter(States.FirstOrDefault());

    protected override void OnDisable() => Enter(null);

    protected override void OnFrame()
    {
        if (m_IsPlaying)
        {
            m_Time += Time.Delta * Speed;
            Apply(Current!);
        }
    }

    private void Enter(AnimatorState? state)
    {
        Current?.Tracks.ForEach(static track => track.RestoreRest());
        (Current, m_Time, m_IsPlaying) = (state, 0f, false);
        if (state is not null)
        {
            m_Length = state.Length;
            state.Tracks.ForEach(static track => track.RememberRest());
            Apply(state);
        }
    }

    private void Apply(AnimatorState state)
    {
        bool loops = state.Loop && m_Length > 0f;
        m_Time = loops ? Maths.Repeat(m_Time, m_Length) : m_Time;
        m_IsPlaying = loops || m_Time < m_Length;
        foreach (AnimationTrack track in state.Tracks)
        {
            track.Apply(m_Time);
        }
    }
}
