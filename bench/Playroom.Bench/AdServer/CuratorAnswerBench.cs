/*
 * Times how the ad server builds an init answer in memory, with no HTTP in the way. Setup makes
 * one app with 80 rules and its catalog, and the benchmark turns them into JSON bytes and gzips
 * those on each call. The catalog and app are only built once, so their cost stays out of the
 * figure.
 */
using BenchmarkDotNet.Attributes;
using Playroom.AdServer.Configuration;
using Playroom.AdServer.Curator;
using Playroom.AdServer.Endpoints;

namespace Playroom.Bench.AdServer;

/// <summary>The server's side of an init answer of 4 queues of 20 rules: writing the JSON and packing it with gzip.</summary>
[MemoryDiagnoser]
public class CuratorAnswerBench
{
    AppCatalog _catalog = null!;
    AppConfig _app = null!;

    [GlobalSetup]
    public void Setup()
    {
        PromotedGame[] games = [.. Enumerable.Range(0, 5).Select(i => new PromotedGame
        {
            Id = $"g{i}", Title = $"Game {i}", Colour = "#336699", Picture = $"g{i}.png", Click = $"/go/g{i}",
        })];
        // Ids divisible by 5 become house rules that name three games, and the others are network
        // rules whose limit and price cycle with the id. Rules(100) gives 100, 105, 110 and 115 to
        // the house; 101 gets Limit 1 and Price 2, 102 gets Limit -1 and Price 0.
        RuleConfig[] Rules(int first) => [.. Enumerable.Range(first, 20).Select(i => i % 5 == 0
            ? new RuleConfig { Id = i, Network = 0, Limit = 1, ShowTime = 20, Games = ["g0", "g1", "g2"] }
            : new RuleConfig { Id = i, Network = 3, Limit = i % 3 - 1, ShowTime = 30, Price = i % 3 })];
        _app = new AppConfig
        {
            Name = "Bench", AccountId = "bench", Token = "bench-token",
            Scenarios = new ScenarioConfig
            {
                Banner = Rules(100), Interstitial = Rules(200), Reward = Rules(300),
                GameTop = [.. Enumerable.Range(0, 20).Select(i => new GameTopRuleConfig { Id = 400 + i, Game = $"g{i % 5}", Priority = i, Stars = i % 6 })],
            },
        };
        _catalog = new AppCatalog(new AdServerConfig { Domains = new AnswerDomains(), Games = games, Apps = [_app] });
    }

    [Benchmark(Description = "init answer 4 x 20 rules, JSON + gzip")]
    public byte[] InitAnswer() => Answers.Gzip(CuratorJson.Init(_catalog, _app, QueueSet.All,
        new RewardLimits(false, 5, 1, 1_900_000_000), new RatingOffer(1_900_000_000, 1, 4)));
}
