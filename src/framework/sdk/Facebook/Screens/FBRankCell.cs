/*
 * Fills one ranking row from a user and a zero-based index. SetData sets the hidden parts as well
 * as the visible ones, so a cell used for another row keeps nothing of the old one.
 */
namespace Norvex;

/// <summary>A row of the friends' ranking. The first three wear a crown in place of their name.</summary>
public sealed partial class FBRankCell : UListItemView
{
    [Authored] private Text m_RankNum = null!;
    [Authored] private Text m_NameLabel = null!;
    [Authored] private Text m_MaxScore = null!;
    [Authored] private FBPhotoView m_Icon = null!;
    [Authored] private Image m_SelfBackGround = null!;
    [Authored] private Color m_FirstColor = Color.White;
    [Authored] private Color m_ScenedColor = Color.White;
    [Authored] private Image m_RankIcon = null!;
    [Authored] private Image[] m_CrownImage = [];

    public void SetData(FacebookUserInfo user, int index)
    {
        // Indexes 0 and 2 get the first colour, 1 and 3 the second.
        m_SelfBackGround.Color = int.IsOddInteger(index) ? m_ScenedColor : m_FirstColor;

        // The number of crowns is the length of the array. With three, index 2 gets the last one,
        // while index 3 gives null and shows the name.
        Image? crown = m_CrownImage.ElementAtOrDefault(index);
        m_RankIcon.Sprite = crown?.Sprite;
        m_RankIcon.SceneObject.SetActive(crown is not null);
        m_NameLabel.SceneObject.SetActive(crown is null);

        // Counted from the row and not read from user.rank: index 0 reads No.1.
        m_RankNum.Value = $"No.{index + 1}";
        m_NameLabel.Value = user.userName ?? "";
        m_Icon.userBase = user;
        m_MaxScore.Value = user.gameSocre.ToString();
    }
}
