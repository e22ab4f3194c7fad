/*
 * Opens the reward and credit panels with arguments that fix what they show. Show is the common
 * path: it fills the board, waits for the ads, sets the balance and opens the panel. Some shots
 * then tap a button or watch a video to get further, and Settle picks the moment of the animation.
 * Only the login shot goes another way, through ReachLogin.
 */
using Norvex;
using Plumbrix.Game;

namespace Plumbrix.Dev;

internal static class RewardShots
{
    /// <summary>
    /// Written over the point count just before a panel opens, so that pictures do not vary with
    /// what was earned while the board was filled.
    /// </summary>
    private const int Balance = 48260;

    [Shot]
    public static void CreditLoginPanel(Driver run) => run.ReachLogin();

    [Shot]
    public static void CreditLogoutPanel(Driver run) => Show(run, "CreditLogoutPanel");

    [Shot]
    public static void CreditPrivacyPanel(Driver run) => Show(run, "CreditPrivacyPanel");

    [Shot]
    public static void CreditCommonPopPanel(Driver run) =>
        Show(run, "CreditCommonPopPanel", CreditDefine.CODE_MISSION_DAILY_COUNT);

    [Shot]
    public static void CreditPoptipPanel(Driver run) => Show(
        run, "CreditPoptipPanel", "Nearly there", "Pass two more levels to earn another chance in the jackpot.", "Play on");

    [Shot(Settle = 1.5)]
    public static void CreditPopPrizePanel(Driver run) => Show(run, "CreditPopPrizePanel");

    [Shot]
    public static void CreditMixAdDisplayPanel(Driver run) => Show(run, "CreditMixAdDisplayPanel");

    [Shot(Settle = 3.2)]
    public static void GetPropertyPanel(Driver run) => Show(run, "GetPropertyPanel", PropertyType.Coin, 962, 2);

    [Shot(Settle = 0.7)]
    public static void GetPropertyPanelPieces(Driver run) => Show(run, "GetPropertyPanel", PropertyType.IphonePiece, 0.5, 2);

    /// <summary>
    /// The state after doubling: 2 x 962 = 1924, passed without the third argument that the two
    /// shots above carry.
    /// </summary>
    [Shot(Settle = 0.7)]
    public static void GetPropertyPanelDoubled(Driver run) => Show(run, "GetPropertyPanel", PropertyType.Coin, 1924);

    [Shot(Settle = 2.2)]
    public static void CreditRedPacketPopPanel(Driver run) => Show(run, "CreditRedPacketPopPanel");

    [Shot(Settle = 0.5)]
    public static void CreditRedPacketOpening(Driver run)
    {
        Show(run, "CreditRedPacketPopPanel");
        // Both spellings are needed: the panel is opened as CreditRedPacketPopPanel, but its
        // button is found under CreditRedpackPopPanel.
        run.TapWhenReady("CreditRedpackPopPanel.m_OPenPackButton");
        run.WatchVideo();
    }

    [Shot(Settle = 2)]
    public static void CreditRedPacketPanel(Driver run) => Show(run, "CreditRedPacketPanel", 2874);

    [Shot(Settle = 1.85)]
    public static void CreditDrawPanel(Driver run)
    {
        Show(run, "CreditDrawPanel");
        run.TapWhenReady("CreditDrawPanel.m_BtnDraw");
    }

    [Shot]
    public static void CreditBreakEggPanel(Driver run) => Show(run, "CreditBreakEggPanel");

    /// <summary>
    /// Settle is 0 because the wait at the end already stops at the wanted moment, and more time
    /// would show a later one.
    /// </summary>
    [Shot(Settle = 0)]
    public static void CreditBreakEggBroken(Driver run)
    {
        Show(run, "CreditBreakEggPanel");
        run.TapWhenReady("CreditBreakEggPanel.m_BtnDraw");
        run.WatchVideo();
        // Ends once the count is 9 or less, so it has to stand at 10 or more before the video;
        // otherwise the wait would be over at once.
        run.WaitUntil(() => CreditLocalInfoMgr.data.drawData.dailyBreakCount < 10);
    }

    /// <summary>
    /// The arguments travel as objects that keep the type of their literals: 962 is an int and 0.5
    /// a double. Writing a literal differently can therefore change what the panel is handed.
    /// </summary>
    private static void Show(Driver run, string panel, params object[] args)
    {
        BoardShots.FillBoard(run);
        run.WaitForAds();
        CreditLocalInfoMgr.data.SetPtCount(Balance);
        run.Open(panel, args);
    }
}
