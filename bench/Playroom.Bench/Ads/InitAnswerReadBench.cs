/*
 * Measures the client's reading of an init answer that the server's own code produced. Setup
 * writes the answer once and keeps it as text, as UTF-8 bytes and as gzip, one form for each
 * benchmark, then reads it back as a check. The three benchmarks build on each other: stepping
 * through tokens, reading into records, and unpacking before reading. The two CuratorJson classes
 * share a name, hence the aliases for the server's writer and the client's reader.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Playroom.AdServer.Configuration;
using Playroom.AdServer.Curator;
using Playroom.AdServer.Endpoints;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Qurators;
using ServerJson = Playroom.AdServer.Curator.CuratorJson;
using ClientJson = Zumel.Ads.SDK.Qurators.CuratorJson;

namespace Playroom.Bench.Ads;

/// <summary>The ads service's side of an init answer of 4 queues of 20 rules (7 KB, as the development server writes it): reading the JSON, and unpacking the gzip body first, beside the bare tokenizer on the same bytes.</summary>
[MemoryDiagnoser]
public class InitAnswerReadBench
{
    string _json = "";
    byte[] _utf8 = [];
    byte[] _gzip = [];

    [GlobalSetup]
    public void Setup()
    {
        PromotedGame[] games = [.. Enumerable.Range(0, 5).Select(i => new PromotedGame
        {
            Id = $"g{i}", Title = $"Game {i}", Colour = "#336699", Picture = $"g{i}.png", Click = $"/go/g{i}",
        })];
        // Of each 20 ids the four divisible by 5 are house rules with a list of games and the
        // other 16 are network rules, so the reader meets both shapes. Id 301 gets Limit 0 and
        // Price 1.
        RuleConfig[] Rules(int first) => [.. Enumerable.Range(first, 20).Select(i => i % 5 == 0
            ? new RuleConfig { Id = i, Network = 0, Limit = 1, ShowTime = 20, Games = ["g0", "g1", "g2"] }
            : new RuleConfig { Id = i, Network = 3, Limit = i % 3 - 1, ShowTime = 30, Price = i % 3 })];
        var app = new AppConfig
        {
            Name = "Bench", AccountId = "bench", Token = "bench-token",
            Scenarios = new ScenarioConfig
            {
                Banner = Rules(100), Interstitial = Rules(200), Reward = Rules(300),
                GameTop = [.. Enumerable.Range(0, 20).Select(i => new GameTopRuleConfig { Id = 400 + i, Game = $"g{i % 5}", Priority = i, Stars = i % 6 })],
            },
        };
        var catalog = new AppCatalog(new AdServerConfig { Domains = new AnswerDomains(), Games = games, Apps = [app] });
        var json = ServerJson.Init(catalog, app, QueueSet.All, new RewardLimits(false, 5, 1, 1_900_000_000), new RatingOffer(1_900_000_000, 1, 4));
        _json = Encoding.UTF8.GetString(json);
        _utf8 = json;
        _gzip = Answers.Gzip(json);
        // A rejected answer would make the benchmarks time a failure and return null, so setup
        // stops unless all four queues (banner, interstitial, reward, game top) are read.
        if (!ClientJson.TryRead(_json, CuratorRecords.Init, out var init, out var failure) || init.Q is not { Length: 4 })
            throw new InvalidOperationException("the bench answer is not read as 4 queues: " + failure);
    }

    /// <summary>The floor on this machine: only stepping through the same JSON's tokens.</summary>
    [Benchmark(Baseline = true, Description = "init answer 4 x 20 rules, tokens only")]
    public int Tokens()
    {
        // The reader is a struct that walks the bytes in place, without making strings or records.
        // Returning the count keeps the loop from being optimised away.
        var reader = new System.Text.Json.Utf8JsonReader(_utf8);
        var count = 0;
        while (reader.Read()) count++;
        return count;
    }

    /// <summary>
    /// Starts from text that is already decoded, so unpacking and decoding show up only in the next
    /// benchmark.
    /// </summary>
    [Benchmark(Description = "init answer 4 x 20 rules, read")]
    public TQurator_Init? Read() => ClientJson.TryRead(_json, CuratorRecords.Init, out var init, out _) ? init : null;

    [Benchmark(Description = "init answer 4 x 20 rules, gunzip + read")]
    public TQurator_Init? UnpackAndRead()
    {
        // Reading moves a stream's position, so each call wraps the same gzip bytes in a new one;
        // that small object is part of the allocation figure. Blocking on the task is meant for
        // memory only, where no network is waited for.
        var text = AnswerBody.ReadAsync(new MemoryStream(_gzip, writable: false), gzipAsked: true, CancellationToken.None).GetAwaiter().GetResult();
        return ClientJson.TryRead(text, CuratorRecords.Init, out var init, out _) ? init : null;
    }
}

