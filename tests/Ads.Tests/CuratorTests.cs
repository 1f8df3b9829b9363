/*
 * Hands server answers to Qurator and checks where their parts end up. An init answer feeds the
 * settings in dbLocal and ThreadTimer, the reward limits in the settings store, and a rule list
 * for each scenario, and it starts the networks its rules need. Other tests cover answers that
 * cannot be read, the stored rules, rating answers and reward answers. Qurator, the scenarios and
 * the other singletons are static, so each test creates its service before using them and disposes
 * it at the end.
 */
using Playroom.Ads.Tests.Support;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Qurators;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests;

/// <summary>Answers handed straight to the curator, on a service without a server.</summary>
public sealed class CuratorTests
{
    /// <summary>
    /// Ends after a comma with the object still open; Init adds the queues and the closing brace.
    /// </summary>
    const string Settled = """{"G":{"P":"img","RD":"click","V":"video","SessionPeriod":5,"TopShowTime":7},"R":{"I":false,"D":3,"S":1,"N":99},"E":"",""";

    static string Init(string queues) => Settled + "\"Q\":" + queues + "}";

    static AdsWorld Service(Func<ZumelAdsSettings, ZumelAdsSettings>? change = null)
    {
        // The change is applied before the service is created, so it starts with the altered
        // settings.
        var ads = new AdsWorld((change ?? (s => s))(Settings.All()));
        ads.Create();
        ads.Step(2);
        return ads;
    }

    /// <summary>
    /// Needs a scenario that already has rules, since a null list would throw here. Tests that
    /// expect no rules check the list for null instead.
    /// </summary>
    static int[] Networks(Scenario scenario) => [.. scenario.ml_listRules!.Select(r => (int)r.me_adNetworkType)];

    [Fact]
    public void An_init_answer_sets_settings_limits_and_rules_and_starts_each_network_once()
    {
        using var ads = Service();
        // A queue's A picks the ad type, 0 for banner and 2 for reward, while a rule's A picks the
        // network. Both queues use network 3, which lets the test see that it is started once.
        Qurator._get!.OnInit(EAdUnitType.E._SELECT, Init("""[{"A":0,"R":[{"U":1,"A":3,"L":-1,"S":9,"P":2},{"U":2,"A":5,"L":2,"V":1,"S":8,"P":0}]},{"A":2,"R":[{"U":3,"A":3,"L":-1}]}]"""));
        Assert.True(Qurator._get._isInitDone);
        var store = dbLocal._get!;
        // The session period of 5 from the answer is stored as 10, and the timer receives the same
        // raised value.
        Assert.Equal((10, "click", "img", "video"), (store._sessionPeriod, store._domenUrlClick, store._domenUrlImage, store._domenUrlVideo));
        Assert.Equal(7, ScenarioGameTop.m_showTime);
        Assert.Equal(10, ThreadTimer._get!.m_sessionSendPeriod);
        Assert.Equal((3, 1, 99), (ads.World.Settings.GetInt(dbLocal.mk_rewardCountPerDayMax), ads.World.Settings.GetInt(dbLocal.mk_rewardCountShowing24), ads.World.Settings.GetInt(dbLocal.mk_rewardNextShowAvailable)));
        Assert.Equal([3, 5], Networks(ScenarioBanner._get!));
        var limited = Assert.IsType<RuleOther>(ScenarioBanner._get!.ml_listRules![1]);
        // Traces the second banner rule: U is the id 2, L the limit 2, V the 1 showing already
        // counted, S the show time 8, and P 0 the low price.
        Assert.Equal((2, 2, 1, 8, EAdUnitPrice._LOW), (limited.m_ruleId, limited.m_countShowingLimit, limited.m_countShowingValue, limited.m_showTime, limited.me_adUnitPrice));
        Assert.Equal([3], Networks(ScenarioReward._get!));
        Assert.Null(ScenarioInterstitial._get!.ml_listRules);
        // A second answer that names only the interstitial leaves the banner's rules alone, and
        // network 5, already started for the banner, is not started again.
        Qurator._get.OnInit(EAdUnitType.E._SELECT, Init("""[{"A":1,"R":[{"U":4,"A":5,"L":-1}]}]"""));
        Assert.Equal(["AddNetworkInit:3,", "AddNetworkInit:5,"], ads.Plugin.Calls.Where(c => c.StartsWith("AddNetworkInit", StringComparison.Ordinal)));
        Assert.Equal([3, 5], Networks(ScenarioBanner._get));
        Assert.Equal([5], Networks(ScenarioInterstitial._get));
    }

