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
            var (body, contentType) = await ShowEventBodyAsync();
            await LoadAsync(http, body, contentType, WarmUpRequests, TimeLimit);
            var result = await LoadAsync(http, body, contentType, Requests, TimeLimit);
            await host.StopAsync();
            var stored = StoredEvents(database);
            Console.WriteLine($"ad server load: {result.Answered:N0} show events answered 200 ({result.Failed} failed) " +
                $"in {result.Seconds:F2} s from {Connections} connections: {result.Answered / result.Seconds:N0} requests/s");
            Console.WriteLine($"latency: median {result.MedianMs:F2} ms, 99th percentile {result.P99Ms:F2} ms; " +
                $"rows stored (warm-up included): {stored:N0}");
        }
        Directory.Delete(folder, recursive: true);
    }

    readonly record struct LoadResult(int Answered, int Failed, double Seconds, double MedianMs, double P99Ms);

    static async Task<LoadResult> LoadAsync(HttpClient http, byte[] body, string contentType, int count, TimeSpan limit)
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
                var content = new ByteArrayContent(body);
                content.Headers.TryAddWithoutValidation("Content-Type", contentType);
                using var response = await http.PostAsync(path, content);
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

    /// <summary>The multipart body of a show event, built once so that the load measures the server.</summary>
    static async Task<(byte[] Body, string ContentType)> ShowEventBodyAsync()
    {
        using var form = new MultipartFormDataContent();
        foreach (var (name, value) in new[]
        {
            ("Bundle", "com.zumel.playroom"), ("GAID", "load-device"), ("GaidType", "1"), ("OSint", "0"),
            ("AdNetworkId", "3"), ("AdPriceLevel", "1"), ("ZumelAdId", "creative-17"), ("BundleVer", "42"),
            ("AdTypeId", "1"), ("T", "123456789"), ("SDKVerC", "6.0.3d"), ("RuleId", "202"),
        })
            form.Add(new StringContent(value), name);
        return (await form.ReadAsByteArrayAsync(), form.Headers.ContentType!.ToString());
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
