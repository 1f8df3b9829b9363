using System.Text.Json.Nodes;
using Playroom.AdServer.Hosting;
using Playroom.AdServer.Policy;

namespace Playroom.AdServer.Tests;

public sealed class FamilyPolicyTests
{
    /// <summary>One children's app with an interstitial and a rewarded queue that keeps every rule.</summary>
    const string Passing = """
        {
          "FamilyRules": { "LeastInterstitialSpacing": 60 },
          "Domains": {},
          "Apps": [{
            "Name": "Kids app", "AccountId": "kids", "Token": "kids-token",
            "Family": { "ContentRating": "Children", "ChildDirected": true, "UnderAgeOfConsent": true,
                        "InterstitialBeforeFirstLevel": false, "InterstitialSpacing": 90, "RewardStartedBy": "Child" },
            "Scenarios": {
              "Interstitial": [ { "Id": 21, "Network": 3, "ShowTime": 3, "CloseAfter": 5 } ],
              "Reward": [ { "Id": 31, "Network": 3, "ShowTime": 30 } ]
            }
          }]
        }
        """;

    [Fact]
    public void TheSampleConfigurationPasses()
    {
        var (code, output, errors) = Check(AdServerHost.SampleConfigPath);

        Assert.Equal((PolicyCheckCommand.Passed, ""), (code, errors));
        Assert.Equal("policy check: every app passes (2)", Assert.Single(Lines(output)));
    }

    public static TheoryData<Action<JsonNode>, string[]> BrokenRules => new()
    {
        { c => Family(c)["InterstitialBeforeFirstLevel"] = true,
            ["Kids app: interstitial-before-first-level: Family.InterstitialBeforeFirstLevel is true: show the first interstitial before the second level at the earliest"] },
        { c => Family(c).Remove("InterstitialBeforeFirstLevel"),
            ["Kids app: interstitial-before-first-level: Family.InterstitialBeforeFirstLevel not set: set false, once the app shows no interstitial before its first level"] },
        { c => Family(c)["InterstitialSpacing"] = 59,
            ["Kids app: interstitial-spacing: Family.InterstitialSpacing 59 s: keep at least 60 s between two interstitials"] },
        { c => Family(c).Remove("InterstitialSpacing"),
            ["Kids app: interstitial-spacing: Family.InterstitialSpacing not set: set the app's interstitial period in seconds"] },
        { c => c.AsObject().Remove("FamilyRules"),
            ["Kids app: interstitial-spacing: FamilyRules.LeastInterstitialSpacing not set: set the least seconds between two interstitials for children"] },
        { c => Interstitial(c)["CloseAfter"] = 6,
            ["Kids app: close-button: Interstitial rule 21 CloseAfter 6 s: serve only interstitials that can be closed within 5 s"] },
        { c => Interstitial(c).Remove("CloseAfter"),
            ["Kids app: close-button: Interstitial rule 21 CloseAfter not set: set the second its close button shows (5 or sooner)"] },
        { c => Family(c)["RewardStartedBy"] = "App",
            ["Kids app: rewarded-start: Family.RewardStartedBy is App: start rewarded videos only from the child's tap on an offer"] },
        { c => Family(c).Remove("RewardStartedBy"),
            ["Kids app: rewarded-start: Family.RewardStartedBy not set: set Child, once only the child's tap on an offer starts a rewarded video"] },
        { c => Family(c)["ContentRating"] = "Teen",
            ["Kids app: audience: Family.ContentRating is Teen: set Children: other ratings send the child's year of birth and gender"] },
        { c => Family(c)["UnderAgeOfConsent"] = false,
            ["Kids app: audience: Family.UnderAgeOfConsent is false: set true"] },
        { c => App(c).Remove("Family"),
            [
                "Kids app: interstitial-before-first-level: Family.InterstitialBeforeFirstLevel not set: set false, once the app shows no interstitial before its first level",
                "Kids app: interstitial-spacing: Family.InterstitialSpacing not set: set the app's interstitial period in seconds",
                "Kids app: rewarded-start: Family.RewardStartedBy not set: set Child, once only the child's tap on an offer starts a rewarded video",
                "Kids app: audience: Family.ContentRating not set: set Children",
                "Kids app: audience: Family.ChildDirected not set: set true",
                "Kids app: audience: Family.UnderAgeOfConsent not set: set true",
            ] },
    };

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void EachBrokenRuleIsOneLineNamingTheAppTheRuleTheSettingAndTheChange(Action<JsonNode> spoil, string[] lines)
    {
        var (code, output, errors) = CheckJson(Passing, spoil);

        Assert.Equal((PolicyCheckCommand.Broken, ""), (code, errors));
        Assert.Equal(lines, Lines(output));
    }

