/*
 * Checks how the credit client words its requests and how it takes bad replies. The first test
 * builds requests with a bare CreditHttpHandler under fixed settings; the others play a whole
 * CreditRig, send through CreditServerMgr or the handler, and let frames run until replies are in.
 * They then read the server's request list, the event list or the error log. Reading events or
 * pop-ups through the rig also clears them, so each check covers what happened since the one
 * before.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using static Norvex.CreditEventID;

namespace Plumbrix.Tests;

public class CreditProtocolTests
{
    [Fact]
    public void TheSignatureCoversTheSortedPairsAndTheUrlKeepsTheirOrder() => Isolated.Engine(
        run =>
        {
            var handler = new CreditHttpHandler();
            // The pairs are added out of alphabetical order (platform before package_name), so a
            // signature over the pairs as listed would differ from one over the sorted pairs.
            var query = new CreditQuery
            {
                ["device_id"] = "d",
                ["platform"] = "a",
                ["package_name"] = "p",
                ["version_code"] = "7",
                ["timestamp"] = "1",
                ["user_id"] = "u",
            };

            // The digest belongs to exactly these pairs and the m_SignKey in the settings below;
            // changing either changes it.
            Assert.Equal(
                "https://credit.example/x?device_id=d&platform=a&package_name=p&version_code=7&timestamp=1&user_id=u"
                    + "&sign=92d86d84be88839727de664447b7aede",
                handler.GetRequestHelper_Get("/x", query).Url);
            // Without a query the URL gets neither a question mark nor a signature.
            Assert.Equal("https://credit.example/x", handler.GetRequestHelper_Get("/x", null).Url);
            Assert.Equal(
                """{"a":1}"""u8.ToArray(),
                handler.GetRequestHelper_Post("/x", new Dictionary<string, int> { ["a"] = 1 }).Body);
        },
        settings: """{ "CreditHttpConfig": { "m_BaseUrl": "https://credit.example", "m_SignKey": "abc123XYZ" } }""");

    [Fact]
    public void AwkwardValuesReachTheServerEscapedAndStillSigned() => CreditRig.Play(rig =>
    {
        var onTheWire = new List<string>();
        rig.Run.Server.RequestReceived += onTheWire.Add;
        string? stored = null;

        // The value betrays wrong escaping: decoded once too often, %41 would turn into A, and an
        // unescaped + would arrive as a space.
        CreditServerMgr.S.StoreUserData("a b&c", "é+=%41~*", null);
        CreditServerMgr.S.RetrieveUserData("a b&c", reply => stored = reply.data?.value);
        rig.Settle();

        // The first request heard is the store call. An unescaped ampersand would end the key
        // after "a b" and start a new parameter.
        Assert.Contains("&key=a+b%26c&", onTheWire[0]);
        Assert.Equal("é+=%41~*", stored);
    });

    [Fact]
    public void EachOperationSendsItsOwnKeysInOrder() => CreditRig.Play(rig =>
    {
        // Keys lists what each call adds between the five common keys and the closing sign.
        // Optional arguments that are null or empty drop out, as in the first GetInviteRecord,
        // whereas QueryMissionRecord sends days even for 0, and WithdrawRequest sends its last
        // three keys although the call ends in nulls.
        var (http, user) = (new CreditHttpHandler(), rig.Account.userId!);
        (Action Send, string Keys)[] cases =
        [
            (() => http.RegisterGuest(null), "installed_ts initial_coin is_risky"),
            (() => http.RegisterGuest("app", "code", "wechat", null),
                "installed_ts initial_coin is_risky channel app_id bind_type bind_code"),
            (() => http.RegisterFaceBook("token", "1", null), "installed_ts open_id access_token"),
            (() => http.BindSocialCheck_Wechat("app", user, "code", "wechat", null), "app_id user_id bind_type bind_code"),
            (() => http.GetInviteRecord(user, false, null, ""), "user_id with_detail"),
            (() => http.GetInviteRecord(user, true, null, "2027-02-02", 5, "act"),
                "user_id with_detail day activity_id page_size"),
            (() => http.QueryMissionRecord(user, null, "", 0, 5, 1), "user_id days page_size page_index"),
            (() => http.QueryMissionFinishCount(user, "egg", 1, null), "user_id mission_id days"),
            (() => http.WithdrawRequest(user, "m", "n", "c", null, null, null),
                "user_id mission_id real_name id_card pay_remark comment channel"),
            (() => http.RequestExchange(user, "g", "a@b", null, "", null), "user_id gift_id email"),
        ];

        foreach (var (send, keys) in cases)
        {
            send();
            // The URL is read before Settle, because replies can cause further requests that would
            // then be last in the list.
            var sent = rig.Run.Requests[^1].Url.Split('?')[1].Split('&').Select(pair => pair.Split('=')[0]);
            Assert.Equal($"device_id platform package_name version_code timestamp {keys} sign", string.Join(' ', sent));
            rig.Settle();
            Assert.DoesNotContain("\"code\":-3", rig.Run.Requests[^1].Text);
        }
    });

    [Fact]
    public void AMisbehavingServerLeavesTheAccountAloneAndTheCallerInformed() => CreditRig.Play(rig =>
    {
        // Log is a text that the single logged error must contain, or null where nothing may be
        // logged. A well-formed reply without data is such a quiet case: it still counts as
        // BadReply. Refused is kept for a reply that carries an error code of the server's own.
        var faults = rig.Run.Server.Faults;
        (Action Break, CreditMissionFailure Failure, string? Log)[] cases =
        [
            (() => faults.Babble(), CreditMissionFailure.BadReply, " missionsubmit"),
            (() => faults.Answer("null"), CreditMissionFailure.BadReply, " missionsubmit"),
            (() => faults.Answer("""{"data":{"current_coin":1.5}}"""), CreditMissionFailure.BadReply, " missionsubmit"),
            (() => faults.Answer("""{"code":0}"""), CreditMissionFailure.BadReply, null),
            (() => faults.FailWith(500), CreditMissionFailure.BadReply, "500"),
            (() => faults.FailWith(204), CreditMissionFailure.BadReply, "204 >>> "),
            (() => faults.HangUp(), CreditMissionFailure.BadReply, "broke off"),
            (() => faults.Refuse(-4), CreditMissionFailure.Refused, "-4 - 服务器错误"),
        ];

        foreach (var (misbehave, failure, log) in cases)
        {
            rig.Run.ClearLog();
            misbehave();
            rig.Submit("egg", 50);

            Assert.Equal([$"{OnCreditMissionFailed} egg {failure}"], rig.TakeEvents());
            // Each error becomes one boolean, so comparing with a single true demands exactly one
            // error and the right text in it.
            Assert.Equal(log is null ? [] : [true], rig.Run.Errors.Select(error => error.Contains(log!)));
        }

        // None of the eight failures above may open a pop-up; the time-out below does.
        Assert.Empty(rig.TakeShown());

        faults.Stall();
        rig.Submit("egg", 50);
        // The two waits bracket the time-out: nothing is reported after 9.5 seconds, and both
        // events have come a second later.
        rig.Run.Wait(9.5);
        Assert.Empty(rig.TakeEvents());
        rig.Run.Wait(1);
        Assert.Equal([$"{OnCreditRequestTimeout} egg", $"{OnCreditMissionFailed} egg Timeout"], rig.TakeEvents());
        Assert.Equal(["网络请求超时，请重试"], rig.TakeShown());

        // A server that is gone counts as a time-out too, but is reported within the few frames
        // that Submit runs. The stall is cleared first so that it cannot be the cause.
        rig.Run.Server.Dispose();
        faults.Clear();
        rig.Submit("egg", 50);
        Assert.Equal([$"{OnCreditRequestTimeout} egg", $"{OnCreditMissionFailed} egg Timeout"], rig.TakeEvents());
        // Ten submissions of 50 coins each have failed by now, and the balance is still the
        // opening 5000.
        Assert.Equal(CreditRig.GIFT, rig.Points);
    });

    [Fact]
    public void AnUntrustedCertificateIsRefusedAndNoSecretIsLogged()
    {
        using var key = RSA.Create(2048);
        // The validity from 1970 to 2070 rules out the dates as the ground for refusal, leaving a
        // certificate that nobody else has signed.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(100));
        // This reply offers an account id, so a client that accepted the connection would show
        // "hijacked" as its user id.
        using var impostor = new LoopbackServer(
            http => http.Response.WriteAsync("""{"data":{"id":"hijacked"}}"""), listen => listen.UseHttps(certificate));

        CreditRig.Play(SubmitsToAnImpostor, settings: $$"""{ "CreditHttpConfig": { "m_BaseUrl": "{{impostor.Url}}" } }""");
    }

    private static void SubmitsToAnImpostor(CreditRig rig)
    {
        // Starting the rig has already tried to reach the impostor, so a null id shows that its
        // reply was not taken.
        Assert.Null(rig.Account.userId);
        // The id is set by hand, since no registration got through.
        rig.Account.userId = "someone";
        CreditServerMgr.S.BindUserFacebook("42", "secret-token");
        rig.Submit("egg", 50);

        // A refused certificate is reported as BadReply, not as the time-out that a dead server
        // gives.
        Assert.Equal([$"{OnCreditMissionFailed} egg BadReply"], rig.TakeEvents());
        // Finding the certificate error first proves that the failure was logged, so the search
        // for secrets does not pass on an empty log.
        Assert.True(rig.Run.Logged("certificate"));
        Assert.All(["secret-token", CreditHttpConfig.signKey, "sign="], secret => Assert.False(rig.Run.Logged(secret)));
    }
}
