/*
 * Drives ad units through rules served to the banner, interstitial and reward scenarios, and reads
 * the calls that reach the recording plugin. Each test creates an AdUnitService first, serves
 * rules, fires plugin events such as OnFailedToLoad on the unit, and then compares the recorded
 * Load lines. Levels run from 2 (high) to 0 (low). The service's Now is the clock that level locks
 * are measured against, so tests move it by hand.
 */
using Playroom.Ads.Tests.Scenarios;
using Zumel.Ads.AdUnits;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests.AdUnits;

/// <summary>What an ad unit asks its plugin object to load, and when it refuses without asking.</summary>
public sealed class LoadTests
{
    const int NoFill = 3;

    [Theory]
    [InlineData(EAdNetworkType.E._CROSS_PROMOTION, "ExampleBanner_CROSS_PROMOTION", """Load:{"T":"Ducks","I":"d.png"},5""")]
    [InlineData(EAdNetworkType.E._EXCHANGE, "ExampleBanner_EXCHANGE", "Load:,5")]
    [InlineData(EAdNetworkType.E._ZUMEL_ADVERTISING, "ExampleBanner_ZUMEL_ADVERTISING", "Load:,5")]
    [InlineData(EAdNetworkType.E._ADMOB, "ExampleBanner_ADMOB", "Load:admob-banner-high,2")]
    [InlineData(EAdNetworkType.E._HUADS, "ExampleBanner_HUADS", "Load:huads-banner-high,2")]
    [InlineData(EAdNetworkType.E._APPLOVIN, "ExampleBanner_APPLOVIN", "Load:applovin-banner-high,2")]
    public void A_load_sends_the_creative_the_rule_or_the_levels_id_by_network(EAdNetworkType.E network, string className, string expected)
    {
        using var service = new AdUnitService();
        // Only a cross promotion carries its own creative. In the expected Load lines the last
        // number is the rule id, 5, for the first three networks, but the price level, 2, for the
        // outside networks, which send an ad-unit id instead.
        ARule rule = network == EAdNetworkType.E._CROSS_PROMOTION ? Cross(5, """{"T":"Ducks","I":"d.png"}""") : Rules.Other(network, 5, -1);

        AdUnitService.Serve(ScenarioBanner._get!, rule);

        Assert.Equal([expected], service.Loads(className));
        Assert.Equal(EAdUnitLoadStatus._LOADING, AdUnitService.AdUnit(ScenarioBanner._get!, network).me_adUnitLoadStatus);
    }

    [Fact]
    public void Test_mode_loads_the_test_ids_and_starts_networks_with_the_test_app_ids()
    {
        using var service = new AdUnitService(AdUnitService.WithIds(Support.Settings.All()) with { IsTesting = true });

        // The load covers the ad-unit id and AddNetworkInit the app id; both have to switch to the
        // test set.
        AdUnitService.Serve(ScenarioInterstitial._get!, Rules.Other(EAdNetworkType.E._UNITY_ADS, 5, -1));
        service.Ads.Root.AddNetworkInit(EAdNetworkType.E._UNITY_ADS);

        Assert.Equal(["Load:test-unity-interstitial-high,2"], service.Loads("ExampleInterstitial_UNITY_ADS"));
        Assert.Contains("AddNetworkInit:5,test-unity-app", service.Plugin.Calls);
    }

