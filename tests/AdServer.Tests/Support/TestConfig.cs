/*
 * Builds the configuration that TestServer uses unless it is given another, and holds the
 * constants that tests compare answers with. The first app has rules for each scenario, a rating
 * question and a daily reward limit. The second has just a name and credentials, so tests can see
 * what the server does with the settings left out.
 */
using Playroom.AdServer.Configuration;

namespace Playroom.AdServer.Tests.Support;

/// <summary>A configuration with every kind of queue; its credentials exist only in these tests.</summary>
static class TestConfig
{
    /// <summary>
    /// These two go into the query that TestServer.Query builds by default, so a change here
    /// reaches both the server and its client.
    /// </summary>
    public const string AccountId = "test-account";
    public const string Token = "test-token-4711";
    public const string OtherAccountId = "other-account";
    public const string OtherToken = "other-token-0815";
    public const int RewardsPerDay = 3;
    /// <summary>
    /// A constant, because the rating theory uses it in InlineData, which takes constant values.
    /// </summary>
    public const int AskAgainAfterSeconds = 1000;

    /// <summary>
    /// Each call builds new objects, so a test that restarts its host starts it with a
    /// configuration of its own.
    /// </summary>
    public static AdServerConfig Create() => new()
    {
        Domains = new AnswerDomains { Click = "https://click.test.example", Image = "https://img.test.example", Video = "https://video.test.example" },
        Games =
        [
            new PromotedGame { Id = "g.ducks", Title = "Ducks & Boats", Colour = "#112233", Picture = "ducks.png", Video = "ducks.mp4", Click = "/go/ducks", Description = "Splash" },
            new PromotedGame { Id = "g.trains", Title = "Trains", Colour = "#445566", Picture = "trains.png", Click = "/go/trains" },
        ],
        Apps =
        [
            new AppConfig
            {
                // In the lines below, the name on the left is the app's property and the same name
                // on the right is the constant above.
                Name = "Test app",
                AccountId = AccountId,
                Token = Token,
                SessionPeriod = 17,
                TopShowTime = 4,
                RewardsPerDay = RewardsPerDay,
                Rating = new RatingConfig { QuestionId = 9, MinStars = 5, AskAgainAfterSeconds = AskAgainAfterSeconds },
                Scenarios = new ScenarioConfig
                {
                    Banner =
                    [
                        new RuleConfig { Id = 11, Network = 3, Limit = -1, ShowTime = 50, Price = 2 },
                        new RuleConfig { Id = 12, Network = 0, Limit = 1, ShowTime = 20, Games = ["g.ducks", "g.trains"] },
                    ],
                    Interstitial = [new RuleConfig { Id = 21, Network = 5, Limit = 2, Shown = 1, ShowTime = 3, Price = 1 }],
                    Reward = [new RuleConfig { Id = 31, Network = 3, Limit = -1, ShowTime = 30, Price = 0 }],
                    GameTop = [new GameTopRuleConfig { Id = 41, Game = "g.trains", Priority = 2, Stars = 4 }],
                },
            },
            new AppConfig { Name = "Other app", AccountId = OtherAccountId, Token = OtherToken },
        ],
    };
}
