namespace Plumbrix.Server;

/// <summary>
/// The replies to requests that changed something, by the request. A stamp is the request's own time in milliseconds.
/// </summary>
internal sealed class AnsweredRequests(Database database)
{
    public string? Find(string key) =>
        database.Query("SELECT reply FROM answered_requests WHERE key = ?1", row => row.GetString(0), key)
            .FirstOrDefault();

    public void Add(string key, long stamp, string reply) =>
        database.Execute("INSERT INTO answered_requests VALUES (?1, ?2, ?3)", key, stamp, reply);

    /// <summary>Forgets the requests made before that moment.</summary>
    public void ForgetBefore(long stamp) => database.Execute("DELETE FROM answered_requests WHERE stamp < ?1", stamp);
}
