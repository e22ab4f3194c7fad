namespace Norvex;

/// <summary>The usual row of a data table: one whose key is its Id column.</summary>
public abstract class TableRow<TRow, TKey> : KeyedRow<TRow, TKey>
    where TRow : TableRow<TRow, TKey>
    where TKey : notnull
{
    [Column]
    public TKey id { get; protected set; } = "" is TKey emptyText ? emptyText : default!;

    protected internal sealed override TKey RowKey => id;
}
