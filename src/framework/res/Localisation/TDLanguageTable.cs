namespace Norvex;

/// <summary>The application's display texts by key.</summary>
public sealed class TDLanguageTable : TextTable<TDLanguage>
{
    /// <inheritdoc cref="TextTable{TRow}.DumpAllKey"/>
    public static void DumppAllKey() => DumpAllKey();
}
