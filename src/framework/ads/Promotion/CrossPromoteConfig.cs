namespace Norvex;

/// <summary>One promoted app of the promotion configuration: its link and its files.</summary>
public sealed class CrossPromoteConfig
{
    public string? appUrl { get; set; }

    public ResUnit[]? resPath { get; set; }

    /// <summary>One file, whose path in cloud storage is also its name on the device.</summary>
    public sealed class ResUnit
    {
        public string? resPath { get; set; }

        public int resType { get; set; }
    }
}
