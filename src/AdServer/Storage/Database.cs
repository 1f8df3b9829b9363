using Microsoft.Data.Sqlite;

namespace Playroom.AdServer.Storage;

/// <summary>Opening rules of the database file: WAL journal with a size limit, a busy wait instead of an error, the schema.</summary>
internal static class Database
{
    /// <summary>How long a statement waits for a lock another process holds before it fails.</summary>
    const int BusySeconds = 5;
    public const int BusyMilliseconds = BusySeconds * 1000;

    public static string ConnectionString(string path, bool pooled) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = pooled,
        DefaultTimeout = BusySeconds,
    }.ToString();

    /// <summary>Run once on the writer's connection before anything else.</summary>
    public static void Prepare(SqliteConnection connection)
    {
        Execute(connection, $"PRAGMA busy_timeout = {BusyMilliseconds}");
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, $"PRAGMA journal_size_limit = {WalUpkeep.JournalSizeLimitBytes}");
        // With WAL, NORMAL loses at most the last commits on power loss, never the database's consistency.
        Execute(connection, "PRAGMA synchronous = NORMAL");
        foreach (var table in Tables.All)
        {
            Execute(connection, table.CreateSql);
            AddMissingColumns(connection, table);
            if (table.UniqueIndexSql is { } unique) Execute(connection, unique);
        }
        foreach (var index in Tables.Indexes) Execute(connection, index);
        RequestCounts.Prepare(connection);
    }

    /// <summary>A database written by an earlier version of the server lacks the columns added since; their old rows read as null.</summary>
    static void AddMissingColumns(SqliteConnection connection, StoredTable table)
    {
        var present = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (var info = connection.CreateCommand())
        {
            info.CommandText = $"SELECT name FROM pragma_table_info('{table.Name}')";
            using var reader = info.ExecuteReader();
            while (reader.Read()) present.Add(reader.GetString(0));
        }
        foreach (var (name, type) in table.NullableColumns)
            if (!present.Contains(name)) Execute(connection, $"ALTER TABLE {table.Name} ADD COLUMN {name} {type}");
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
