namespace Norvex;

/// <summary>One text of the language table.</summary>
[TableFile("language", Optional = true)]
public sealed partial class TDLanguage : TextRow<TDLanguage>
{
    /// <summary>Reads by position, since translators name the two columns as they like.</summary>
    public override void ReadRow(DataStreamReader reader, int[] fieldIndex)
    {
        base.ReadRow(reader, [.. Enumerable.Range(0, fieldIndex.Length)]);
        value = value.Replace("\\n", "\n");
    }
}
