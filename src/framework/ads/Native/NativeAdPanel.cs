namespace Norvex;

/// <summary>Holds a native ad. It opens with the ad's name and, optionally, whether to load a fresh one.</summary>
public sealed partial class NativeAdPanel : AbstractPanel
{
    [Authored] private NativeAdView m_NativeAdView = null!;

    public override BackKeyCodeResult OnBackKeyDown() => BackKeyCodeResult.BLOCK;

    protected override void OnPanelOpen(params object[] args)
    {
        if (args.Length == 0)
        {
            CloseSelfPanel();
        }
        else
        {
            m_NativeAdView.ShowAd(args[0] as string, load: args is not [_, false, ..]);
        }
    }
}
