namespace Norvex;

/// <summary>Why a mission submission was not verified.</summary>
public enum CreditMissionFailure
{
    /// <summary>There is no account, so no request was made.</summary>
    NotSent,

    /// <summary>The server answered with an error code and credited nothing.</summary>
    Refused,

    /// <summary>
    /// It timed out or found no host; <see cref="CreditEventID.OnCreditRequestTimeout"/> went out first.
    /// </summary>
    Timeout,

    /// <summary>An HTTP or certificate error, a dropped connection, or an answer that made no sense.</summary>
    BadReply,
}
