namespace Plumbrix.Game;

/// <summary>The ids of the game's panels, registered by <see cref="UIDataModule"/>.</summary>
public enum UIID
{
    LogoPanel,
    SplashPanel,
    GuideWordsPanel,
    LoadingPanel,
    WorldUIPanel,
    GamingPanel,
    ShopPanel,
    SettingPanel,
    MainPanel,
    RulePanel,
    MyInfoPanel,
    DeletePanel,
    AutoMergePanel,
    OfflinePanel,
    PrivacyPanel,
    CreditLoginPanel,
    LevelFailedPanel,
    LevelPassPanel,
    RevivePanel,
    StarRewardsPanel,
    PostPanel,
}
