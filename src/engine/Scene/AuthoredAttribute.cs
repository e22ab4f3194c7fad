namespace Norvex.Engine;

/// <summary>Marks a member that templates and configuration assets set, and that a copy of its owner keeps.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
