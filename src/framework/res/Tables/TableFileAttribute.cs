namespace Norvex;

/// <summary>Names the file that the rows of a class come from, without folder and extension.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableFileAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>A missing file leaves the table empty instead of failing its parse.</summary>
    public bool Optional { get; init; }

    /// <summary>Looking up a missing key logs an error instead of a warning.</summary>
    public bool MissingKeyIsError { get; init; }

    /// <summary>What the duplicate-key error calls the table, when not the row class's name plus "Table".</summary>
    public string? DuplicateLogName { get; init; }
}
