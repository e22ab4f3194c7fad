namespace Norvex;

/// <summary>One row of a data table, read into its <see cref="ColumnAttribute"/> properties.</summary>
public abstract class KeyedRow<TRow, TKey>
    where TRow : KeyedRow<TRow, TKey>
    where TKey : notnull
{
    private static readonly TableColumn[] s_Columns = [.. TableColumn.Of(typeof(TRow))];

    /// <summary>What the table files the row under.</summary>
    protected internal abstract TKey RowKey { get; }

    /// <summary>A new map from each column name that the class knows to its field index.</summary>
    public static Dictionary<string, int> GetFieldHeadIndex() =>
        s_Columns.Index().ToDictionary(entry => entry.Item.Name, entry => entry.Index);

    /// <summary>Reads the cursor's row, skipping the columns that the class does not know.</summary>
    public virtual void ReadRow(DataStreamReader reader, int[] fieldIndex)
    {
        for (var col = reader.MoreFieldOnRow(); col >= 0; col = reader.MoreFieldOnRow())
        {
            if (s_Columns.ElementAtOrDefault(fieldIndex[col]) is { } column)
            {
                column.Read(reader, this);
            }
            else
            {
                reader.SkipField();
            }
        }
    }

    /// <summary>Works out derived values; runs just before the row joins its table.</summary>
    public virtual void Reset()
    {
    }
}
