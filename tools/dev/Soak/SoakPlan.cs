namespace Plumbrix.Dev;

/// <summary>What to play. No move depends on the length, so a shorter run is the beginning of a longer one.</summary>
internal sealed record SoakPlan(
    int Minutes, int Seed = 0, bool IsCalm = false, string? TraceFolder = null, string? Settings = null)
{
    /// <summary>The command that plays the same again, up to that moment.</summary>
    public string ReplayTo(double minute) =>
        $"./dev soak --seed {Seed} --minutes {(int)minute + 1}{(IsCalm ? " --calm" : "")}"
        + (Settings is null ? "" : $" --settings \"{Settings}\"") + " --trace artifacts/soak";

    /// <summary>A new data folder for a launch, with the settings to play against.</summary>
    public TempFolder NewFolder()
    {
        var folder = new TempFolder();
        if (Settings is not null)
        {
            File.Copy(Settings, folder["settings.json"]);
        }

        return folder;
    }
}
