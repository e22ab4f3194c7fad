/*
 * Fills in an icon and an amount when opened with at least two arguments, and otherwise leaves
 * both as they were. Closing it sends OnGuidePropertyComplete, the event that makes
 * GuidePropertyCompleteTrigger ready.
 */
namespace Plumbrix.Game;

/// <summary>The tutorial's reward notice; it pays nothing itself. Arguments: an icon's name, an amount.</summary>
public sealed partial class GuidePropertyPanel : AbstractPopupPanel
{
    [Authored] private Image m_ImgIcon = null!;
    [Authored] private Text m_TxtMainValue = null!;
    [Authored] private Button m_BtnClose = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(Dismiss);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        if (args is [var icon, var amount, ..])
        {
            m_ImgIcon.Sprite = FindSprite($"{icon}");
            m_ImgIcon.SetNativeSize();
            // When the amount yields no text, "0" stands in, so the number is still built from a
            // string.
            m_TxtMainValue.Value = $"获得{BigIntToShortHelper.BigToShortString(new BigInteger(MachineText.Of(amount) ?? "0"))}金豆!";
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        EventSystem.S.Send(EventID.OnGuidePropertyComplete);
    }
}
