/*
 * Draws one row from a zero-based index and an optional entry. Each call sets all the parts, for
 * medal and plain places alike, so a cell moved to another index keeps nothing of its former look.
 */
namespace Plumbrix.Game;

/// <summary>One place of the ranking.</summary>
public sealed partial class CreditRankItemBase : IUListItemView
{
    private const int MedalCount = 3;

    [Authored] private SceneObject m_Gilding = null!;
    [Authored] private Image m_ImgIcon = null!;
    [Authored] private Text m_TxtRank = null!;
    [Authored] private Text m_TxtName = null!;
    [Authored] private Text m_TxtValue = null!;

    /// <summary>Shows who holds the place of that index; without an entry it is vacant.</summary>
    public void SetItem(AbstractPanel panel, int index, RankData? entry)
    {
        int place = index + 1;
        bool hasMedal = place <= MedalCount;
        m_Gilding.SetActive(hasMedal);
        // Index 0 becomes place 1 and shows the sprite "rank1" with the number hidden; index 3
        // becomes place 4, with the plain frame and its number.
        m_ImgIcon.Sprite = panel.FindSprite(hasMedal ? $"rank{place}" : "RankPanel_kuang");
        m_ImgIcon.SetNativeSize();
        m_TxtRank.Value = $"{place}";
        m_TxtRank.SceneObject.SetActive(!hasMedal);

        m_TxtName.SetTextWithEllipsis(entry is null ? "虚位以待" : AccountDisplay.PublicName(entry.name));
        m_TxtValue.Value = entry?.value ?? "0";
        // A vacant place shows its placeholder name and "0" dimmed to 0.45.
        m_TxtName.Alpha = m_TxtValue.Alpha = entry is null ? 0.45f : 1f;
    }
}