    [Fact]
    public void Rules_follow_the_apps_types_and_networks()
    {
        using var ads = Service(s => s with { InterstitialIsUse = false, IsUnityAds = false, IsGameOffers = false });
        // Of the banner queue, rules 2 and 4 drop because their networks are switched off, rule 3
        // because its limit is 0, and rule 5 because -1 is no network. Rule 6 becomes one rule for
        // each of its three blocks, which gives 0, 0, 0, 1 together with rule 7. The queue with A
        // 6 matches no scenario and is passed over.
        Qurator._get!.OnInit(EAdUnitType.E._SELECT, Init("""
            [{"A":1,"R":[{"U":1,"A":3,"L":-1}]},
                 {"A":0,"R":[{"U":2,"A":5,"L":-1},{"U":3,"A":3,"L":0},{"U":4,"A":9,"L":-1},{"U":5,"A":-1,"L":-1},
                             {"U":6,"A":0,"L":1,"S":20,"B":[{"T":"one"},{"T":"two"},{"T":"three"}]},{"U":7,"A":1,"L":-1}]},
                 {"A":3,"R":[{"U":8,"A":9,"T":"top","I":"i.png","R":4,"C":"/c","P":2}]},
                 {"A":6,"R":[{"U":9,"A":3,"L":-1}]}]
            """));
        Assert.Null(ScenarioInterstitial._get!.ml_listRules);
        Assert.Equal([0, 0, 0, 1], Networks(ScenarioBanner._get!));
        var cross = ScenarioBanner._get!.ml_listRules!.Take(3).Cast<RuleCross>().ToList();
        // The answer gives no P, which reads as 0 and would mean the low price elsewhere;
        // cross-promotion rules get the high one regardless.
        Assert.All(cross, r => Assert.Equal((6, 1, EAdUnitPrice._HIGH, 20), (r.m_ruleId, r.m_countShowingLimit, r.me_adUnitPrice, r.m_showTime)));
        Assert.Equal("""{"Y":"","C":"","S":"","I":"","V":"","T":"two","D":""}""", cross[1].GetJson());
        Assert.Null(ScenarioGameTop._get!.ml_listRules);
    }

    [Fact]
    public void Game_top_templates_become_strip_rules_whatever_their_network_and_limit()
    {
        using var ads = Service();
        // Network 2 and limit 0 are both overridden: in another queue a limit of 0 would drop the
        // rule, but here it becomes -1.
        Qurator._get!.OnInit(EAdUnitType.E._SELECT, Init("""[{"A":3,"R":[{"U":8,"A":2,"L":0,"T":"Top","I":"i.png","R":4,"C":"/c","P":2}]}]"""));
        var rule = Assert.IsType<RuleGameTop>(Assert.Single(ScenarioGameTop._get!.ml_listRules!));
        Assert.Equal((EAdNetworkType.E._GAME_OFFERS, -1, 2), (rule.me_adNetworkType, rule.m_countShowingLimit, rule.GetPriority()));
        Assert.Equal("""{"C":"/c","I":"i.png","T":"Top","R":4}""", rule.GetJson());
        Assert.Equal(["""{"C":"/c","I":"i.png","T":"Top","R":4}"""], ScenarioGameTop._get.GetBlockInfoGameTopAll());
    }

    [Fact]
    public void A_queue_whose_rules_all_drop_leaves_the_previous_rules()
    {
        using var ads = Service(s => s with { IsFacebook = false });
        Qurator._get!.ParseScenarioNew(EAdUnitType.E._BANNER, """{"Q":[{"A":0,"R":[{"U":1,"A":3,"L":-1}]}]}""", false);
        // Rule 2 drops because Facebook is off and rule 3 because of its limit. An empty result
        // does not replace the list, so rule 1 from the first call stays.
        Qurator._get.ParseScenarioNew(EAdUnitType.E._BANNER, """{"Q":[{"A":0,"R":[{"U":2,"A":4,"L":-1},{"U":3,"A":3,"L":0}]}]}""", false);
        Assert.Equal(1, Assert.Single(ScenarioBanner._get!.ml_listRules!).GetRuleId());
    }

    [Fact]
    public void An_init_answer_with_an_error_text_keeps_the_settings_but_uses_its_rules()
    {
        using var ads = Service();
        // A non-empty E blocks the G and R parts: the session period stays 13 instead of 60 and
        // the daily reward limit stays -1. The rules are still taken and init still counts as
        // done.
        Qurator._get!.OnInit(EAdUnitType.E._SELECT, """{"G":{"SessionPeriod":60,"RD":"new"},"R":{"D":1},"E":"maintenance","Q":[{"A":0,"R":[{"U":1,"A":7,"L":-1}]}]}""");
        Assert.True(Qurator._get._isInitDone);
        Assert.Equal((13, "", -1), (dbLocal._get!._sessionPeriod, dbLocal._get._domenUrlClick, ads.World.Settings.GetInt(dbLocal.mk_rewardCountPerDayMax)));
        Assert.Equal([7], Networks(ScenarioBanner._get!));
    }

