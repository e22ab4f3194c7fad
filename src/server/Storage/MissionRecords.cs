using Microsoft.Data.Sqlite;

namespace Plumbrix.Server;

/// <summary>One accepted mission; <paramref name="MissionId"/> is the id as sent, stage and all.</summary>
internal sealed record MissionRecord(
    int Id,
    string UserId,
    string MissionId,
    int Bonus,
    int Cost,
    int Multiply,
    string ExecutedAt,
    string? MultiplyAt);

/// <summary>The ledger of accepted missions. A null mission stands for all, an empty first day for all time.</summary>
internal sealed class MissionRecords(Database database)
{
    private const string COLUMNS = "id, user_id, mission_id, bonus, cost, multiply, executed_at, multiply_at";
    private const string MATCHING =
        "FROM mission_records WHERE user_id = ?1 AND (?2 IS NULL OR origin_id = ?2) AND executed_at >= ?3";

    public MissionRecord Add(Account user, Mission mission, string sentId, int bonus, int cost, string now) =>
        database.Query(
            $"""
            INSERT INTO mission_records (user_id, origin_id, mission_id, bonus, cost, executed_at)
            VALUES (?1, ?2, ?3, ?4, ?5, ?6) RETURNING {COLUMNS}
            """,
            Read, user.Id, mission.Id, sentId, bonus, cost, now)[0];

    public MissionRecord? Find(Account user, Mission mission, int id) =>
        database.Query($"SELECT {COLUMNS} {MATCHING} AND id = ?4", Read, user.Id, mission.Id, "", id).FirstOrDefault();

    public MissionRecord Multiply(MissionRecord record, int multiple, string now)
    {
        database.Execute(
            "UPDATE mission_records SET multiply = ?2, multiply_at = ?3 WHERE id = ?1", record.Id, multiple, now);
        return record with { Multiply = multiple, MultiplyAt = now };
    }

    public int Count(Account user, Mission? mission, string firstDay) =>
        database.Number($"SELECT count(*) {MATCHING}", user.Id, mission?.Id, firstDay);

    /// <summary>A page of records, newest first; pages count from 1.</summary>
    public List<MissionRecord> Page(Account user, Mission? mission, string firstDay, int size, int index) =>
        database.Query(
            $"SELECT {COLUMNS} {MATCHING} ORDER BY id DESC LIMIT ?4 OFFSET ?5",
            Read, user.Id, mission?.Id, firstDay, size, (index - 1L) * size);

    private static MissionRecord Read(SqliteDataReader row) => new(
        row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetInt32(4), row.GetInt32(5),
        row.GetString(6), row.IsDBNull(7) ? null : row.GetString(7));
}