    [Theory]
    [InlineData(EAdUnitPrice._LOW, "2 1 0")]
    [InlineData(EAdUnitPrice._MEDIUM, "2 1")]
    [InlineData(EAdUnitPrice._HIGH, "2")]
    public void Failures_walk_an_outside_network_down_to_the_rules_least_level_then_the_next_rule_loads(EAdUnitPrice least, string levels)
    {
        using var service = new AdUnitService();
        var scenario = ScenarioInterstitial._get!;
        AdUnitService.Serve(scenario, Rules.Other(EAdNetworkType.E._ADMOB, 11, -1, least), Rules.Other(EAdNetworkType.E._EXCHANGE, 12, -1));
        var admob = service.Plugin.Unit("ExampleInterstitial_ADMOB");

        // One failure is fired for each level expected. With _MEDIUM as the least level, the first
        // failure moves the load from 2 to 1, and the second ends the rule, so level 0 is never
        // asked for.
        for (var i = 0; i < levels.Split(' ').Length; i++) admob.Fire("OnFailedToLoad", NoFill, "no fill");

        // Takes the level after the comma, so "Load:admob-interstitial-high,2" gives "2".
        Assert.Equal(levels, string.Join(' ', admob.Calls.Select(c => c.Split(',')[1])));
        Assert.All(levels.Split(' '), level => Assert.True(AdUnitService.AdUnit(scenario, EAdNetworkType.E._ADMOB).IsLocked(int.Parse(level))));
        Assert.Equal(["Load:,12"], service.Loads("ExampleInterstitial_EXCHANGE"));
        // The AdMob rule has left the list once its levels ran out, and only rule 12 remains.
        Assert.Equal(12, Assert.Single(scenario.ml_listRules!).GetRuleId());
    }

    [Theory]
    [InlineData(1000, false)]
    [InlineData(1089, false)]
    [InlineData(1090, true)]
    public void A_failed_level_stays_locked_for_89_seconds_and_a_banner_load_there_fails_without_the_plugin(long loadAt, bool goesAhead)
    {
        using var service = new AdUnitService();
        var scenario = ScenarioBanner._get!;
        // With _HIGH as the least level, a single failure uses up the AdMob rule and hands over to
        // rule 13.
        AdUnitService.Serve(scenario, Rules.Other(EAdNetworkType.E._ADMOB, 11, -1, EAdUnitPrice._HIGH), Rules.Other(EAdNetworkType.E._EXCHANGE, 13, -1));
        var admob = service.Plugin.Unit("ExampleBanner_ADMOB");
        admob.Fire("OnFailedToLoad", NoFill, "no fill");

        service.Now = loadAt;
        AdUnitService.Serve(scenario, Rules.Other(EAdNetworkType.E._ADMOB, 12, -1, EAdUnitPrice._HIGH), Rules.Other(EAdNetworkType.E._EXCHANGE, 14, -1));

        // At 1000 and 1089 the second serve adds no AdMob call, because level 2 is still locked;
        // at 1090 the lock is over and a second load goes out.
        Assert.Equal(goesAhead ? 2 : 1, admob.Calls.Count(c => c == "Load:admob-banner-high,2"));
        // Rule 13 loaded after the first failure in every case. Rule 14 loads only when the locked
        // AdMob level is refused, since otherwise AdMob is still loading.
        Assert.Equal(goesAhead ? ["Load:,13"] : ["Load:,13", "Load:,14"], service.Loads("ExampleBanner_EXCHANGE"));
        // Locks belong to a level: level 1 was never tried here, so it stays free.
        Assert.False(AdUnitService.AdUnit(scenario, EAdNetworkType.E._ADMOB).IsLocked(1));
    }

    [Fact]
    public void A_retry_on_a_locked_level_goes_ahead_and_its_failure_does_not_push_the_lock_further()
    {
        using var service = new AdUnitService();
        var scenario = ScenarioInterstitial._get!;
        ARule[] rules = [Rules.Other(EAdNetworkType.E._ADMOB, 11, -1, EAdUnitPrice._HIGH), Rules.Other(EAdNetworkType.E._EXCHANGE, 13, -1)];
        AdUnitService.Serve(scenario, rules);
        var admob = service.Plugin.Unit("ExampleInterstitial_ADMOB");
        var unit = AdUnitService.AdUnit(scenario, EAdNetworkType.E._ADMOB);
        admob.Fire("OnFailedToLoad", NoFill, "no fill");

        // 1050 lies inside the lock from the first failure. An interstitial still loads there,
        // unlike the banner in the test above.
        service.Now = 1050;
        AdUnitService.Serve(scenario, Rules.Other(EAdNetworkType.E._ADMOB, 12, -1, EAdUnitPrice._HIGH), Rules.Other(EAdNetworkType.E._EXCHANGE, 14, -1));
        admob.Fire("OnFailedToLoad", NoFill, "no fill");

        Assert.Equal(2, admob.Calls.Count(c => c == "Load:admob-interstitial-high,2"));
        // Had the failure at 1050 restarted the lock, the level would still be locked at 1090. It
        // opens then, so the lock counts from the first failure.
        service.Now = 1089;
        Assert.True(unit.IsLocked(2));
        service.Now = 1090;
        Assert.False(unit.IsLocked(2));
    }

