namespace Plumbrix.Services;

/// <summary>How a stand-in treats one operation, where that differs from the rest of its script.</summary>
public sealed record Reaction(Outcome? Outcome = null, float? Delay = null);

/// <summary>A stand-in's section of the settings. One with more to set derives from this.</summary>
public class StandInScript
{
    public Outcome Outcome { get; set; }

    /// <summary>Seconds before an answer.</summary>
    public float Delay { get; set; }

    /// <summary>Exceptions, by the name of an operation or of what it acts on, such as an ad unit.</summary>
    public Dictionary<string, Reaction> Operations { get; set; } = [];

    public Outcome OutcomeOf(string operation) => Operations.GetValueOrDefault(operation)?.Outcome ?? Outcome;

    public float DelayOf(string operation) => Operations.GetValueOrDefault(operation)?.Delay ?? Delay;
}
