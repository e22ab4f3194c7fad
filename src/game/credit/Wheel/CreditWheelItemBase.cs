/*
 * Fills one wheel sector with its icon, amount and text colour, once for each copy that
 * CreditWheelPanel makes.
 */
namespace Plumbrix.Game;

/// <summary>The prize on one sector of the lucky wheel.</summary>
public sealed partial class CreditWheelItemBase : Behaviour
{
    private static readonly Color s_OddColor = Color.Parse("#FD73F7");

    [Authored] private Image m_ImgIcon = null!;
    [Authored] private Text m_TxtDes = null!;

    public void UpdateItem(AbstractPanel panel, TDCreditWheel slot, int index)
    {
        m_ImgIcon.SceneObject.SetActive(true);
        m_ImgIcon.Sprite = panel.FindSprite(slot.desIcon);
        // An amount of zero leaves the text empty; 5 gives "x5".
        m_TxtDes.Value = slot.amount > 0 ? $"x{slot.amount}" : "";
        // Sectors 1, 3 and 5 take s_OddColor, the even ones white.
        m_TxtDes.Color = index % 2 == 1 ? s_OddColor : Color.White;
    }
}
