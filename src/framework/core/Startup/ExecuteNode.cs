namespace Norvex;

/// <summary>One start-up step. It lasts until <see cref="isFinish"/> is set, and at least one frame.</summary>
public class ExecuteNode
{
    /// <summary>How far the step is, from 0 to 1.</summary>
    public virtual float progress { get; set; }

    /// <summary>What the step does, in a few words for a loading screen.</summary>
    public virtual string tips { get; set; } = "Default";

    public bool isFinish { get; set; }

    public virtual void OnBegin() { }

    /// <summary>Once a frame while the step is current.</summary>
    public virtual void OnExecute() { }

    public virtual void OnEnd() { }
}
