/*
 * Drives an AdBannerView by hand, with a slider and a text field for each axis. The sliders hold
 * the position: a drag or a finished edit ends in MoveView, which places the view and writes both
 * values back to the fields. The load and hide buttons call the view directly.
 */
using System.Globalization;

namespace Norvex;

/// <summary>For developers: shows a banner in a view that can be moved about.</summary>
public sealed partial class NativeBannerTestPanel : AbstractPanel
{
    private const string Banner_Name = "LeardBanner";

    [Authored] private Button m_BtnLoad = null!;
    [Authored] private Button m_BtnHide = null!;
    [Authored] private Button m_BtnClose = null!;
    [Authored] private InputField m_InputX = null!;
    [Authored] private InputField m_InputY = null!;
    [Authored] private Slider m_SliderX = null!;
    [Authored] private Slider m_SliderY = null!;
    [Authored] private Text m_ScreenState = null!;
    [Authored] private AdBannerView m_NativeBannerView = null!;

    protected override void OnUIInit()
    {
        m_BtnLoad.Bind(() => m_NativeBannerView.ShowAd(Banner_Name));
        m_BtnHide.Bind(m_NativeBannerView.HideAd);
        m_BtnClose.Bind(CloseSelfPanel);
        BindAxis(m_SliderX, m_InputX);
        BindAxis(m_SliderY, m_InputY);
        // Run once here so that the view and the fields match the sliders before any input.
        MoveView();

        // Whatever the window's size, the display that the game sees is the screen itself.
        m_ScreenState.Value =
            string.Create(CultureInfo.InvariantCulture, $"Dpi:{Screen.DotsPerInch},ResolutionW:{Screen.Width}-{Screen.Height}, W-H:{Screen.Width}-{Screen.Height}");
    }

    private void BindAxis(Slider slider, InputField input)
    {
        slider.Changed += _ => MoveView();
        input.EndEdit += text =>
        {
            // Text that is no number keeps the slider's value, which MoveView then writes over it.
            // The invariant culture reads "12.5" alike under every system language.
            slider.SetWithoutNotice(float.TryParse(text, CultureInfo.InvariantCulture, out float typed) ? typed : slider.Value);
            MoveView();
        };
    }

    private void MoveView()
    {
        m_NativeBannerView.Transform.AnchoredPosition = new Vector2(m_SliderX.Value, m_SliderY.Value);
        m_InputX.Value = m_SliderX.Value.ToString(CultureInfo.InvariantCulture);
        m_InputY.Value = m_SliderY.Value.ToString(CultureInfo.InvariantCulture);
    }
}
