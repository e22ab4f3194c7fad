namespace Norvex;

/// <summary>One step of a tutorial. Progress is told by comparing ids, so a guide's must grow in file order.</summary>
[TableFile("guide_step", MissingKeyIsError = true)]
public sealed partial class TDGuideStep : TableRow<TDGuideStep, int>
{
    [Column] public int guideID { get; private set; }

    /// <summary>The triggers that keep the step active while they are all ready.</summary>
    [Column] public string? trigger { get; private set; }

    /// <summary>The commands that run while the step is active.</summary>
    [Column] public string? command { get; private set; }

    /// <summary>The entries that the triggers and commands can refer to as #0, #1 and so on.</summary>
    [Column] public string? commonParam { get; private set; }

    /// <summary>The step that must be finished first; 0 for none.</summary>
    [Column] public int requireStepId { get; private set; }

    /// <summary>Whether a restart resumes after this step, once it is finished.</summary>
    [Column] public bool keyFrame { get; private set; }
}

/// <summary>The steps of all tutorials.</summary>
public sealed class TDGuideStepTable : DataTable<TDGuideStep, int>
{
    /// <summary>A new list of the guide's steps, in file order.</summary>
    public static List<TDGuideStep> GetDataAsGuideID(int guideID) => [.. StepsOf(guideID)];

    public static TDGuideStep? GetGuideFirstStep(int guideID) => StepsOf(guideID).FirstOrDefault();

    public static TDGuideStep? GetGuideLastStep(int guideID) => StepsOf(guideID).LastOrDefault();

    private static IEnumerable<TDGuideStep> StepsOf(int guideID) => dataList.Where(row => row.guideID == guideID);
}
