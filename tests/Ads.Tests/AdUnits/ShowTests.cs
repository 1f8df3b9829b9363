/*
 * Covers the way from a loaded ad to its end: the show call, the period counted down by
 * ThreadTimer, and the callbacks that reach the app. Tests serve rules to a scenario, fire
 * OnLoaded on the plugin's unit, show through ZumelAds or ZumelSupport, and then fire the events a
 * real plugin would send. The order matters, because a unit has to be loaded before it can be
 * shown. Results are read from the unit's recorded calls and from the state of the scenario, its
 * rules and the timer.
 */
using Playroom.Ads.Tests.Scenarios;
using Zumel.Ads;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests.AdUnits;

/// <summary>Showing, the display periods of the banner and the strip, and what the plugin's events do to the scenarios.</summary>
public sealed class ShowTests
{
    const int NoFill = 3;

    /// <summary>Serves a banner rule, fails the given number of loads, loads the next and shows it.</summary>
    static AdObject LoadedBanner(AdUnitService service, EAdNetworkType.E network, int failures, int limit = -1)
    {
        AdUnitService.Serve(ScenarioBanner._get!, Rules.Other(network, 11, limit));
        // The enum names begin with an underscore, so adding _ADMOB gives the class name
        // "ExampleBanner_ADMOB".
        var unit = service.Plugin.Unit("ExampleBanner" + network);
        // Each failure moves an outside network one level down, so one failure leaves the banner
        // loaded at level 1 and none leaves it at level 2.
        for (var i = 0; i < failures; i++) unit.Fire("OnFailedToLoad", NoFill, "no fill");
        unit.Fire("OnLoaded");
        return new AdObject(unit);
    }

    internal sealed record AdObject(Support.AdUnitObject Unit)
    {
        /// <summary>
        /// Keeps only the show calls, so tests on showing need not list the loads and hides around
        /// them.
        /// </summary>
        public List<string> Shows => [.. Unit.Calls.Where(c => c.StartsWith("Show", StringComparison.Ordinal))];
    }

    [Theory]
    [InlineData(EAdNetworkType.E._ADMOB, 1, "Show:1")]
    [InlineData(EAdNetworkType.E._ADMOB, 0, "Show:2")]
    [InlineData(EAdNetworkType.E._FACEBOOK, 1, "Show:0")]
    [InlineData(EAdNetworkType.E._CROSS_PROMOTION, 0, "Show:0")]
    public void Only_AdMob_banners_are_shown_with_their_price_level(EAdNetworkType.E network, int failures, string expected)
    {
        // The Facebook case also fails once and so loads at level 1, yet it is shown with 0: the
        // level reaches the plugin for AdMob alone.
        using var service = new AdUnitService();
        var banner = LoadedBanner(service, network, failures);
        // Loading alone must not show the banner; the app has not asked for it yet.
        Assert.Empty(banner.Shows);

        ZumelAds._get.BannerShow();

        Assert.Equal([expected], banner.Shows);
        Assert.Equal([(int)EGravity.BOTTOM], banner.Unit.Arguments);
        Assert.True(ScenarioBanner._get!.m_isShow);
    }

