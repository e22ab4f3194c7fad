namespace Plumbrix.Services;

/// <summary>
/// A local stand-in for an outside service. It follows a script from the settings, keeps a journal of what it was
/// asked, and answers later, on the main thread, in order.
/// </summary>
public abstract class StandIn<TScript>(string name)
    where TScript : StandInScript, new()
{
    private readonly AnswerQueue m_Answers = new(Runtime.Current.Game);
    private Journal? m_Journal;

    /// <summary>The section "services.NAME" of the settings. A change takes effect from the next request.</summary>
    public TScript Script { get; } = Runtime.Current.Get<ScriptBook>().Read<TScript>(name);

    /// <summary>Adds a line to the journal. Never pass a token or a key.</summary>
    protected void Record(string operation, params ReadOnlySpan<(string Name, object? Value)> details) =>
        (m_Journal ??= new Journal(name)).Write(operation, details);

    /// <summary>Answers as the script says for that operation: after its delay, with its outcome, or never.</summary>
    protected void Answer(string operation, Action<Outcome> answer)
    {
        Outcome outcome = Script.OutcomeOf(operation);
        if (outcome != Outcome.Silent)
        {
            Later(() => answer(outcome), Script.DelayOf(operation));
        }
    }

    /// <summary>Acts after the operation's delay if the script lets it succeed, for a caller that awaits no answer.</summary>
    protected void WhenSucceeding(string operation, Action act)
    {
        if (Script.OutcomeOf(operation) == Outcome.Succeed)
        {
            Later(act, Script.DelayOf(operation));
        }
    }

    /// <summary>Answers in a later frame of the game, whatever the script says.</summary>
    protected void Later(Action answer, float delay = 0) => m_Answers.Add(answer, delay);
}

/// <summary>A stand-in whose script has only the common fields.</summary>
public abstract class StandIn(string name) : StandIn<StandInScript>(name);
