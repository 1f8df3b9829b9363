/*
 * Checks the ways settings reach the ad server: the shipped sample file, validation of a loaded
 * configuration, the reading of JSON files, and the command line. Validation cases start from the
 * valid test configuration, put one fault in through the small builders at the end, and expect an
 * InvalidDataException whose message names it. File cases write JSON to a temporary file and go
 * through ConfigLoader.Load instead. No server is started here.
 */
using Playroom.AdServer.Configuration;
using Playroom.AdServer.Hosting;
using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

public sealed class ConfigurationTests
{
    [Fact]
    public void SampleConfigurationShipsWithTheServerAndIsValid()
    {
        var config = ConfigLoader.Load(AdServerHost.SampleConfigPath);

        var playroom = Assert.Single(config.Apps, a => a.Name == "Playroom");
        Assert.NotEmpty(playroom.Scenarios.Banner);
        Assert.NotEmpty(playroom.Scenarios.Interstitial);
        Assert.NotEmpty(playroom.Scenarios.Reward);
        Assert.NotEmpty(playroom.Scenarios.GameTop);
        // Network 0 is cross promotion, the one kind of rule that may list games and must do so.
        Assert.Contains(playroom.Scenarios.Banner, r => r.Network == 0 && r.Games.Count > 0);
    }

    /// <summary>
    /// Pairs a part of the expected message with a function that builds the faulty configuration.
    /// Range cases sit just outside the limit: network 9 for 0..8, limit -2 where -1 is the least,
    /// price 3 for 0..2. The last row builds its configuration directly because With does not carry
    /// FamilyRules.
    /// </summary>
    public static TheoryData<string, Func<AdServerConfig, AdServerConfig>> Faults => new()
    {
        { "account id is used twice", c => With(c, apps: [c.Apps[0], c.Apps[0]]) },
        { "empty token", c => With(c, apps: [App(c, a => new AppConfig { Name = a.Name, AccountId = a.AccountId, Token = "" })]) },
        { "unknown game 'g.none'", c => WithBanner(c, new RuleConfig { Id = 1, Network = 0, Games = ["g.none"] }) },
        { "cross promotion needs games", c => WithBanner(c, new RuleConfig { Id = 1, Network = 0 }) },
        { "network must be 0..8", c => WithBanner(c, new RuleConfig { Id = 1, Network = 9 }) },
        { "limit must be -1 or more", c => WithBanner(c, new RuleConfig { Id = 1, Network = 3, Limit = -2 }) },
        { "price must be 0..2", c => WithBanner(c, new RuleConfig { Id = 1, Network = 3, Price = 3 }) },
        { "only cross promotion shows games", c => WithBanner(c, new RuleConfig { Id = 1, Network = 3, Games = ["g.ducks"] }) },
        { "no apps", c => With(c, apps: []) },
        { "close delay must not be negative", c => WithBanner(c, new RuleConfig { Id = 1, Network = 3, CloseAfter = -1 }) },
        { "interstitial spacing must not be negative", c => With(c, [new AppConfig { Name = "x", AccountId = "x", Token = "t", Family = new FamilyConfig { InterstitialSpacing = -1 } }]) },
        { "least interstitial spacing must not be negative", c => new AdServerConfig { Domains = c.Domains, Apps = c.Apps, FamilyRules = new FamilyRulesConfig { LeastInterstitialSpacing = -1 } } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultyConfigurationIsRefusedNamingTheFault(string fault, Func<AdServerConfig, AdServerConfig> spoil)
    {
        // Spoiling happens on a newly requested configuration, inside the assertion, so an
        // exception of another type from either step fails the test too.
        var error = Assert.Throws<InvalidDataException>(() => ConfigLoader.Validate(spoil(TestConfig.Create())));
        Assert.Contains(fault, error.Message);
    }

    /// <summary>
    /// The rows cover a misspelt key, a number written as a string, an enum name that does not
    /// exist, an enum given as a digit in quotes or as a bare number, a missing required key and
    /// JSON that breaks off. The last has no key to blame, so its message need only mention the
    /// configuration.
    /// </summary>
    [Theory]
    [InlineData("""{"Domains":{},"Apps":[{"Name":"a","AccountId":"a","Token":"t","SesionPeriod":5}]}""", "SesionPeriod")]
    [InlineData("""{"Domains":{},"Apps":[{"Name":"a","AccountId":"a","Token":"t","SessionPeriod":"5"}]}""", "SessionPeriod")]
    [InlineData("""{"Domains":{},"Apps":[{"Name":"a","AccountId":"a","Token":"t","Family":{"ContentRating":"Toddler"}}]}""", "ContentRating")]
    [InlineData("""{"Domains":{},"Apps":[{"Name":"a","AccountId":"a","Token":"t","Family":{"ContentRating":"1"}}]}""", "ContentRating")]
    [InlineData("""{"Domains":{},"Apps":[{"Name":"a","AccountId":"a","Token":"t","Family":{"RewardStartedBy":0}}]}""", "RewardStartedBy")]
    [InlineData("""{"Apps":[]}""", "Domains")]
    [InlineData("""{"Domains":""", "configuration")]
    public void UnreadableFileIsRefusedNamingTheKey(string json, string named)
    {
        var path = Path.GetTempFileName();
        // GetTempFileName has already created the file, so it is deleted even when an assertion
        // fails.
        try
        {
            File.WriteAllText(path, json);
            var error = Assert.Throws<InvalidDataException>(() => ConfigLoader.Load(path));
            Assert.Contains(named, error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Options left out keep their defaults, as in the row with only --config, where the address
    /// and database stay as in the first. Rows with an error leave the other expectations empty
    /// because they are not compared.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "http://127.0.0.1:5080", "sample-config.json", "adserver.db", "")]
    [InlineData(new[] { "--urls", "http://127.0.0.1:6000", "--db", "x.db" }, "http://127.0.0.1:6000", "sample-config.json", "x.db", "")]
    [InlineData(new[] { "--config", "c.json" }, "http://127.0.0.1:5080", "c.json", "adserver.db", "")]
    [InlineData(new[] { "--db" }, "", "", "", "--db needs a value")]
    [InlineData(new[] { "--port", "1" }, "", "", "", "unknown option --port")]
    public void CommandLineTakesUrlsConfigAndDatabase(string[] args, string urls, string config, string database, string error)
    {
        var parsed = ServerCommandLine.TryParse(args, out var options, out var message);

        // On success the message has to be an empty string, not null.
        Assert.Equal(error, message);
        Assert.Equal(error.Length == 0, parsed);
        if (!parsed) return;
        Assert.Equal(urls, options.Urls);
        // Only the ending is compared, so the directory in front of the file name may differ.
        Assert.EndsWith(config, options.ConfigPath);
        Assert.EndsWith(database, options.DatabasePath);
    }

    /// <summary>
    /// Copies Domains and Games and replaces the apps; other settings fall back to their defaults,
    /// so a new one that a test relies on must be copied here.
    /// </summary>
    static AdServerConfig With(AdServerConfig c, IReadOnlyList<AppConfig> apps) =>
        new() { Domains = c.Domains, Games = c.Games, Apps = apps };

    static AppConfig App(AdServerConfig c, Func<AppConfig, AppConfig> change) => change(c.Apps[0]);

    /// <summary>
    /// The single app has this one banner rule, which keeps faults in other rules or apps out of
    /// the message.
    /// </summary>
    static AdServerConfig WithBanner(AdServerConfig c, RuleConfig rule) =>
        With(c, [new AppConfig { Name = "x", AccountId = "x", Token = "t", Scenarios = new ScenarioConfig { Banner = [rule] } }]);
}