    public static TheoryData<string, Action<JsonNode>> RulesThatDoNotApply => new()
    {
        { "spacing equal to the least", c => Family(c)["InterstitialSpacing"] = 60 },
        { "no interstitials served, no interstitial facts", c =>
            {
                Scenarios(c).Remove("Interstitial");
                Family(c).Remove("InterstitialBeforeFirstLevel");
                Family(c).Remove("InterstitialSpacing");
                c.AsObject().Remove("FamilyRules");
            } },
        { "a disabled interstitial rule", c =>
            {
                Interstitial(c)["Limit"] = 0;
                Interstitial(c)["CloseAfter"] = 30;
                Family(c)["InterstitialBeforeFirstLevel"] = true;
            } },
        { "no rewarded videos served", c =>
            {
                Scenarios(c).Remove("Reward");
                Family(c)["RewardStartedBy"] = "App";
            } },
    };

    [Theory]
    [MemberData(nameof(RulesThatDoNotApply))]
    public void ARuleJudgesOnlyTheAdsTheAppIsServed(string situation, Action<JsonNode> change)
    {
        var (code, output, _) = CheckJson(Passing, change);

        Assert.True(code == PolicyCheckCommand.Passed, $"{situation}: {output}");
    }

    public static TheoryData<string[], string> Unusable => new()
    {
        { [], "check needs one configuration file" },
        { ["a.json", "b.json"], "check needs one configuration file" },
        { [""], "ad-server configuration" },
        { [Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid().ToString("N"), "c.json")], "Could not find" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AMissingOrUnreadableFileIsExitCodeTwoWithOneLine(string[] args, string named)
    {
        var errors = new StringWriter();
        var output = new StringWriter();

        var code = PolicyCheckCommand.Run(args, output, errors);

        Assert.Equal(PolicyCheckCommand.Unusable, code);
        Assert.Contains(named, Assert.Single(Lines(errors.ToString())));
        Assert.Empty(output.ToString());
    }

    [Theory]
    [InlineData("""{"Domains":{},"Apps":[""", "ad-server configuration")]
    [InlineData("""{"Domains":{},"Apps":[{"Name":"a","AccountId":"a","Token":"t","Family":{"ContentRating":0}}]}""", "ContentRating")]
    [InlineData("""{"Domains":{},"Apps":[{"Name":"a","AccountId":"a","Token":"t","Family":{"ContentRating":"Toddler"}}]}""", "ContentRating")]
    [InlineData("""{"Domains":{},"Apps":[{"Name":"a","AccountId":"a","Token":"t","Family":{"ChildDirect":true}}]}""", "ChildDirect")]
    [InlineData("""{"Domains":{},"Apps":[{"Name":"a","AccountId":"a","Token":"","Family":{}}]}""", "empty token")]
    public void AConfigurationTheServerWouldRefuseIsExitCodeTwoWithOneLine(string json, string named)
    {
        var (code, output, errors) = CheckText(json);

        Assert.Equal((PolicyCheckCommand.Unusable, ""), (code, output));
        Assert.Contains(named, Assert.Single(Lines(errors)));
    }

    [Fact]
    public async Task TheProgramChecksInsteadOfServingWhenToldCheck()
    {
        Assert.Equal(PolicyCheckCommand.Passed, await Program.Main(["check", AdServerHost.SampleConfigPath]));
    }

    static (int Code, string Output, string Errors) CheckJson(string json, Action<JsonNode> change)
    {
        var config = JsonNode.Parse(json)!;
        change(config);
        return CheckText(config.ToJsonString());
    }

    static (int Code, string Output, string Errors) CheckText(string text)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, text);
            return Check(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    static (int Code, string Output, string Errors) Check(string path)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = PolicyCheckCommand.Run([path], output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    static string[] Lines(string text) => text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    static JsonObject App(JsonNode c) => c["Apps"]![0]!.AsObject();
    static JsonObject Family(JsonNode c) => App(c)["Family"]!.AsObject();
    static JsonObject Scenarios(JsonNode c) => App(c)["Scenarios"]!.AsObject();
    static JsonObject Interstitial(JsonNode c) => Scenarios(c)["Interstitial"]![0]!.AsObject();
}
