namespace Norvex;

/// <summary>Keeps a public field or read-write property out of a record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSavedAttribute : Attribute;
