/*
 * Runs the development ad server for tests through an AdServerHost, with its SQLite file in a
 * temporary folder of its own. InitializeAsync starts it and keeps the address it got; StopAsync
 * disposes only the host, so RestartAsync finds the same database, configuration and port. Column
 * reads that database file directly, past the server. Address is null until InitializeAsync has
 * run, and StopAsync must come before RestartAsync, since StartAsync replaces the host it holds.
 */
using Microsoft.Data.Sqlite;
using Playroom.AdServer.Configuration;
using Playroom.AdServer.Hosting;

namespace Playroom.Ads.Tests.Support;

/// <summary>
/// The development ad server on 127.0.0.1 with the tests' app (or the configuration given) and a
/// database of its own; it can be stopped and started again on its port.
/// </summary>
public sealed class RealServer : IAsyncLifetime
{
    readonly string _folder = Directory.CreateTempSubdirectory("playroom-ads-server-").FullName;
    /// <summary>
    /// Null before the first start and after StopAsync, which is how a repeated stop knows there is
    /// nothing to dispose.
    /// </summary>
    AdServerHost? _host;

    public Uri Address { get; private set; } = null!;

    /// <summary>
    /// Scheme, host and port without a trailing slash; RestartAsync passes it back as the URL to
    /// listen on.
    /// </summary>
    public string Host => Address.GetLeftPart(UriPartial.Authority);

    public string DatabasePath => Path.Combine(_folder, "ads.db");

    /// <summary>What the server serves: the tests' app unless set.</summary>
    public AdServerConfig Configuration { get; init; } = Config;

    /// <summary>
    /// Builds a new object on each read. AccountId and Token come from Settings, so clients made
    /// with Settings.All match this app. Rule ids differ across the ad types (11 and 12, 21, 31,
    /// 41), so an id alone tells which rule was meant.
    /// </summary>
    public static AdServerConfig Config => new()
    {
        Domains = new AnswerDomains { Click = "https://click.test", Image = "https://img.test", Video = "https://video.test" },
        Games = [new PromotedGame { Id = "g.ducks", Title = "Ducks & Boats", Picture = "ducks.png", Click = "/go/ducks" }],
        Apps =
        [
            new AppConfig
            {
                Name = "Client tests",
                AccountId = Settings.AccountId,
                Token = Settings.Token,
                SessionPeriod = 13,
                TopShowTime = 4,
                RewardsPerDay = 2,
                Rating = new RatingConfig { QuestionId = 7, MinStars = 0, AskAgainAfterSeconds = 600 },
                Scenarios = new ScenarioConfig
                {
                    Banner = [new RuleConfig { Id = 11, Network = 3, Limit = -1, ShowTime = 50, Price = 2 }, new RuleConfig { Id = 12, Network = 0, Limit = 1, ShowTime = 20, Games = ["g.ducks"] }],
                    Interstitial = [new RuleConfig { Id = 21, Network = 5, Limit = 2, ShowTime = 3, Price = 1 }],
                    Reward = [new RuleConfig { Id = 31, Network = 7, Limit = -1, ShowTime = 30, Price = 0 }],
                    GameTop = [new GameTopRuleConfig { Id = 41, Game = "g.ducks", Priority = 2, Stars = 4 }],
                },
            },
        ],
    };

    public async Task InitializeAsync() => Address = await StartAsync(AdServerHost.LoopbackAnyPort);

    async Task<Uri> StartAsync(string urls)
    {
        _host = new AdServerHost(_ => { });
        return await _host.StartAsync(Configuration, DatabasePath, urls);
    }

    public async Task StopAsync()
    {
        // Lets DisposeAsync stop again after a test has already stopped the server.
        if (_host is { } host) await host.DisposeAsync();
        _host = null;
    }

    /// <summary>Starts again on the same address.</summary>
    public async Task RestartAsync() => await StartAsync(Host);

    /// <summary>The first column of each row the query gives.</summary>
    public List<object?> Column(string sql, params (string Name, object Value)[] parameters)
    {
        // Without pooling, disposing the connection closes the file, so no handle outlives the
        // query.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        using var reader = command.ExecuteReader();
        var values = new List<object?>();
        while (reader.Read()) values.Add(reader.IsDBNull(0) ? null : reader.GetValue(0));
        return values;
    }

    public async Task DisposeAsync()
    {
        await StopAsync();
        // Pooled connections keep the database file open after they are closed, and Windows
        // refuses to delete an open file, so this comes after the stop and before the delete.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, true);
    }
}
