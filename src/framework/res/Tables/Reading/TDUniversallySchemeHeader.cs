namespace Norvex;

/// <summary>Describes a table's columns apart from any row class.</summary>
public sealed class TDUniversallySchemeHeader
{
    public Dictionary<string, int> fieldTypeIndex { get; init; } = [];

    public DataStreamReader.FieldType[] fieldTypes { get; init; } = [];

    public string tableName { get; init; } = "";

    /// <summary>The index mapped to the name, or 0.</summary>
    public int GetFieldTypeIndex(string name) => fieldTypeIndex.GetValueOrDefault(name);
}
