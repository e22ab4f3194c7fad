namespace Plumbrix.Game;

/// <summary>Two positions noted down for a tutorial.</summary>
public sealed record GuideInfo
{
    public string? Position1 { get; set; }

    public string? Position2 { get; set; }
}
