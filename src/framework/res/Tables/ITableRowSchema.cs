namespace Norvex;

/// <summary>What the build writes for every row class: its file and its columns.</summary>
public interface ITableRowSchema
{
    /// <summary>The file that the rows come from.</summary>
    static abstract TableFileAttribute TableFile { get; }

    /// <summary>A new map from each column name that the class knows to its field index.</summary>
    static abstract Dictionary<string, int> GetFieldHeadIndex();
}
