using Microsoft.Data.Sqlite;

namespace Playroom.AdServer.Storage;

/// <summary>
/// Requests stored per table and app, kept beside the rows and written in the same transaction, so that the status
/// page reads a few rows instead of counting millions. Rows that another program writes into the tables are not
/// counted; a database of an earlier server, which had no counts, is counted once when it is first opened.
/// </summary>
internal sealed class RequestCounts : IDisposable
{
    const string TableName = "request_counts";

    /// <summary>Gives table name, app and requests.</summary>
    public const string SelectSql = $"SELECT table_name, app, requests FROM {TableName}";

    readonly Dictionary<(StoredTable Table, string App), long> _added = [];
    readonly SqliteCommand _upsert;

    public RequestCounts(SqliteConnection connection)
    {
        _upsert = connection.CreateCommand();
        _upsert.CommandText = $"INSERT INTO {TableName} (table_name, app, requests) VALUES ($table, $app, $requests) " +
            "ON CONFLICT (table_name, app) DO UPDATE SET requests = requests + excluded.requests";
        _upsert.Parameters.Add("$table", SqliteType.Text);
        _upsert.Parameters.Add("$app", SqliteType.Text);
        _upsert.Parameters.Add("$requests", SqliteType.Integer);
        _upsert.Prepare();
    }

    /// <summary>Creates the counts when the database has none, counting what the tables already hold.</summary>
    public static void Prepare(SqliteConnection connection)
    {
        using var exists = connection.CreateCommand();
        exists.CommandText = $"SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = '{TableName}'";
        if ((long)exists.ExecuteScalar()! > 0) return;
        using var transaction = connection.BeginTransaction();
        using var create = connection.CreateCommand();
        create.Transaction = transaction;
        create.CommandText =
            $"CREATE TABLE {TableName} (table_name TEXT NOT NULL, app TEXT NOT NULL, requests INTEGER NOT NULL, " +
            "PRIMARY KEY (table_name, app)) WITHOUT ROWID;" + string.Concat(Tables.All.Select(table =>
                $"INSERT INTO {TableName} SELECT '{table.Name}', app, {RequestsSql(table)} FROM {table.Name} GROUP BY app;"));
        create.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>Counts a row that the current transaction has stored.</summary>
    public void Add(StoredRow row)
    {
        var key = (row.Table, row.App);
        _added[key] = _added.GetValueOrDefault(key) + row.Table.RequestsOf(row);
    }

    /// <summary>Adds what was counted since the last call to the stored counts, inside the transaction of the rows.</summary>
    public void Write(SqliteTransaction transaction)
    {
        _upsert.Transaction = transaction;
        foreach (var ((table, app), requests) in _added)
        {
            _upsert.Parameters[0].Value = table.Name;
            _upsert.Parameters[1].Value = app;
            _upsert.Parameters[2].Value = requests;
            _upsert.ExecuteNonQuery();
        }
        _added.Clear();
    }

    /// <summary>Forgets what was counted in a transaction that was rolled back.</summary>
    public void Discard() => _added.Clear();

    public void Dispose() => _upsert.Dispose();

    static string RequestsSql(StoredTable table) => table.Tally is { } tally ? $"SUM({tally.CountColumn})" : "COUNT(*)";
}
