using System.Security.Cryptography;
using System.Text;

namespace Plumbrix.Services;

/// <summary>Stands in for Firebase's instance id, with a token that stays the same for one device.</summary>
public sealed class FirebaseInstanceIdStandIn() : StandIn("firebase-token"), IFirebaseInstanceId
{
    private static string Token =>
        "sample-instance-token:" + Convert.ToHexStringLower(SHA512.HashData(Encoding.UTF8.GetBytes(Device.UniqueId)));

    public void GetToken(Action<string?> done)
    {
        Record("token");
        Answer("token", outcome => done(outcome == Outcome.Succeed ? Token : null));
    }
}
