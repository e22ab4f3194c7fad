using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Plumbrix.Server;

/// <summary>Finds and changes accounts.</summary>
internal sealed class Accounts(Database database)
{
    private const string SELECT = """
        SELECT id, name, coin, installed_at, invitation_code, inviter_id, invited_at, facebook_id, wechat_id,
            EXISTS (SELECT 1 FROM withdrawals WHERE user_id = accounts.id)
        FROM accounts
        """;

    // No 0, O, 1 or I: people read these codes out to each other.
    private const string CODE_LETTERS = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";

    public Account? ById(string id) => Where("id = ?1", id).FirstOrDefault();

    /// <summary>The account, when the device may use it.</summary>
    public Account? OfDevice(string id, string deviceId) =>
        Where("id = ?1 AND EXISTS (SELECT 1 FROM devices WHERE user_id = ?1 AND device_id = ?2)", id, deviceId)
            .FirstOrDefault();

    /// <summary>The first account that the device was given.</summary>
    public Account? ByDevice(string deviceId) => database.Query(
        $"{SELECT} JOIN devices ON user_id = id WHERE devices.device_id = ?1 ORDER BY devices.rowid LIMIT 1", Read, deviceId)
            .FirstOrDefault();

    /// <summary>The ids of the accounts that the device may use.</summary>
    public HashSet<string> IdsOfDevice(string deviceId) =>
        [.. database.Query("SELECT user_id FROM devices WHERE device_id = ?1", row => row.GetString(0), deviceId)];

    /// <summary>Lets the device use the account too.</summary>
    public void AddDevice(Account account, string deviceId) =>
        database.Execute("INSERT OR IGNORE INTO devices VALUES (?1, ?2)", deviceId, account.Id);

    public Account? ByInvitationCode(string code) => Where("invitation_code = ?1", code).FirstOrDefault();

    public Account? ByIdentity(SocialIdentity identity) =>
        Where(identity.IsFacebook ? "facebook_id = ?1" : "wechat_id = ?1", identity.OpenId).FirstOrDefault();

    public List<Account> InvitedBy(Account inviter) => Where("inviter_id = ?1 ORDER BY invited_at", inviter.Id);

    public List<Account> Richest(int count, bool socialOnly) => Where(
        "NOT ?1 OR coalesce(facebook_id, wechat_id) NOT NULL ORDER BY coin DESC, rowid LIMIT ?2", socialOnly, count);

    public Account Create(string deviceId, string now)
    {
        var id = RandomNumberGenerator.GetHexString(24, lowercase: true);
        database.Execute(
            "INSERT INTO accounts (id, name, device_id, installed_at, invitation_code) VALUES (?1, ?2, ?3, ?4, ?5)",
            id,
            $"Guest {1000 + database.Number("SELECT count(*) FROM accounts")}",
            deviceId,
            now,
            RandomNumberGenerator.GetString(CODE_LETTERS, 8));
        var account = ById(id)!;
        AddDevice(account, deviceId);
        return account;
    }

    public Account Link(Account account, SocialIdentity identity)
    {
        var sql = identity.IsFacebook
            ? "UPDATE accounts SET facebook_id = ?2, name = ?3 WHERE id = ?1"
            : "UPDATE accounts SET wechat_id = ?2, name = ?3 WHERE id = ?1";
        database.Execute(sql, account.Id, identity.OpenId, SocialIdentity.FULL_NAME);
        return ById(account.Id)!;
    }

    public void SetInviter(Account invitee, Account inviter, string now) => database.Execute(
        "UPDATE accounts SET inviter_id = ?2, invited_at = ?3 WHERE id = ?1", invitee.Id, inviter.Id, now);

    /// <summary>Changes the balance, refusing to take it below zero or past what a client can hold.</summary>
    public Account AddCoins(Account account, long delta)
    {
        var balance = account.Coin + delta;
        Refusal.If(balance < 0, ResultCode.Failed);
        Refusal.If(balance > int.MaxValue, ResultCode.BonusMax);
        database.Execute("UPDATE accounts SET coin = ?2 WHERE id = ?1", account.Id, balance);
        return account with { Coin = (int)balance };
    }

    private static Account Read(SqliteDataReader row)
    {
        string Text(int column) => row.IsDBNull(column) ? "" : row.GetString(column);

        return new Account(
            Text(0), Text(1), row.GetInt32(2), Text(3), Text(4), Text(5), Text(6), Text(7), Text(8), row.GetBoolean(9));
    }

    private List<Account> Where(string condition, params ReadOnlySpan<object?> arguments) =>
        database.Query($"{SELECT} WHERE {condition}", Read, arguments);
}
