/*
 * Turns each Umeng call into one journal line, with both kinds of event going through RecordEvent,
 * which leaves out details that are null.
 */
namespace Plumbrix.Services;

/// <summary>Stands in for Umeng.</summary>
public sealed class UmengStandIn() : AnalyticsStandIn<StandInScript>("umeng"), IUmengSdk
{
    /// <summary>
    /// Only the channel is recorded, as the appKey must stay out of the journal.
    /// </summary>
    public void Start(string appKey, string channel) => Record("start", ("channel", channel));

    public void SignInProfile(string userId) => Record("signIn", ("user", userId));

    /// <summary>
    /// The type argument is spelled out because a null parameter list gives the compiler nothing to
    /// infer it from.
    /// </summary>
    public void Event(string name, string? label) => RecordEvent<string>(name, null, label);

    public void Event(string name, IReadOnlyDictionary<string, string>? values) => RecordEvent(name, values);

    public void StartLevel(string level) => Record("startLevel", ("level", level));

    public void FinishLevel(string level) => Record("finishLevel", ("level", level));

    public void FailLevel(string level) => Record("failLevel", ("level", level));

    public void Pay(double cash, int source, double coin) => Record("pay", ("cash", cash), ("source", source), ("coin", coin));

    public void SetUserLevel(int level) => Record("userLevel", ("level", level));
}