    [Fact]
    public void A_reward_asked_to_load_while_ready_is_refused_without_a_lock_and_marked_failed_and_the_next_attempt_goes_ahead()
    {
        using var service = new AdUnitService();
        var scenario = ScenarioReward._get!;
        AdUnitService.Serve(scenario, Rules.Other(EAdNetworkType.E._APPLOVIN, 31, -1, EAdUnitPrice._HIGH), Rules.Other(EAdNetworkType.E._EXCHANGE, 32, -1));
        var applovin = service.Plugin.Unit("ExampleReward_APPLOVIN");
        var unit = AdUnitService.AdUnit(scenario, EAdNetworkType.E._APPLOVIN);
        applovin.Fire("OnLoaded");

        // The unit already holds a loaded ad, so this request for level 2 of rule 31 is refused
        // before it reaches the plugin. The refusal counts as a failure of the rule, which is why
        // rule 32 loads, but it sets no lock.
        scenario.mi_adUnitLoader.RunLoader(false, 2, 31, 30, "");
        Assert.Equal((EAdUnitLoadStatus._FAILED, false), (unit.me_adUnitLoadStatus, unit.IsLocked(2)));
        Assert.Equal(["Load:,32"], service.Loads("ExampleReward_EXCHANGE"));
        // The loader has moved on to the exchange unit, so it is pointed back at the AppLovin one.
        // That unit is now marked failed instead of ready, and the same request passes.
        scenario.mi_adUnitLoader.SetAdUnit(unit);
        scenario.mi_adUnitLoader.RunLoader(false, 2, 31, 30, "");

        Assert.Equal(["Load:applovin-reward-high,2", "Load:applovin-reward-high,2"], applovin.Calls);
        Assert.Equal(EAdUnitLoadStatus._LOADING, unit.me_adUnitLoadStatus);
    }

    [Fact]
    public void The_ladder_moves_past_refused_levels_at_once_without_the_plugin()
    {
        using var service = new AdUnitService();
        var scenario = ScenarioBanner._get!;
        AdUnitService.Serve(scenario, Rules.Other(EAdNetworkType.E._FACEBOOK, 21, -1));
        var facebook = service.Plugin.Unit("ExampleBanner_FACEBOOK");
        // Two failures lock levels 2 and 1, and the ad then loads at level 0.
        facebook.Fire("OnFailedToLoad", NoFill, "no fill");
        facebook.Fire("OnFailedToLoad", NoFill, "no fill");
        facebook.Fire("OnLoaded");

        // Ending the banner's period hides and destroys the ad and starts the ladder from the top
        // again. Levels 2 and 1 are still locked, as the clock has not moved, so the plugin sees
        // just one new load, at level 0.
        scenario.OnTimerFinish();

        Assert.Equal(["Load:facebook-banner-high,2", "Load:facebook-banner-medium,1", "Load:facebook-banner-low,0", "Hide", "Destroy", "Load:facebook-banner-low,0"], facebook.Calls);
    }

    static RuleCross Cross(int id, string json)
    {
        // The JSON given here is the text expected unchanged in the Load call.
        var rule = new RuleCross();
        rule.Set(EAdNetworkType.E._CROSS_PROMOTION, id, 30, json);
        return rule;
    }
}