    [Fact]
    public void A_banner_shown_again_while_its_period_runs_is_not_counted_and_keeps_the_period()
    {
        using var service = new AdUnitService();
        var banner = LoadedBanner(service, EAdNetworkType.E._ADMOB, 0, limit: 5);
        var rule = ScenarioBanner._get!.ml_listRules![0];
        var timer = ThreadTimer._get!;
        ZumelAds._get.BannerShow();
        banner.Unit.Fire("OnShowing");
        // The timer counts whole seconds, so 2.5 seconds leave it at 28, and the one showing is
        // already counted against the limit of 5.
        service.Ads.Host.StepSeconds(2.5f);
        Assert.Equal((1, 28), (rule.m_countShowingValue, timer.m_bannerTime));

        // Hiding and showing again makes the plugin report OnShowing a second time. The count
        // stays 1 and the time 28, so an app that toggles its banner neither uses up the rule's
        // limit nor prolongs the ad.
        ZumelAds._get.BannerHide();
        ZumelAds._get.BannerShow();
        banner.Unit.Fire("OnShowing");

        Assert.Equal(["Show:2", "Show:2"], banner.Shows);
        Assert.Equal((1, 28), (rule.m_countShowingValue, timer.m_bannerTime));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_banner_asked_for_before_it_loaded_is_shown_when_it_loads(bool startAwake, bool showBeforeLoading)
    {
        // Either source of the wish is enough: the BannerStartAwake setting, or a BannerShow call
        // made while nothing is loaded. The show then waits for OnLoaded.
        using var service = new AdUnitService(AdUnitService.WithIds(Support.Settings.All()) with { BannerStartAwake = startAwake });
        AdUnitService.Serve(ScenarioBanner._get!, Rules.Other(EAdNetworkType.E._EXCHANGE, 11, -1));
        if (showBeforeLoading) ZumelAds._get.BannerShow();

        service.Plugin.Unit("ExampleBanner_EXCHANGE").Fire("OnLoaded");

        Assert.Equal(["Show:0"], new AdObject(service.Plugin.Unit("ExampleBanner_EXCHANGE")).Shows);
        Assert.True(ScenarioBanner._get!.m_isShow);
    }

    [Fact]
    public void A_banners_period_ends_with_its_show_time_and_the_next_ad_loads()
    {
        using var service = new AdUnitService();
        var banner = LoadedBanner(service, EAdNetworkType.E._EXCHANGE, 0);
        ZumelAds._get.BannerShow();

        // After the click, 1.1 seconds are enough to end the period, while the unclicked banner
        // above still has 28 left after 2.5.
        banner.Unit.Fire("OnClicked");
        service.Ads.Host.StepSeconds(1.1f);

        // Rule 11 has no limit (-1), so the same rule loads again after the old ad is hidden and
        // destroyed.
        Assert.Equal(["Load:,11", "Show:0", "Hide", "Destroy", "Load:,11"], banner.Unit.Calls);
        Assert.Equal((-1, false), (ThreadTimer._get!.m_bannerTime, ScenarioBanner._get!.m_isShow));
    }

    [Fact]
    public void The_strip_shows_for_its_time_answers_with_every_rules_data_and_a_click_closes_it()
    {
        using var service = new AdUnitService(AdUnitService.WithIds(Support.Settings.All()) with { GameTopStartAwake = true });
        var strip = ScenarioGameTop._get!;
        AdUnitService.Serve(strip, Rules.GameTop("one"), Rules.GameTop("two"));
        var unit = service.Plugin.Unit("ExampleGameTop_GAME_OFFERS");

        unit.Fire("OnLoaded");
        // The plugin asks for this answer itself. It holds the data of both rules in list order,
        // although the load carried only the first one's.
        var answer = (string[])unit.Fire("GetBlockInfoGameTopAll")!;
        unit.Fire("OnClicked");

        Assert.Equal([Rules.GameTop("one").GetJson(), Rules.GameTop("two").GetJson()], answer);
        // The click hides the strip without destroying it or loading another, and the timer goes
        // back to -1.
        Assert.Equal([$"Load:{answer[0]},0", $"Show:{ScenarioGameTop.m_showTime}", "Hide"], unit.Calls);
        Assert.Equal((-1, false, false), (ThreadTimer._get!.m_GameTopTime, ThreadTimer._get.m_isGameTopActive, strip.m_isShow));
        Assert.Equal([(int)EGravity.BOTTOM_LEFT], unit.Arguments);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_closed_reward_tells_the_caller_whether_it_was_finished(bool rewarded, bool finished)
    {
        using var service = new AdUnitService();
        AdUnitService.Serve(ScenarioReward._get!, Rules.Other(EAdNetworkType.E._UNITY_ADS, 31, -1));
        var unit = service.Plugin.Unit("ExampleReward_UNITY_ADS");
        unit.Fire("OnLoaded");
        var results = new List<(bool, string, string)>();

        ZumelSupport.RewardShow((f, k, v) => results.Add((f, k, v)), "coins", "5");
        unit.Fire("OnShowing");
        // OnRewarded has to come before OnClosed, as the close is what reports the result. Without
        // it the caller gets false, with the same key and value.
        if (rewarded) unit.Fire("OnRewarded");
        unit.Fire("OnClosed");

        Assert.Equal([(finished, "coins", "5")], results);
        Assert.Equal(["Load:unity-reward-high,2", "Show:30"], unit.Calls);
        Assert.False(ZumelAds._get.RewardIsReady());
    }

    [Fact]
    public void An_interstitial_destroyed_by_the_plugin_tells_the_caller_once_and_the_next_one_loads()
    {
        using var service = new AdUnitService();
        // A limit of 2 leaves room for another showing after the first, so the same rule can load
        // again.
        AdUnitService.Serve(ScenarioInterstitial._get!, Rules.Other(EAdNetworkType.E._EXCHANGE, 21, 2));
        var unit = service.Plugin.Unit("ExampleInterstitial_EXCHANGE");
        unit.Fire("OnLoaded");
        var closed = 0;

        Assert.True(ZumelSupport.InterstitialShow(() => closed++));
        unit.Fire("OnShowing");
        unit.Fire("OnClosed");
        // Both OnClosed and OnDestroy arrive for one ad, but the caller's callback runs once.
        unit.Fire("OnDestroy");

        Assert.Equal(1, closed);
        Assert.Equal(["Load:,21", "Show:30", "Load:,21"], unit.Calls);
        Assert.Equal(1, ScenarioInterstitial._get!.ml_listRules![0].m_countShowingValue);
    }
}
