namespace Plumbrix.Game;

/// <summary>Asks for a rating in stars, and sends those who give all five to the store.</summary>
public sealed partial class RatePanel : AbstractPopupPanel
{
    private const int LastStarKeptHere = 3;

    [Authored] private Toggle[] m_StarToggles = [];
    [Authored] private Button m_BtnClose = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(Dismiss);
        foreach (var (index, star) in m_StarToggles.Index())
        {
            star.Changed += isOn =>
            {
                if (isOn)
                {
                    ShowStar(index);
                }
            };
        }
    }

    protected override void OnPanelHideComplete()
    {
        base.OnPanelHideComplete();
        StoredSettings.SetInt("HasRate", 1);
    }

    private void ShowStar(int index)
    {
        DataAnalysisMgr.S.CustomEvent("RateStar", index.ToString());

        // Quietly, or each lower star would be reported as a rating of its own.
        foreach (Toggle star in m_StarToggles.Take(index + 1))
        {
            star.SetWithoutNotice(true);
        }

        if (index > LastStarKeptHere)
        {
            Log.i("OpenMarketRatePage");
            SocialMgr.S.OpenMarketRatePage();
        }

        Dismiss();
    }
}
