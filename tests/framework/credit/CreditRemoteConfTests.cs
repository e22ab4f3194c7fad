/*
 * Checks how values from the server's remote configuration replace, or fail to replace, the
 * defaults held by the handlers of CreditRemoteConfMgr. Server values and faults have to be set in
 * beforeStart, because the rig fetches the configuration while it starts and the test body runs
 * after that. The ranking test instead changes the server between fetches and registers a new
 * handler for each one.
 */
using static Norvex.CreditEventID;

namespace Plumbrix.Tests;

public class CreditRemoteConfTests
{
    private static CreditRemoteConfMgr Conf => CreditRemoteConfMgr.S;

    [Fact]
    public void GoodRepliesReplaceTheDefaults() => CreditRig.Play(
        rig =>
        {
            Assert.Equal((15, true), (Conf.fullAdHandler.adCD, Conf.bannerHandler.isOpenBanner));
            // One reply can feed two fields: "7|60000" is split at the bar into the invitation
            // count and the coin amount.
            Assert.Equal((7, 60000), (Conf.invitationHandler.inviteCountNeed, Conf.invitationHandler.inviteCoinNeed));
            Assert.Equal((2, 5), (Conf.coinDampingHandler.coinDampingLvl, Conf.commonHandler.dropLimit));
            Assert.Equal([1f, 0.1f], Conf.commonHandler.ratioDampings);
            Assert.Equal((false, true), (Conf.coinCtrHandler.IsAlternative(4), Conf.fullCtrHandler.IsAlternative(10)));
            // The act_params reply ends up in two places: entry_lvl in its handler, init_chance in
            // the jackpot's data as the daily supply of draws.
            Assert.Equal((2, 3), (Conf.actHandler.entryLvl, rig.Jackpot.drawDailySupply));
            // Both close lists hold the same versions, yet the expected result is a closed rank
            // entrance and an open activity entrance.
            Assert.Equal(
                (true, true, false),
                (Conf.entranceHandler.isFetched, Conf.entranceHandler.isCloseRank, Conf.entranceHandler.isCloseAct));

            Assert.Equal((true, "Hello"), (Conf.postHandler.canShowAnnouncement, Conf.postHandler.postContent));
            // Saving the id of the post is what stops the announcement, so the same post is not
            // offered again.
            rig.Account.SavePostId(Conf.postHandler.postId);
            Assert.False(Conf.postHandler.canShowAnnouncement);

            // This handler is made and fetched by hand, and the version handler is started by its
            // own call, so both need the Settle below before their results can be read.
            var withdraw = new CreditRCWithdrawHandler();
            withdraw.FetchWithdrawState("local");
            Conf.InitVersionHandle();
            rig.Settle();
            Assert.Equal((true, false), (withdraw.hasWithdraw, Conf.versionHandler!.isBall));
        },
        beforeStart: run =>
        {
            // The list names the running version as its second entry, so a match depends on
            // splitting at the bar and looking past the first entry.
            var versions = $"0.9|{Application.Version}";
            run.Server.SetValue("fullad_cd", "15");
            run.Server.SetValue("banner", "1");
            run.Server.SetValue("invite_need", "7|60000");
            run.Server.SetValue("coin_damp", "100|200");
            run.Server.SetValue("common_params", """{"ratio_damp":"1|0.1","drop_limit":5}""");
            run.Server.SetValue("ctrup_frequency", "0|4");
            run.Server.SetValue("act_params", """{"entry_lvl":2,"init_chance":3}""");
            run.Server.SetValue("entrance_close", $$"""{"rank_close_version":"{{versions}}","act_close_version":"{{versions}}"}""");
            run.Server.SetValue("announcement", """{"post_id":"7","post_content":"Hello"}""");
            run.Server.SetValue("withdraw", versions);
        });

    [Fact]
    public void BadRepliesLeaveTheDefaultsAndOnlySomeAreLogged() => CreditRig.Play(
        rig =>
        {
            Assert.Equal(
                (40, false, 5),
                (Conf.fullAdHandler.adCD, Conf.bannerHandler.isOpenBanner, Conf.invitationHandler.inviteCountNeed));
            // The default list of five ratios is still whole: "1|half" has a usable first number,
            // but a partly readable list replaces nothing.
            Assert.Equal((0, 5), (Conf.coinDampingHandler.coinDampingLvl, Conf.commonHandler.ratioDampings.Count));
            Assert.Equal((true, false), (Conf.withdrawHandler.hasWithdraw, Conf.postHandler.canShowAnnouncement));
            // The first word of such an error is the handler's class. The three stand for "soon",
            // "lots|more" and a success without data; the short invitation list, the refused
            // banner and the unreadable announcement leave no error of this form.
            Assert.Equal(
                ["CreditRCAdCDHandler", "CreditRCCoinDampHandler", "CreditRCActivityHandler"],
                rig.Run.Errors.Where(error => error.Contains(" remote conf :")).Select(error => error.Split(' ')[0]));

            // A server error is tried again, so a late recovery still opens the entrances.
            Assert.False(Conf.entranceHandler.isFetched);
            rig.Run.Server.Faults.Clear();
            // Six seconds are enough for the next attempt to be made and answered.
            rig.Run.Wait(6);
            Assert.Equal([$"{OnCreditRemoteConfFetched_Entrance}"], rig.TakeEvents());
        },
        beforeStart: run =>
        {
            run.Server.SetValue("fullad_cd", "soon");
            run.Server.SetValue("invite_need", "7");
            run.Server.SetValue("coin_damp", "lots|more");
            run.Server.SetValue("common_params", """{"ratio_damp":"1|half"}""");
            // Naming a path limits the fault to one setting, so the others are answered normally
            // during the same start.
            run.Server.Faults.Answer("""{"success":false,"data":{"v":"1"}}""", "/banner");
            run.Server.Faults.Answer("""{"success":true}""", "/act_params");
            run.Server.Faults.Babble("/announcement");
            run.Server.Faults.FailWith(503, "/entrance_close");
        });

    [Fact]
    public void OnlyAGoodRankingReplacesTheStoredOne() => CreditRig.Play(rig =>
    {
        var server = rig.Run.Server;
        Assert.Null(new CreditRCRankingParamHandler().GetRankDatas());
        // The order matters: the good reply comes first and fills the store, and the two bad ones
        // must then leave Ann's row in place.
        Action[] replies =
        [
            () => server.SetValue("rank_params", """{"f_users":[{"name":"Ann","coins":"12"}]}"""),
            () => server.SetValue("rank_params", "[broken"),
            () => server.Faults.Answer("""{"success":false}"""),
        ];

        foreach (var arrange in replies)
        {
            arrange();
            Conf.RegisterHandler("local", new CreditRCRankingParamHandler());
            rig.Settle();

            // The rows are read through a fresh handler, so they must come from storage and not
            // from the instance that fetched them. The coins arrive as the text "12" and are read
            // as a number.
            var row = Assert.Single(new CreditRCRankingParamHandler().GetRankDatas()!);
            Assert.Equal(("Ann", 12), (row.name, row.valueInt));
        }
    });
}
