using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Playroom.AdServer.Configuration;
using Playroom.AdServer.Hosting;

namespace Playroom.AdServer.Tests.Support;

/// <summary>A real server on 127.0.0.1 with a free port and a database of its own, and a client for it.</summary>
sealed class TestServer : IAsyncDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "adserver-tests-" + Guid.NewGuid().ToString("N"));
    readonly AdServerHost _host;

    TestServer(TimeProvider? time)
    {
        Directory.CreateDirectory(_folder);
        _host = new AdServerHost(Log.Enqueue, time);
    }

    public ConcurrentQueue<string> Log { get; } = new();
    public HttpClient Http { get; private set; } = null!;
    public string DatabasePath => Path.Combine(_folder, "ads.db");

    public static async Task<TestServer> StartAsync(AdServerConfig? config = null, TimeProvider? time = null)
    {
        var server = new TestServer(time);
        await server.StartHostAsync(config ?? TestConfig.Create());
        return server;
    }

    public async Task StartHostAsync(AdServerConfig config)
    {
        var address = await _host.StartAsync(config, DatabasePath);
        // A request sent with "Expect: 100-continue" holds its body until the server asks for it, however busy the machine.
        Http = new HttpClient(new SocketsHttpHandler { Expect100ContinueTimeout = Timeout.InfiniteTimeSpan }) { BaseAddress = address };
    }

    public async Task StopHostAsync()
    {
        Http.Dispose();
        await _host.StopAsync();
    }

    public static string Query(string accountId = TestConfig.AccountId, string token = TestConfig.Token) =>
        $"?id={Uri.EscapeDataString(accountId)}&token={Uri.EscapeDataString(token)}";

    public Task<HttpResponseMessage> PostAsync(string path, IEnumerable<(string Name, string Value)> fields, string? query = null) =>
        Http.PostAsync(path + (query ?? Query()), ClientForms.Multipart(fields));

    /// <summary>Posts and checks for 200; gives the body as text.</summary>
    public async Task<string> PostOkAsync(string path, IEnumerable<(string Name, string Value)> fields)
    {
        using var response = await PostAsync(path, fields);
        Assert.Equal(200, (int)response.StatusCode);
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>A curator answer: checks that the body is gzip data and gives its JSON.</summary>
    public static async Task<JsonElement> GzipJsonAsync(HttpResponseMessage response)
    {
        Assert.Equal(200, (int)response.StatusCode);
        Assert.Contains("gzip", response.Content.Headers.ContentEncoding);
        var body = await response.Content.ReadAsByteArrayAsync();
        Assert.True(body is [0x1f, 0x8b, ..], "the body is not gzip data");
        using var gzip = new GZipStream(new MemoryStream(body), CompressionMode.Decompress);
        using var text = new StreamReader(gzip, Encoding.UTF8);
        return JsonDocument.Parse(await text.ReadToEndAsync()).RootElement.Clone();
    }

    public SqliteConnection OpenDatabase()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Changes the database as another program would, behind the server's back.</summary>
    public void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of each row the query gives.</summary>
    public List<object?> Column(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        using var reader = command.ExecuteReader();
        var values = new List<object?>();
        while (reader.Read()) values.Add(reader.IsDBNull(0) ? null : reader.GetValue(0));
        return values;
    }

    /// <summary>Waits for what the server does in the background (the refusal counts are written four times a second).</summary>
    public static Task<bool> EventuallyAsync(Func<bool> condition) => EventuallyAsync(() => Task.FromResult(condition()));

    public static async Task<bool> EventuallyAsync(Func<Task<bool>> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!await condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            await Task.Delay(20);
        }
        return true;
    }

    public long Count(string table, string clientId) =>
        (long)Column($"SELECT COUNT(*) FROM {table} WHERE client_id = $c", ("$c", clientId))[0]!;

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _host.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }
}

/// <summary>One server shared by the tests of a class; tests keep apart by using their own client ids.</summary>
public sealed class SharedServer : IAsyncLifetime
{
    internal TestServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
