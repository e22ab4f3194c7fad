/*
 * Shows one cash tier and keeps its numbers for CreditWithdrawPanel, which reads needPt and index
 * from the picked item. UpdateItem may run again whenever the tiers are refreshed.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>One cash tier of the withdraw screen.</summary>
public sealed partial class CreditWithdrawItemBase : Behaviour
{
    private const int NewPlayersOnly = 1;

    [Authored] private Text m_TxtCash = null!;
    [Authored] private Text m_TxtPt = null!;
    [Authored] private Image m_ImgNew = null!;
    [Authored] private SceneObject m_Bg = null!;
    [Authored] private Toggle m_Toggle = null!;

    private int m_Index;
    private int m_NeedPt;
    private int m_Cash;

    /// <summary>The tier's position, which is also its row in the withdraw table.</summary>
    public int index => m_Index;

    public int needPt => m_NeedPt;

    public int cash => m_Cash;

    public void UpdateItem(int i, CreditWithdrawItemData tier)
    {
        (m_Index, m_NeedPt, m_Cash) = (i, tier.needPt, (int)tier.cash);
        string price = TDLanguageTable.Get("SalePrice");
        m_TxtCash.Value = string.Create(CultureInfo.InvariantCulture, $"${tier.cash}");
        m_TxtPt.Value = $"{price}:{tier.needPt}";
        // The label's parent and the badge's text are optional; where one is missing, its caption
        // is skipped.
        m_TxtPt.Transform.Parent?.Get<Text>()?.Value = price;
        m_ImgNew.SceneObject.GetInChildren<Text>(includeInactive: true)?.Value = TDLanguageTable.Get("NewPeople");
        m_ImgNew.SceneObject.SetActive(tier.limit == NewPlayersOnly);
    }

    protected override void OnCreate()
    {
        m_Toggle.Checkmark = m_Bg;
        // The toggle may already be on when its checkmark is assigned, so the background is
        // matched to it by hand.
        m_Bg.SetActive(m_Toggle.IsOn);
    }
}
