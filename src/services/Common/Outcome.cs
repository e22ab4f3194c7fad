namespace Plumbrix.Services;

/// <summary>What a stand-in does with a request.</summary>
public enum Outcome
{
    Succeed,

    /// <summary>The service says no: a cancelled login, a denied permission, no ad to show.</summary>
    Refuse,

    /// <summary>The service reports an error.</summary>
    Fail,

    /// <summary>No answer ever comes.</summary>
    Silent,
}
