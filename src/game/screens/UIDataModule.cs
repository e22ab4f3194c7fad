namespace Plumbrix.Game;

/// <summary>Fills the panel registry: where each screen's template lies, and how many closed copies are kept.</summary>
public sealed class UIDataModule : AbstractModule
{
    /// <summary>Registers the two start-up screens, which are built in because no bundle can be read yet.</summary>
    public static void RegisterStaticPanel()
    {
        InitUIPath();
        UIDataTable.SetABMode(false);
        UIDataTable.AddPanelData(UIID.LogoPanel, null, "LogoPanel/LogoPanel");
        UIDataTable.AddPanelData(UIID.SplashPanel, null, "LogoPanel/SplashPanel");
    }

    public static void InitUIPath() => PanelData.PREFIX_PATH = PageData.PREFIX_PATH = "Resources/UI/Panels/{0}";

    public void RegisterAllPanel()
    {
        // The main and world panels frame the board rather than cover it, and the toast and the mask come and go
        // with other screens: none of the four keeps the board from taking a touch.
        UIDataTable.SetABMode(true);
        UIDataTable.AddPanelData(EngineUI.FloatMessagePanel, null, "Common/FloatMessagePanel", cacheCount: 1,
            letsTouchesThrough: true);
        UIDataTable.AddPanelData(EngineUI.MsgBoxPanel, null, "Common/MsgBoxPanel", cacheCount: 1);
        UIDataTable.AddPanelData(EngineUI.HighlightMaskPanel, null, "Guide/HighlightMaskPanel");
        UIDataTable.AddPanelData(EngineUI.GuideHandPanel, null, "Guide/GuideHandPanel");
        UIDataTable.AddPanelData(EngineUI.MaskPanel, null, "Common/MaskPanel", cacheCount: 1, letsTouchesThrough: true);
        UIDataTable.AddPanelData(EngineUI.ColorFadeTransition, null, "Common/ColorFadeTransition", cacheCount: 1);
        UIDataTable.AddPanelData(SDKUI.AdDisplayer, null, "Common/AdDisplayer", singleton: false, cacheCount: 1);
        UIDataTable.AddPanelData(UIID.GuideWordsPanel, null, "GamePanel/GuidePanel/GuideWordsPanel");
        AddGamePanel(UIID.WorldUIPanel, cacheCount: 1, letsTouchesThrough: true);
        UIDataTable.AddPanelData(EngineUI.RatePanel, null, "GamePanel/RatePanel");
        AddGamePanel(UIID.GamingPanel, cacheCount: 1);
        AddGamePanel(UIID.MainPanel, cacheCount: 1, letsTouchesThrough: true);
        AddGamePanel(UIID.RulePanel);
        AddGamePanel(UIID.OfflinePanel);
        AddGamePanel(UIID.SettingPanel);
        AddGamePanel(UIID.ShopPanel);
        AddGamePanel(UIID.LevelFailedPanel);
        AddGamePanel(UIID.LevelPassPanel);
        AddGamePanel(UIID.RevivePanel);
        AddGamePanel(UIID.StarRewardsPanel);
        AddGamePanel(UIID.PostPanel);
        CreditMgr.S.RegisterPanels();
    }

    protected override void OnComAwake()
    {
        InitUIPath();
        RegisterAllPanel();
    }

    private static void AddGamePanel(UIID id, int cacheCount = 0, bool letsTouchesThrough = false) =>
        UIDataTable.AddPanelData(id, null, $"GamePanel/{id}/{id}", cacheCount: cacheCount,
            letsTouchesThrough: letsTouchesThrough);
}
