namespace Plumbrix.Game;

/// <summary>Counts the data pulls that a login to the game's own server waits for.</summary>
public sealed class HttpRequest : TSingleton<HttpRequest>
{
    public int PullDataSum { get; set; }

    public void InitDataPull() => _ = HttpTime.S;

    public void LoginDataPull() => PullDataSum = 0;

    public void DataPullEnd() => PullDataSum--;

    /// <summary>Does nothing: the account belongs to <see cref="CreditServerMgr"/>.</summary>
    public void PullAccountInfo()
    {
    }
}
