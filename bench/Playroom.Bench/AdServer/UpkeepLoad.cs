/*
 * Runs two measurements one after the other, each on its own database file in a temporary folder,
 * and prints the figures. The first floods a server with requests under a wrong token and counts
 * the rows and log lines left once it has stopped. The second lets a server create its tables,
 * fills them directly through SQLite, then starts another server on the same file to time the
 * start, the status page and a burst of events. The order matters there: the page check expects
 * exactly the filled rows, so the burst must come last.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Playroom.AdServer.Configuration;
using Playroom.AdServer.Hosting;

namespace Playroom.Bench.AdServer;

/// <summary>
/// What keeps the development ad server's database and log in bounds, on loopback against a server in this process:
/// the rows and log lines that a flood of refused requests leaves, the status page's time over a database of
/// millions of rows, and the write-ahead log while events arrive and the page is being watched.
/// </summary>
internal static class UpkeepLoad
{
    const int RefusedRequests = 10_000;
    const int Connections = 32;
    const int LargeRowCount = 3_000_000;
    const int PageViews = 20;
    const int Viewers = 4;
    const int BurstEvents = 20_000;
    const string AccountId = "upkeep-account";
    const string Token = "upkeep-token";

    public static async Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("adserver-upkeep-").FullName;
        try
        {
            await RefusalFloodAsync(Path.Combine(folder, "refused.db"));
            await StatusPageAndWalAsync(Path.Combine(folder, "large.db"));
        }
        finally
        {
            // Runs after a failed measurement too. The servers and connections are already
            // disposed by then, as each belongs to the method that opened it.
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task RefusalFloodAsync(string database)
    {
        var lines = 0;
        // The log callback may run on several request threads at once, so the lines are counted
        // with Interlocked.
        await using var host = new AdServerHost(_ => Interlocked.Increment(ref lines));
        using var http = Client(await host.StartAsync(Config(), database));
        var body = await ShowEventBody.CreateAsync("upkeep-device");
        var clock = Stopwatch.StartNew();
        await ParallelAsync(RefusedRequests, async i =>
        {
            // Only the token is wrong; the body is a complete show event with its own time. The
            // status is not looked at, since what counts is what the server leaves behind.
            using var response = await http.PostAsync($"/api/ETShow?id={AccountId}&token=wrong", body.At(i));
        });
        var seconds = clock.Elapsed.TotalSeconds;
        // The server stops before the rows are counted, so that the count is taken from a database
        // nobody is writing to. The time was read before this and leaves the stop out.
        await host.StopAsync();
        Console.WriteLine($"refused requests: {RefusedRequests:N0} in {seconds:F2} s ({RefusedRequests / seconds:N0}/s) left " +
            $"{StoredRows(database):N0} rows and {lines} log lines");
    }

    static async Task StatusPageAndWalAsync(string database)
    {
        var fill = Stopwatch.StartNew();
        await using (var host = new AdServerHost(_ => { }))
        {
            // The server lays out its tables; the rows go in behind its back, as a long-running server would have gathered them.
            await host.StartAsync(Config(), database);
        }
        // The first server was disposed at the end of its block, so the fill has the file to
        // itself. The printed fill time includes starting and stopping that server.
        FillEvents(database, LargeRowCount);
        Console.WriteLine($"filled {LargeRowCount:N0} ad events in {fill.Elapsed.TotalSeconds:F1} s");

        var start = Stopwatch.StartNew();
        await using var server = new AdServerHost(_ => { });
        using var http = Client(await server.StartAsync(Config(), database));
        Console.WriteLine($"start over {LargeRowCount:N0} rows (counting them, as for a database of an earlier server): " +
            $"{start.Elapsed.TotalMilliseconds:F0} ms");

        var times = new List<double>();
        for (var i = 0; i < PageViews; i++)
        {
            var view = Stopwatch.StartNew();
            var page = await http.GetStringAsync("/");
            times.Add(view.Elapsed.TotalMilliseconds);
            // The count is looked for as plain digits, <td>3000000</td>, without group separators.
            // It guards the timing: a page that missed the filled rows would give a figure for the
            // wrong work.
            if (!page.Contains($"<td>{LargeRowCount}</td>")) throw new InvalidOperationException("the page does not count the events");
        }
        times.Sort();
        // After sorting, the 20 times have their median read at index 10, the upper of the two
        // middle values, and the slowest at the end.
        Console.WriteLine($"status page over {LargeRowCount:N0} rows: median {times[times.Count / 2]:F2} ms, slowest {times[^1]:F2} ms");

        // SQLite names the write-ahead log after its database: large.db has large.db-wal beside
        // it.
        var wal = database + "-wal";
        using var stop = new CancellationTokenSource();
        long largestWal = 0;
        var views = 0;
        // The viewers share the client with the 32 burst workers, so all of them compete for its
        // 32 connections.
        var watchers = Enumerable.Range(0, Viewers).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await http.GetStringAsync("/");
                Interlocked.Increment(ref views);
                largestWal = Math.Max(largestWal, FileSize(wal));
            }
        })).ToList();
        var body = await ShowEventBody.CreateAsync("upkeep-device");
        var burst = Stopwatch.StartNew();
        await ParallelAsync(BurstEvents, async i =>
        {
            using var response = await http.PostAsync($"/api/ETShow?id={AccountId}&token={Token}", body.At(i));
        });
        var burstSeconds = burst.Elapsed.TotalSeconds;
        // The token is checked only between page views, so a view in flight finishes normally and
        // WhenAll does not throw for the cancellation.
        await stop.CancelAsync();
        await Task.WhenAll(watchers);
        // The server is still running during this wait, so the second size shows what remains of
        // the log once requests cease, not what closing the database leaves.
        await Task.Delay(TimeSpan.FromSeconds(3));
        Console.WriteLine($"burst of {BurstEvents:N0} events in {burstSeconds:F1} s with {Viewers} viewers ({views / burstSeconds:N0} views/s): " +
            $"largest WAL {largestWal / 1e6:F1} MB, 3 s after the burst {FileSize(wal) / 1e6:F1} MB");
    }

    /// <summary>
    /// The connection limit equals the number of workers, so ParallelAsync alone never queues for a
    /// connection. Skipping the proxy keeps system settings out of loopback requests.
    /// </summary>
    static HttpClient Client(Uri address) =>
        new(new SocketsHttpHandler { MaxConnectionsPerServer = Connections, UseProxy = false }) { BaseAddress = address };

    /// <summary>
    /// Calls request once for each number from 0 to count - 1, shared among 32 workers. Increment
    /// returns the new value, so starting at -1 hands out 0 first; with a count of 3 the numbers 0,
    /// 1 and 2 run, and each worker ends on drawing 3 or more. A request that throws ends only its
    /// own worker, and the exception surfaces after the others have finished.
    /// </summary>
    static Task ParallelAsync(int count, Func<int, Task> request)
    {
        var next = -1;
        return Task.WhenAll(Enumerable.Range(0, Connections).Select(_ => Task.Run(async () =>
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < count) await request(i);
        })));
    }

    static void FillEvents(string database, int rows)
    {
        using var connection = Open(database);
        // One transaction spans the whole fill, as a commit for each of three million rows would
        // take far longer. The commands are created after it because CreateCommand gives them the
        // connection's open transaction.
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.CommandText =
            "INSERT INTO ad_events (at_ms, app, event, bundle, client_id, client_type, os, network, price, ad_id, bundle_ver, ad_type, t, sdk, rule_id) " +
            "VALUES ($at, $app, 'show', 'com.zumel.playroom', $client, 1, 0, 3, 1, 'creative-17', '42', 1, $t, '6.0.3d', 202)";
        var at = insert.Parameters.Add("$at", SqliteType.Integer);
        insert.Parameters.AddWithValue("$app", AccountId);
        var client = insert.Parameters.Add("$client", SqliteType.Text);
        var t = insert.Parameters.Add("$t", SqliteType.Integer);
        insert.Prepare();
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        for (var i = 0; i < rows; i++)
        {
            // Rows lie 10 ms apart and end just before now: of 3,000,000 rows the first is 30,000
            // s old (8 h 20 min) and the last 10 ms.
            at.Value = now - (rows - i) * 10L;
            // The rows are spread over 5,000 clients, 600 rows each. None is called upkeep-device,
            // so the burst's events, whose times also start at 0, come from a client of their own.
            client.Value = $"device-{i % 5000}";
            t.Value = i;
            insert.ExecuteNonQuery();
        }
        // Without its counts the server counts the rows once when it starts, as it does for a database of an earlier server.
        using (var forget = connection.CreateCommand())
        {
            forget.CommandText = "DROP TABLE IF EXISTS request_counts";
            forget.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>Rows in every table of the database.</summary>
    static long StoredRows(string database)
    {
        using var connection = Open(database);
        var tables = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table'";
            using var reader = list.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }
        using var count = connection.CreateCommand();
        // Builds one statement that adds up a subquery per table, such as SELECT (SELECT COUNT(*)
        // FROM a) + (SELECT COUNT(*) FROM b). It needs at least one table, which a started server
        // has laid out.
        count.CommandText = string.Join(" + ", tables.Select(table => $"(SELECT COUNT(*) FROM {table})")).Insert(0, "SELECT ");
        return (long)count.ExecuteScalar()!;
    }

    static SqliteConnection Open(string database)
    {
        // Without pooling, disposing the connection really closes the file; a pooled handle could
        // keep the folder from being deleted.
        var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// A missing file counts as 0, since SQLite may not have created the log yet or may have
    /// removed it on closing.
    /// </summary>
    static long FileSize(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    static AdServerConfig Config() => new()
    {
        Domains = new AnswerDomains(),
        Apps = [new AppConfig { Name = "Upkeep", AccountId = AccountId, Token = Token }],
    };
}