    [Theory]
    [InlineData("""{"R":{},"E":"","Q":[{"A":0,"R":[{"U":1,"A":7,"L":-1}]}]}""", 7)]
    [InlineData("""{"G":{},"R":{},"Q":[{"A":0,"R":[{"U":1,"A":7,"L":-1}]}]}""", 7)]
    [InlineData("""{"G":{},"R":{},"E":null,"Q":[{"A":0,"R":[{"U":1,"A":7,"L":-1}]}]}""", 7)]
    [InlineData("""{"G":{},"R":{},"E":""}""", 3)]
    [InlineData("""{"G":[],"R":{},"E":""}""", 3)]
    public void An_unreadable_init_answer_fails_init_and_its_scenario_part_is_read_on_its_own(string json, int bannerNetwork)
    {
        using var ads = Service();
        // Set beforehand so that a failed init has to turn it back to false; otherwise the check
        // could pass without the curator doing anything.
        Qurator._get!.m_isInitDone = true;
        Qurator._get.OnInit(EAdUnitType.E._ALL, json);
        // Only the fourth case has both a valid G and a valid E, so init succeeds there alone. It
        // has no queues, though, so its banner rules, on network 3, do not come from the answer.
        Assert.Equal(json.Contains("\"E\":\"\"") && json.Contains("\"G\":{}"), Qurator._get._isInitDone);
        Assert.Equal(bannerNetwork, Networks(ScenarioBanner._get!)[0]);
    }

    [Fact]
    public void After_init_and_reserve_both_failed_nothing_changes_and_a_warning_is_reported()
    {
        using var ads = Service();
        // With _SELECT a failed answer fills no scenario and logs no "unreadable" line.
        Qurator._get!.OnInit(EAdUnitType.E._SELECT, "");
        Assert.False(Qurator._get._isInitDone);
        Assert.Null(ScenarioBanner._get!.ml_listRules);
        Assert.Equal(0, ads.LogLines("unreadable"));
        // The type passed in decides who gets the stored rules: _REWARD gives the reward three
        // rules on network 3, 30 seconds each, and the banner still has none.
        Qurator._get.OnInit(EAdUnitType.E._REWARD, "");
        Assert.Equal([3, 3, 3], Networks(ScenarioReward._get!));
        Assert.Equal([30, 30, 30], ScenarioReward._get!.ml_listRules!.Select(r => r.m_showTime));
        Assert.Null(ScenarioBanner._get.ml_listRules);
        Assert.True(ads.Net.QueuedCount >= 2);
    }

    [Fact]
    public void The_stored_rules_are_read_for_every_type_in_use_without_a_warning()
    {
        using var ads = Service(s => s with { InterstitialIsUse = false });
        // The text is empty, and the last argument makes the call read the stored rules instead.
        // Banner and reward get three each, the unused interstitial none, and the strip none
        // either.
        Qurator._get!.ParseScenarioNew(EAdUnitType.E._ALL, "", true);
        Assert.Equal(3, ScenarioBanner._get!.ml_listRules!.Count);
        Assert.Equal(3, ScenarioReward._get!.ml_listRules!.Count);
        Assert.Null(ScenarioInterstitial._get!.ml_listRules);
        Assert.Null(ScenarioGameTop._get!.ml_listRules);
        Assert.Equal(0, ads.LogLines("unreadable"));
    }

    [Theory]
    [InlineData("""{"N":1700000000,"Q":4,"R":5}""", 1700000000, 4, 5)]
    [InlineData("""{"N":1700000000,"Q":4}""", 1700000000, 4, 2)]
    [InlineData("""{"Q":4,"R":0}""", -1, 4, 2)]
    public void A_rating_answer_sets_the_statics_with_their_absent_values(string json, int next, int question, int stars)
    {
        using var ads = Service();
        // An absent N gives -1. The least number of stars falls back to 2 both when R is absent
        // and when it is 0.
        TRate.Parse(json, null);
        Assert.Equal((next, question, stars), (TRate._RATE_APP_TIME_SHOW_NEXT, TRate._QID, TRate._MIN_COUNT_STAR_FOR_SHOW));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("""{"D":"x"}""", 1)]
    [InlineData("""{"I":true,"D":9}""", 0)]
    public void Reward_answers_that_are_empty_unreadable_or_ignored_leave_the_limits(string json, int reports)
    {
        using var ads = Service();
        // The queue may already hold messages, so the test compares the count before and after.
        var queued = ads.Net.QueuedCount;
        Qurator._get!.OnRewardData(json, null);
        Assert.Equal(-1, ads.World.Settings.GetInt(dbLocal.mk_rewardCountPerDayMax));
        Assert.Equal(reports, ads.Net.QueuedCount - queued);
    }
}
