namespace Norvex.Engine;

/// <summary>Loaded content. Scene objects share an asset; copying them never copies it.</summary>
public abstract class Asset
{
    /// <summary>The name it is loaded by.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
