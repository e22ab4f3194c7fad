namespace Norvex.Engine;

/// <summary>What the amount of a push measures.</summary>
public enum PushKind
{
    /// <summary>Newtons, for the length of one step.</summary>
    Force,

    /// <summary>Newton-seconds: the change of momentum.</summary>
    Impulse,
}
