using System.Diagnostics;
using System.Net;
using Microsoft.Data.Sqlite;
using Playroom.AdServer.Configuration;
using Playroom.AdServer.Hosting;

namespace Playroom.Bench.AdServer;

/// <summary>
/// Ad events per second that the development ad server stores, measured on loopback against a server in this
/// process with a fresh database: a fixed number of show events from concurrent connections, stopped early by a
/// time limit. Every request is counted only when it was answered with 200; the stored rows are checked at the end.
/// The upkeep measurements (<see cref="UpkeepLoad"/>) follow.
/// </summary>
internal static class EventLoad
{
    const int Requests = 100_000;
    const int WarmUpRequests = 3_000;
    const int Connections = 32;
    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(60);
    const string AccountId = "load-account";
    const string Token = "load-token";

    public static async Task RunAsync()
    {
        var folder = Path.Combine(Path.GetTempPath(), "adserver-load-" + Guid.NewGuid().ToString("N"));
        var database = Path.Combine(folder, "load.db");
        await using (var host = new AdServerHost())
        {
            var address = await host.StartAsync(Config(), database);
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Connections, UseProxy = false })
            {
                BaseAddress = address,
            };
            var body = await ShowEventBody.CreateAsync("load-device");
            // The warm-up's events come after the measured ones in engine time, so that none is a resend of another.
            await LoadAsync(http, body, WarmUpRequests, Requests, TimeLimit);
            var result = await LoadAsync(http, body, Requests, 0, TimeLimit);
            await host.StopAsync();
            var stored = StoredEvents(database);
            Console.WriteLine($"ad server load: {result.Answered:N0} show events answered 200 ({result.Failed} failed) " +
                $"in {result.Seconds:F2} s from {Connections} connections: {result.Answered / result.Seconds:N0} requests/s");
            Console.WriteLine($"latency: median {result.MedianMs:F2} ms, 99th percentile {result.P99Ms:F2} ms; " +
                $"rows stored (warm-up included): {stored:N0}");
        }
        Directory.Delete(folder, recursive: true);
        await UpkeepLoad.RunAsync();
    }

    readonly record struct LoadResult(int Answered, int Failed, double Seconds, double MedianMs, double P99Ms);

    static async Task<LoadResult> LoadAsync(HttpClient http, ShowEventBody body, int count, long firstTime, TimeSpan limit)
    {
        var left = count;
        var answered = 0;
        var failed = 0;
        var latencies = new double[count];
        var clock = Stopwatch.StartNew();
        var path = $"/api/ETShow?id={AccountId}&token={Token}";

        async Task Worker()
        {
            int slot;
            while ((slot = Interlocked.Decrement(ref left)) >= 0 && clock.Elapsed < limit)
            {
                var started = clock.Elapsed;
                using var response = await http.PostAsync(path, body.At(firstTime + slot));
                latencies[slot] = (clock.Elapsed - started).TotalMilliseconds;
                if (response.StatusCode == HttpStatusCode.OK) Interlocked.Increment(ref answered);
                else Interlocked.Increment(ref failed);
            }
        }

        await Task.WhenAll(Enumerable.Range(0, Connections).Select(_ => Task.Run(Worker)));
        var seconds = clock.Elapsed.TotalSeconds;
        var measured = latencies.Where(l => l > 0).Order().ToArray();
        return new LoadResult(answered, failed, seconds, measured[measured.Length / 2], measured[(int)(measured.Length * 0.99)]);
    }

    static AdServerConfig Config() => new()
    {
        Domains = new AnswerDomains(),
        Apps = [new AppConfig { Name = "Load", AccountId = AccountId, Token = Token }],
    };

    static long StoredEvents(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM ad_events";
        return (long)command.ExecuteScalar()!;
    }
}
