namespace Norvex;

/// <summary>Where table files are.</summary>
public static class TableHelper
{
    public static string GetTableFilePath(string fileName) => $"config/{fileName}.txt";

    /// <summary>The name of a table's variant for one language.</summary>
    public static string FormatTableName(string rawName, string? key) => $"{rawName}_{key}";
}
