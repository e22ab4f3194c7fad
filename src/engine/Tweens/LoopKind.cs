namespace Norvex.Engine;

/// <summary>How a tween's next round follows its last.</summary>
public enum LoopKind
{
    /// <summary>From the start again.</summary>
    Restart,

    /// <summary>Back the way it came.</summary>
    BackAndForth,

    /// <summary>Onwards by as much again. A sequence restarts instead.</summary>
    Incremental,
}
