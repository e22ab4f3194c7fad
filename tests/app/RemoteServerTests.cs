/*
 * Checks that a reward address on another host keeps the local server from starting, even after a
 * friend's picture has been asked for in two ways.
 */
namespace Plumbrix.Tests;

public class RemoteServerTests
{
    [Fact]
    public void WithTheRewardsElsewhereNothingStartsTheLocalServer()
    {
        using var data = new TempFolder();
        SocialRig.Run(
            run =>
            {
                // The sample friends' faces, through the stand-in and straight from the address the game knows.
                Assert.Null(FacebookScreenTests.Load(run, "FBPhoto:100000000000002?100&80"));
                var request = new WebRequest($"{SDKConfig.S.socialConfig.fbConfig.graphUrl}/100000000000002/picture");
                request.Send();
                run.WaitUntil(() => request.IsDone);

                Assert.NotNull(request.Error);
                // The request sent by hand is excluded, so this looks at what the game's own code
                // sent during the run.
                Assert.DoesNotContain(run.Requests, sent => sent.Url.Contains(WebClient.LocalServerHost) && sent != request);
                Assert.False(Directory.Exists(data["server"]));
            },
            data,
            settings: """{ "CreditHttpConfig": { "m_BaseUrl": "https://credit.example.com" } }""");
    }
}
