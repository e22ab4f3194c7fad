namespace Norvex;

/// <summary>Fills a row's property from a column: the named one, or the property's name with a capital.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ColumnAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;
}
