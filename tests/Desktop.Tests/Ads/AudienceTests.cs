using Playroom.Desktop.Ads;

namespace Playroom.Desktop.Tests.Ads;

public sealed class AudienceTests
{
    [Fact]
    public void The_audience_answers_dialogs_carefully_and_closes_full_screen_ads()
    {
        var config = PluginWorld.Steady with { Audience = new AudienceRates { ClicksPerMinute = 0f, CloseInterstitialAfterSeconds = 4f, AnswerDialogAfterSeconds = 1f } };
        using var ads = new PluginWorld(config);
        AdsAudience.Start(ads.Plugin, 7);
        var (service, answers) = ads.Service();
        service.Call("RateApp", 10);
        ads.StepSeconds(1.2f);
        service.Call("AppQuitTry", 10);
        ads.StepSeconds(1.2f);
        Assert.Equal(["OnRateApp 2", "OnAppTryQuit 1"], answers.Events);

        var (interstitial, events) = ads.Loaded(AdKind.Interstitial, AdNetwork.Admob);
        interstitial.Call("Show", 0);
        ads.StepSeconds(3.5f);
        Assert.Equal(["OnShowing"], events.Events);
        ads.StepSeconds(1f);
        Assert.Equal(["OnShowing", "OnClosed", "OnDestroy"], events.Events);
    }

    [Fact]
    public void The_audience_watches_most_rewarded_videos_to_the_end_and_taps_banners_now_and_then()
    {
        var config = PluginWorld.Steady with { RewardSeconds = 2f, Audience = new AudienceRates { ClicksPerMinute = 30f, WatchRewardToEndRate = 0.75f } };
        using var ads = new PluginWorld(config);
        var audience = AdsAudience.Start(ads.Plugin, 11);
        var (reward, events) = ads.Unit(AdKind.Reward, AdNetwork.Admob);
        for (var i = 0; i < 40; i++)
        {
            reward.Call("Load", "", 0);
            ads.StepSeconds(0.6f);
            reward.Call("Show", 0);
            ads.StepSeconds(3.1f);
        }
        var rewarded = events.Events.Count(e => e == "OnRewarded");
        Assert.Equal(40, events.Events.Count(e => e == "OnClosed"));
        Assert.InRange(rewarded, 20, 38);

        var (banner, bannerEvents) = ads.Loaded(AdKind.Banner, AdNetwork.Admob);
        banner.Call("Show", 0);
        ads.StepSeconds(60f);
        Assert.InRange(bannerEvents.Events.Count(e => e == "OnClicked"), 10, 60);
        Assert.Equal(audience.Clicks, bannerEvents.Events.Count(e => e == "OnClicked"));
    }
}
