using Playroom.AdServer.Hosting;
using Playroom.AdServer.Storage;
using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

public sealed class HostTests
{
    [Fact]
    public async Task StoredRequestsSurviveARestartOnANewFreePort()
    {
        await using var server = await TestServer.StartAsync();
        var first = server.Http.BaseAddress!;
        await server.PostOkAsync("/api/ETClick", ClientForms.Event("restart-device"));

        await server.StopHostAsync();
        await server.StartHostAsync(TestConfig.Create());
        await server.PostOkAsync("/api/ETClick", ClientForms.Event("restart-device", time: 1));
        // A resend that arrives after the restart is still known.
        await server.PostOkAsync("/api/ETClick", ClientForms.Event("restart-device"));

        Assert.Equal("127.0.0.1", server.Http.BaseAddress!.Host);
        Assert.NotEqual(0, first.Port);
        Assert.Equal(2, server.Count("ad_events", "restart-device"));
    }

    [Fact]
    public async Task ADatabaseOfAnEarlierServerKeepsItsRowsAndGainsTheNewColumns()
    {
        await using var server = await TestServer.StartAsync();
        await server.StopHostAsync();
        // The ad_events table as the server wrote it before it kept resends once.
        server.Execute(
            "DROP TABLE ad_events; CREATE TABLE ad_events (id INTEGER PRIMARY KEY, at_ms INTEGER NOT NULL, app TEXT NOT NULL, " +
            "event TEXT NOT NULL, bundle TEXT, client_id TEXT, client_type INTEGER, os INTEGER, network INTEGER, price INTEGER, " +
            "ad_id TEXT, bundle_ver TEXT, ad_type INTEGER, t INTEGER, sdk TEXT, rule_id INTEGER, error_code INTEGER, error_text TEXT, " +
            "reward_ignore INTEGER); INSERT INTO ad_events (at_ms, app, event, client_id) VALUES (1, 'test-account', 'show', 'old-device')");

        await server.StartHostAsync(TestConfig.Create());
        await server.PostOkAsync("/api/ETShow", ClientForms.Event("old-device"));
        await server.PostOkAsync("/api/ETShow", ClientForms.Event("old-device"));

        Assert.Equal(2, server.Count("ad_events", "old-device"));
    }

    [Fact]
    public async Task TheWriteAheadLogGrowsOnlyWhileAReaderHoldsAnOldStateAndIsCutBackOnceItLetsGo()
    {
        await using var server = await TestServer.StartAsync();
        var log = new FileInfo(server.DatabasePath + "-wal");
        using var reader = server.OpenDatabase();
        var snapshot = reader.BeginTransaction(deferred: true);
        using (var look = reader.CreateCommand())
        {
            look.Transaction = snapshot;
            look.CommandText = "SELECT COUNT(*) FROM ad_events";
            look.ExecuteScalar();
        }

        // A commit per event; no checkpoint can pass the reader's state, so every page stays in the log.
        for (var time = 0; time < 20_000 && Size(log) <= WalUpkeep.JournalSizeLimitBytes; time++)
            await server.PostOkAsync("/api/ETShow", ClientForms.Event("wal-device", time: time));
        Assert.True(Size(log) > WalUpkeep.JournalSizeLimitBytes, $"the log stayed at {Size(log)} bytes");
        snapshot.Commit();

        Assert.True(await TestServer.EventuallyAsync(() => Size(log) <= WalUpkeep.JournalSizeLimitBytes), $"the log stays at {Size(log)} bytes");
    }

    static long Size(FileInfo file)
    {
        file.Refresh();
        return file.Exists ? file.Length : 0;
    }

    [Fact]
    public async Task RequestWaitsWhileAnotherProcessHoldsTheWriteLock()
    {
        await using var server = await TestServer.StartAsync();
        using var other = server.OpenDatabase();
        using var transaction = other.BeginTransaction(deferred: false);

        var request = server.PostAsync("/api/ETShow", ClientForms.Event("busy-device"));
        await Task.Delay(300);
        Assert.False(request.IsCompleted);
        transaction.Commit();

        using var response = await request;
        Assert.Equal(200, (int)response.StatusCode);
        Assert.Equal(1, server.Count("ad_events", "busy-device"));
    }

    [Fact]
    public async Task DatabaseFailureIsAnsweredWith503AndTheServerGoesOn()
    {
        await using var server = await TestServer.StartAsync();
        server.Execute("DROP TABLE ad_events");

        using var failed = await server.PostAsync("/api/ETShow", ClientForms.Event("lost-device"));

        Assert.Equal(503, (int)failed.StatusCode);
        Assert.Single(server.Log, line => line.Contains("database write"));
        Assert.Equal("", await server.PostOkAsync("/api/session", [.. ClientForms.Basic("lost-device"), ("TimerSec", "13")]));
    }

    [Fact]
    public async Task ARequestWhoseAnswerCannotBeReadStoresNothing()
    {
        await using var server = await TestServer.StartAsync();
        server.Execute("DROP TABLE ratings");

        using var failed = await server.PostAsync("/api/init", ClientForms.Init("unanswered-device"));

        Assert.Equal(503, (int)failed.StatusCode);
        Assert.Equal(0, server.Count("curator_requests", "unanswered-device"));
    }

    [Fact]
    public async Task StartOnAPortInUseFailsAndLetsGoOfTheDatabase()
    {
        await using var server = await TestServer.StartAsync();
        var folder = Directory.CreateTempSubdirectory("adserver-taken-");
        var second = new AdServerHost(_ => { });

        await Assert.ThrowsAsync<IOException>(() =>
            second.StartAsync(TestConfig.Create(), Path.Combine(folder.FullName, "ads.db"), server.Http.BaseAddress!.ToString()));

        Assert.Null(second.Address);
        Assert.DoesNotContain(OpenFiles(), file => file.StartsWith(folder.FullName, StringComparison.Ordinal));
        folder.Delete(recursive: true);
    }

    /// <summary>The files this process holds open, as the system lists them.</summary>
    static IEnumerable<string> OpenFiles() =>
        Directory.GetFiles("/proc/self/fd").Select(fd => new FileInfo(fd).LinkTarget ?? "");
}
