using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Plumbrix.Server;

/// <summary>The server's one SQLite connection. Statements name their arguments ?1, ?2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const string PART = "part";

    // Each brings a database of the version before it to its own; the first makes a new one.
    private static readonly string[] s_Versions = ["schema.sql", "upgrade-2.sql"];

    private readonly SqliteConnection m_Connection;
    private readonly Lock m_Lock = new();
    private SqliteTransaction? m_Transaction;

    private Database(SqliteConnection connection) => m_Connection = connection;

    /// <summary>Opens the folder's database. A new one is made the first time, and in place of a damaged one.</summary>
    public static Database Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "credit.db");
        try
        {
            return OpenFile(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            MoveAside(path);
            return OpenFile(path);
        }
    }

    /// <summary>Runs the work alone and as one transaction, which an exception rolls back.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (m_Lock)
        {
            using var transaction = m_Connection.BeginTransaction();
            m_Transaction = transaction;
            try
            {
                var result = work();
                transaction.Commit();
                return result;
            }
            finally
            {
                m_Transaction = null;
            }
        }
    }

    /// <summary>Runs part of the transaction under way; an exception undoes that part alone, and goes on.</summary>
    public T Part<T>(Func<T> work)
    {
        var transaction = m_Transaction ?? throw new InvalidOperationException("A part needs a transaction.");
        transaction.Save(PART);
        try
        {
            var result = work();
            transaction.Release(PART);
            return result;
        }
        catch
        {
            transaction.Rollback(PART);
            transaction.Release(PART);
            throw;
        }
    }

    /// <summary>Runs a statement and returns how many rows it changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments)
    {
        using var command = Command(sql, arguments);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the one row that the statement yields.</summary>
    public int Number(string sql, params ReadOnlySpan<object?> arguments) =>
        Query(sql, row => row.GetInt32(0), arguments)[0];

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var command = Command(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    public void Dispose()
    {
        lock (m_Lock)
        {
            m_Connection.Dispose();
        }
    }

    private static Database OpenFile(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var database = new Database(new SqliteConnection(settings.ConnectionString));
        try
        {
            database.m_Connection.Open();
            database.Execute("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");
            if (database.Query("PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"])
            {
                throw new SqliteException("The database is damaged.", raw.SQLITE_CORRUPT);
            }

            for (var version = database.Number("PRAGMA user_version"); version < s_Versions.Length; version++)
            {
                database.Transact(() => database.Execute(DataFiles.ReadText(s_Versions[version])));
            }

            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static void MoveAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; File.Exists(aside); number++)
        {
            aside = $"{path}.damaged{number}";
        }

        // The write-ahead log belongs to the old file, and must not be played into the new one.
        if (File.Exists(path + "-wal"))
        {
            File.Move(path + "-wal", aside + "-wal", overwrite: true);
        }

        File.Move(path, aside);
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> arguments)
    {
        var command = m_Connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"?{i + 1}", arguments[i] ?? DBNull.Value);
        }

        return command;
    }
}
