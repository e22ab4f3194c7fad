using System.Globalization;

namespace Norvex;

/// <summary>
/// The time with which each credit request is stamped. The server answers a copy of a request that it has answered
/// with the first reply, so two requests with the same pairs must not share a millisecond: one made within the
/// millisecond of the last is stamped a millisecond later.
/// </summary>
public static class CreditTimeStamp
{
    // A clock that was set back by more than this starts the stamps again from its own time.
    private const long SET_BACK_MS = 1000;

    private static long s_Last;

    /// <summary>Milliseconds since 1970 in universal time, as decimal text; never the same twice in a row.</summary>
    public static string Next()
    {
        long now = long.Parse(CustomExtensions.GetTimeStampUni(), CultureInfo.InvariantCulture);
        s_Last = now > s_Last || now < s_Last - SET_BACK_MS ? now : s_Last + 1;
        return s_Last.ToString(CultureInfo.InvariantCulture);
    }
}
