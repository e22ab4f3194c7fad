namespace Norvex;

/// <summary>One row of a data table, read into its <see cref="ColumnAttribute"/> properties.</summary>
/// <remarks>The build writes the reading of each row class's columns; a class it cannot cover fails the build.</remarks>
public abstract class KeyedRow<TRow, TKey>
    where TRow : KeyedRow<TRow, TKey>
    where TKey : notnull
{
    /// <summary>What the table files the row under.</summary>
    protected internal abstract TKey RowKey { get; }

    /// <summary>Reads the cursor's row, skipping the columns that the class does not know.</summary>
    public virtual void ReadRow(DataStreamReader reader, int[] fieldIndex)
    {
        for (var col = reader.MoreFieldOnRow(); col >= 0; col = reader.MoreFieldOnRow())
        {
            if (!ReadField(reader, fieldIndex[col]))
            {
                reader.SkipField();
            }
        }
    }

    /// <summary>Works out derived values; runs just before the row joins its table.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>Reads the cursor's field into the field of that index; false, without reading, for any other index.</summary>
    protected abstract bool ReadField(DataStreamReader reader, int field);
}
