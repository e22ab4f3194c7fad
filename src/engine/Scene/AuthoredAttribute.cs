namespace Norvex.Engine;

/// <summary>Marks a member that templates and configuration assets set, and that a copy of its owner keeps.</summary>
/// <remarks>
/// A reference to a node or an asset must be set by every template that uses its owner, by name or by its node's
/// name, unless it is <see cref="Optional"/>: then its owner works without it.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>Whether a template may leave the reference unset, its owner doing without it.</summary>
    public bool Optional { get; init; }
}
