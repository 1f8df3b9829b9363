using Microsoft.Data.Sqlite;

namespace Playroom.AdServer.Storage;

/// <summary>Rewarded videos of one device that count against its daily limit, and the oldest of them.</summary>
internal readonly record struct RewardWindow(int Count, long? OldestAtMs)
{
    /// <summary>The window with one more reward, granted at <paramref name="atMs"/>.</summary>
    public RewardWindow With(long atMs) => new(Count + 1, OldestAtMs is { } oldest ? Math.Min(oldest, atMs) : atMs);
}

/// <summary>A device's last answer to the rating question, as stored (rows of earlier servers may hold any number).</summary>
internal readonly record struct LastRating(long Answer, long AtMs);

/// <summary>One line of the latest-requests list.</summary>
internal sealed record LatestRow(long AtMs, string App, string What, string? ClientId, string Detail);

/// <summary>What the status page shows: requests per table and account id, and the latest rows.</summary>
internal sealed record StatusView(IReadOnlyDictionary<(StoredTable Table, string App), long> Counts, IReadOnlyList<LatestRow> Latest);

/// <summary>The queries the answers and the status page need; each opens a pooled connection of its own.</summary>
internal sealed class StoreReader(string connectionString)
{
    /// <summary>For each table: what a row is called and a short summary of it, as SQL expressions.</summary>
    static readonly (StoredTable Table, string What, string Detail)[] LatestSources =
    [
        (Tables.AdEvents, "event", "'network ' || IFNULL(network, '-') || ', type ' || IFNULL(ad_type, '-') || ', rule ' || IFNULL(rule_id, '-')"),
        (Tables.Sessions, "'session'", "IFNULL(seconds, '-') || ' s'"),
        (Tables.Installs, "'install'", "IFNULL(referrer, '')"),
        (Tables.Ratings, "'rating'", "'answer ' || IFNULL(answer, '-') || ', question ' || IFNULL(question_id, '-')"),
        (Tables.CrashReports, "'crash report'", "substr(IFNULL(details, '') || ' ' || IFNULL(report, ''), 1, 120)"),
        (Tables.CuratorRequests, "request", "'type ' || IFNULL(ad_type, '-') || ' ' || IFNULL(ad_type_list, '')"),
        (Tables.Refusals, "'refused: ' || reason",
            "requests || ' in the minute, the last on ' || IFNULL(path, '') || IFNULL(' naming ' || named, '')"),
    ];

    public async Task<RewardWindow> RewardsSinceAsync(string app, string clientId, long sinceMs, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = connection.CreateCommand();
        command.CommandText =
            "SELECT COUNT(*), MIN(at_ms) FROM ad_events WHERE app = $app AND client_id = $client AND event = $event " +
            "AND at_ms > $since AND IFNULL(reward_ignore, 0) = 0";
        command.Parameters.AddWithValue("$app", app);
        command.Parameters.AddWithValue("$client", clientId);
        command.Parameters.AddWithValue("$event", AdEventKinds.Reward);
        command.Parameters.AddWithValue("$since", sinceMs);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        await reader.ReadAsync(cancel);
        return new RewardWindow(reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt64(1));
    }

    public async Task<LastRating?> LastRatingAsync(string app, string clientId, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = connection.CreateCommand();
        command.CommandText =
            "SELECT answer, at_ms FROM ratings WHERE app = $app AND client_id = $client AND answer IS NOT NULL ORDER BY id DESC LIMIT 1";
        command.Parameters.AddWithValue("$app", app);
        command.Parameters.AddWithValue("$client", clientId);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel)) return null;
        return new LastRating(reader.GetInt64(0), reader.GetInt64(1));
    }

    /// <summary>
    /// The status page's view, from one state of the database: the requests per table and account id (for refused
    /// requests the account id they named), and the latest rows.
    /// </summary>
    public async Task<StatusView> StatusAsync(int latestCount, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // A deferred transaction only takes the reader's snapshot, at its first query.
        await using var transaction = connection.BeginTransaction(deferred: true);
        var counts = new Dictionary<(StoredTable, string), long>();
        var tables = Tables.All.ToDictionary(t => t.Name);
        await using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText = RequestCounts.SelectSql;
            await using var reader = await command.ExecuteReaderAsync(cancel);
            while (await reader.ReadAsync(cancel))
                if (tables.TryGetValue(reader.GetString(0), out var table)) counts[(table, reader.GetString(1))] = reader.GetInt64(2);
        }
        var rows = new List<LatestRow>();
        await using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            var parts = LatestSources.Select(source =>
                $"SELECT * FROM (SELECT at_ms, app, {source.What} AS what, " +
                $"{(source.Table.Columns.Any(c => c.Name == "client_id") ? "client_id" : "NULL")} AS client_id, " +
                $"{source.Detail} AS detail FROM {source.Table.Name} ORDER BY id DESC LIMIT $count)");
            command.CommandText = $"SELECT * FROM ({string.Join(" UNION ALL ", parts)}) ORDER BY at_ms DESC LIMIT $count";
            command.Parameters.AddWithValue("$count", latestCount);
            await using var reader = await command.ExecuteReaderAsync(cancel);
            while (await reader.ReadAsync(cancel))
                rows.Add(new LatestRow(reader.GetInt64(0), reader.GetString(1), reader.GetString(2),
                    reader.IsDBNull(3) ? null : reader.GetString(3), reader.IsDBNull(4) ? "" : reader.GetString(4)));
        }
        await transaction.CommitAsync(cancel);
        return new StatusView(counts, rows);
    }

    async Task<SqliteConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        return connection;
    }
}
