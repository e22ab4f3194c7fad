/*
 * Keeps one text per account and key in stored_data, where Store writes it and Retrieve reads it,
 * both looking it up through Find.
 */
using System.Text.Json.Nodes;

namespace Plumbrix.Server;

/// <summary>Texts that a client keeps on the server under its account.</summary>
internal sealed class StorageEndpoints(Database database)
{
    public JsonObject Store(CreditRequest request)
    {
        var (user, key) = (request.User(), request.Text("key"));
        // Looked up before the write, since afterwards the key would be found even when it is new.
        var overwritten = Find(user, key) is not null;
        database.Execute("REPLACE INTO stored_data VALUES (?1, ?2, ?3)", user.Id, key, request.Optional("value"));
        return Replies.Ok(overwritten, member: "overwritten");
    }

    public JsonObject Retrieve(CreditRequest request)
    {
        var key = request.Text("key");
        return Replies.Ok(new JsonObject { ["key"] = key, ["value"] = Find(request.User(), key) });
    }

    /// <summary>
    /// Null means no row; an empty text is a stored value.
    /// </summary>
    private string? Find(Account user, string key) => database
        .Query("SELECT value FROM stored_data WHERE user_id = ?1 AND key = ?2", row => row.GetString(0), user.Id, key)
        .FirstOrDefault();
}
