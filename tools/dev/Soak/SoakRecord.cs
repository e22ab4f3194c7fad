namespace Plumbrix.Dev;

/// <summary>What a soak has seen.</summary>
/// <remarks>Each launch gets a copy, so all that changes is kept in collections, which the copies share.</remarks>
internal sealed class SoakRecord(SoakPlan plan)
{
    private const string Frames = "frames";

    private readonly SortedDictionary<string, long> m_Figures = new() { [Frames] = 0, ["drops"] = 0 };
    private readonly HashSet<string> m_Reported = [];

    public SoakPlan Plan => plan;

    public List<string> Violations { get; } = [];

    /// <summary>How often each control has been tapped.</summary>
    public Dictionary<string, int> Taps { get; } = [];

    /// <summary>How long the bot has played. Time spent minimised or closed does not count.</summary>
    public double Minutes => m_Figures[Frames] * Driver.FrameSeconds / 60;

    public bool IsOver => Minutes >= plan.Minutes;

    public long this[string figure]
    {
        get => m_Figures.GetValueOrDefault(figure);
        set => m_Figures[figure] = value;
    }

    public void CountFrame() => m_Figures[Frames]++;

    /// <summary>Notes a violation; false if the same one has been noted before.</summary>
    public bool Report(string what, string details)
    {
        if (!m_Reported.Add(what))
        {
            return false;
        }

        Violations.Add($"at minute {Minutes:F2}: {what}{details}\n  replay: {plan.ReplayTo(Minutes)}");
        return true;
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"minutes {(int)Minutes}");
        output.WriteLine($"drops {this["drops"]}");
        output.WriteLine($"violations {Violations.Count}");
        foreach (var (name, value) in m_Figures.Where(figure => figure.Key is not (Frames or "drops")))
        {
            output.WriteLine($"{name} {value}");
        }

        Violations.ForEach(violation => output.WriteLine($"violation {violation}"));
    }
}
