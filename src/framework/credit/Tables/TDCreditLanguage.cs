using Norvex;

namespace Plumbrix.Game;

/// <summary>A text of the credit layer.</summary>
[TableFile("creditLanguage")]
public sealed partial class TDCreditLanguage : TextRow<TDCreditLanguage>;

/// <summary>The credit layer's texts, which are kept apart from the game's.</summary>
public sealed class TDCreditLanguageTable : TextTable<TDCreditLanguage>;
