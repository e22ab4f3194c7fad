using Plumbrix.Game;

namespace Norvex;

/// <summary>Fills a text from the Credit layer's own language table.</summary>
public sealed class AutoTranslation_Vezuzodar : AutoTranslation
{
    protected override string LookUp(string key, object?[]? values) => TDCreditLanguageTable.GetFormat(key, values);
}
