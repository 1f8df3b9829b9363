using Playroom.Ads.Tests.Support;
using Zumel.Ads;
using Zumel.Ads.SDK.Core;

namespace Playroom.Ads.Tests.AdUnits;

/// <summary>
/// Ad-unit events reaching the development ad server: the server's rules make the ad units, the
/// recording plugin fires their events, and the server's table of ad events shows what arrived, as
/// "event network type price rule ad-id error-code". Each event arrives once; the queued ones in the
/// order they happened, while a reward event goes at once, beside the queue, so its place among
/// them is not promised.
/// </summary>
public sealed class ServerEventTests(RealServer server) : IClassFixture<RealServer>
{
    const int NoFill = 3, NetworkError = 2;

    public static TheoryData<string, Action<FakePlugin>, string[]> Events => new()
    {
        {
            "banner showing and click", plugin =>
            {
                var admob = plugin.Unit("ExampleBanner_ADMOB");
                admob.Fire("OnLoaded");
                ZumelAds._get.BannerShow();
                admob.Fire("OnShowing");
                admob.Fire("OnClicked");
            },
            ["show 3 0 2 0 - -", "click 3 0 2 0 - -"]
        },
        {
            "a cross-promotion failure", plugin => FailCrossPromotion(plugin, NoFill),
            ["load_failed 0 0 2 - ad-7 3", "click 0 0 2 12 ad-7 -"]
        },
        {
            "a cross-promotion network error is not reported", plugin => FailCrossPromotion(plugin, NetworkError),
            ["click 0 0 2 12 ad-7 -"]
        },
        {
            "interstitial showing", plugin =>
            {
                var unity = plugin.Unit("ExampleInterstitial_UNITY_ADS");
                unity.Fire("OnLoaded");
                ZumelAds._get.InterstitialShow(null);
                unity.Fire("OnShowing");
            },
            ["show 5 1 2 0 - -"]
        },
        {
            "reward showing and reward", plugin =>
            {
                var applovin = plugin.Unit("ExampleReward_APPLOVIN");
                applovin.Fire("OnLoaded");
                ZumelAds._get.RewardShow(null, "coins", "5");
                applovin.Fire("OnShowing");
                applovin.Fire("OnRewarded");
            },
            ["show 7 2 2 0 - -", "reward 7 2 2 0 - -"]
        },
        {
            "strip showing and game-list click", plugin =>
            {
                var strip = plugin.Unit("ExampleGameTop_GAME_OFFERS");
                strip.Fire("OnLoaded");
                ZumelAds._get.GameTopShow();
                strip.Fire("OnShowing");
                strip.Fire("OnClickedGameList", "g.ducks");
            },
            ["show 9 3 2 0 - -", "click 9 4 2 0 g.ducks -"]
        },
    };

    /// <summary>AdMob fails (an outside network: locked, not reported), the cross promotion takes over, fails with the code and is clicked.</summary>
    static void FailCrossPromotion(FakePlugin plugin, int code)
    {
        plugin.Unit("ExampleBanner_ADMOB").Fire("OnFailedToLoad", NoFill, "no fill");
        var cross = plugin.Unit("ExampleBanner_CROSS_PROMOTION");
        cross.Fire("OnCrossData", 12, "ad-7");
        cross.Fire("OnFailedToLoad", code, "failed");
        cross.Fire("OnClicked");
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Ad_unit_events_arrive_at_the_server(string _, Action<FakePlugin> fire, string[] expected)
    {
        using var service = new AdUnitService(AdUnitService.WithIds(Settings.All(server.Host)));
        var plugin = service.Plugin;
        string[] classes = ["ExampleBanner_ADMOB", "ExampleInterstitial_UNITY_ADS", "ExampleReward_APPLOVIN", "ExampleGameTop_GAME_OFFERS"];
        Assert.True(service.Ads.StepUntil(() => classes.All(c => plugin.AdUnits.Any(u => u.ClassName == c))), service.Ads.LogText);

        fire(plugin);

        var clientId = DevInfo._get!._CLIENT_ID;
        List<object?> Arrived() => server.Column(
            "SELECT event || ' ' || network || ' ' || ad_type || ' ' || COALESCE(price, '-') || ' ' || COALESCE(rule_id, '-') || ' ' || COALESCE(ad_id, '-') || ' ' || COALESCE(error_code, '-') " +
            "FROM ad_events WHERE client_id = $c ORDER BY id", ("$c", clientId));
        Assert.True(service.Ads.StepUntil(() => Arrived().Count >= expected.Length && service.Ads.Net.QueuedCount == 0), service.Ads.LogText);
        var arrived = Arrived().Cast<string>().ToList();
        Assert.Equal(expected.Order(StringComparer.Ordinal), arrived.Order(StringComparer.Ordinal));
        static bool Queued(string row) => !row.StartsWith("reward ", StringComparison.Ordinal);
        Assert.Equal(expected.Where(Queued), arrived.Where(Queued));
    }
}
