using System.Globalization;

namespace Plumbrix.Game;

/// <summary>Small helpers of the game layer.</summary>
public static class GameExtensions
{
    public static void ShareGame()
    {
        DataAnalysisMgr.S.CustomEvent(Define.EVT_SHARE);
        string link = Network.ToOutsideUrl(SDKConfig.S.socialConfig.storePageUrl);
        SocialMgr.S.ShareTextWithURL("Let's play!", "Such a Funny Game!", link);
    }

    public static string GetMaskImg(string name) => $"{name}_h";

    /// <summary>The angle in degrees from one vector to another, negative when it turns against the normal.</summary>
    public static float AngleSigned(Vector3 from, Vector3 to, Vector3 normal) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Dot(normal, Vector3.Cross(from, to)), Vector3.Dot(from, to)));

    /// <summary>Numerator and denominator in lowest terms: 0.25 gives 1 and 4.</summary>
    public static string[] dicimalToFraction(decimal value)
    {
        var parts = value.ToString(CultureInfo.InvariantCulture).Split('.');
        if (parts.Length == 1)
        {
            return [parts[0], "1"];
        }

        var numerator = System.Numerics.BigInteger.Parse(parts[0] + parts[1], CultureInfo.InvariantCulture);
        var denominator = System.Numerics.BigInteger.Pow(10, parts[1].Length);
        var divisor = System.Numerics.BigInteger.GreatestCommonDivisor(numerator, denominator);
        return [(numerator / divisor).ToString(CultureInfo.InvariantCulture), (denominator / divisor).ToString(CultureInfo.InvariantCulture)];
    }
}
