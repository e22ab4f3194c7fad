namespace Norvex;

/// <summary>A display text and the key it is asked for by.</summary>
public abstract class TextRow<TRow> : TableRow<TRow, string>
    where TRow : TextRow<TRow>
{
    [Column] public string value { get; protected set; } = "";
}
