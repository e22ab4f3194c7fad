/*
 * Starts the game twice on one data folder and checks that the account of the first start is found
 * again by the second. The first start must ask for the initial coins and the second for the user
 * info instead, and both must end with the gift as balance on the client and on the server.
 */
using System.Text.Json;

namespace Plumbrix.Tests;

public class CreditStartTests
{
    [Fact]
    public void TheGameRegistersWithItsOwnServerAndFindsTheAccountAgain()
    {
        using var data = new TempFolder();
        // Null only until the first start has stored the id, so it also tells the two starts apart
        // in the checks below.
        string? userId = null;

        for (var start = 0; start < 2; start++)
        {
            Isolated.Game(
                run =>
                {
                    run.StartPlaying();
                    var account = CreditLocalInfoMgr.data;

                    Assert.Equal(userId is null, run.Requests.Exists(request => request.Url.Contains("initial_coin")));
                    Assert.Equal(userId is not null, run.Requests.Exists(request => request.Url.Contains("/user_info?")));
                    // The first start keeps the id that the server registered; the second finds the same one.
                    userId ??= RegisteredId(run);
                    Assert.Equal(userId, account.userId);
                    Assert.Equal(($"{CreditRig.GIFT}", CreditRig.GIFT), (account.strPt, run.Server.GetBalance(userId!)));
                    Assert.True(CreditRemoteConfMgr.S.entranceHandler.isFetched);
                    Assert.Equal(1000, CreditTaskMgr.S.GetSignServerValue("sign_1"));
                    Assert.Equal((int)CreditUI.CreditRedpackPanel, UIDataTable.PanelName2UIID("CreditRedPacketPanel"));
                },
                data);
        }
    }

    /// <summary>
    /// Single makes this fail unless exactly one registration was sent. ToString takes the id
    /// whether the reply writes it as a number or as a string.
    /// </summary>
    private static string RegisteredId(TestRun run)
    {
        WebRequest registration = run.Requests.Single(request => request.Url.Contains("/register?"));
        return JsonDocument.Parse(registration.Text).RootElement.GetProperty("data").GetProperty("id").ToString();
    }
}
