using System.Diagnostics;
using Norvex;
using Plumbrix.Game;

namespace Plumbrix.Dev;

/// <summary>Opens each screen that a returning player can come to, for the first time in this process.</summary>
internal static class ScreenTour
{
    // Long enough for a card to spring open, and for what the server answers to be shown.
    private const double OpeningSeconds = 0.6;

    public static readonly (string Name, object[] Args)[] Screens =
    [
        ("CreditJackpotPanel", []), ("CreditJackpotPopPanel", [0]), ("CreditPrizeAddressPanel", []),
        ("CreditSignPanel", []), ("CreditTaskPanel", []), ("CreditRankPanel", []), ("CreditWheelPanel", []),
        ("MyInfoPanel", []), ("SettingPanel", []), ("RulePanel", []), ("CreditLogoutPanel", []),
        ("CreditInvitationPanel", []), ("CreditGetInvitationPanel", []), ("CreditWithdrawPanel", []),
        ("CreditWithdrawConfirmPanel", ["card10"]), ("CreditWithdrawCommitPanel", ["card10"]),
        ("CreditPopRecordPanel", []), ("CreditServerConnectPanel", []), ("CreditPrivacyPanel", []),
        ("CreditCommonPopPanel", [CreditDefine.CODE_MISSION_DAILY_COUNT]), ("CreditPopPrizePanel", []),
        ("CreditRedPacketPopPanel", []), ("CreditRedPacketPanel", [2874]), ("CreditGetPiecePanel", []),
        ("GetPropertyPanel", [PropertyType.Coin, 962, 2]), ("CreditDrawPanel", []), ("CreditBreakEggPanel", []),
        ("LevelPassPanel", []), ("RevivePanel", []), ("LevelFailedPanel", []), ("RatePanel", []),
    ];

    /// <summary>Each screen's longest frame while it opens, in milliseconds. The first includes asking for it.</summary>
    public static IEnumerable<(string Screen, double Milliseconds)> Take(WindowDriver run)
    {
        // The ads come first, because closing some of the screens calls one up.
        run.WaitForAds();
        yield return ("SampleVideoAd", Opening(run, () => CustomExtensions.PlayAd("Bench", null)));
        run.SkipVideo();
        run.Wait(0.5);
        yield return ("SampleInterstitialAd", Opening(run, () => AdsMgr.S.GetAdInterface("Inter0")!.ShowAd("")));
        run.CloseAd();

        foreach (var (name, args) in Screens)
        {
            int id = UIDataTable.Get(name)!.uiID;
            yield return (name, Opening(run, () => UIMgr.S.OpenPanel(id, args)));
            if (run.Runtime.IsSuspended)
            {
                throw new DriverException($"{name} was opened under an ad, where it costs nothing.");
            }

            UIMgr.S.ClosePanelAsUIID(id);
            run.Frame(3);
        }
    }

    private static double Opening(WindowDriver run, Action open)
    {
        long start = Stopwatch.GetTimestamp();
        open();
        double asking = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        List<double> frames = run.Measure(() => run.Wait(OpeningSeconds));
        frames[0] += asking;
        return frames.Max();
    }
}
