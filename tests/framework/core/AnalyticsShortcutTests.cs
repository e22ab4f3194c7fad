/*
 * Sends currency, quest and award shortcuts through the started analytics service and compares the
 * last three logged events, since starting up may log others; names and parameter order are fixed,
 * and a declined award becomes cancel_award.
 */
namespace Plumbrix.Tests;

public class AnalyticsShortcutTests
{
    [Fact]
    public void ShortcutsReachTheServicesUnderTheAgreedNames() => Isolated.Engine(run =>
    {
        DataAnalysisMgr.S.Init();
        run.Frame(3);

        CustomExtensions.TTCustomEvt_VirtualCurrency("coin", "wheel", 30);
        CustomExtensions.TTCustomEvt_Quest("q1", "daily", isSucc: true);
        CustomExtensions.TTCustomEvt_Award("egg", isAward: false);

        Assert.Equal(
            [
                "get_virtual_currency currency_type=coin get_from=wheel coin_amount=30",
                "quest is_success=True quest_type=daily quest_id=q1",
                "cancel_award award_type=egg",
            ],
            run.Events().TakeLast(3));
    });
}
