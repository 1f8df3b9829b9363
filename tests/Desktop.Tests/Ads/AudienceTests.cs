/*
 * Checks how AdsAudience, a simulated player, reacts to what the ads plugin shows, judged by the
 * callbacks the game receives and the audience's own counters. Each test sets the rates it
 * measures in an AudienceRates, builds a PluginWorld on them and starts the audience with a fixed
 * seed. Time is a manual clock, so the audience acts only while StepSeconds runs frames.
 * RewardButtonGame takes the place of the game's ads service in the last test, where the audience
 * reaches it through the getter passed to Start.
 */
using Playroom.Desktop.Ads;
using Zumel.Ads.SDK;

namespace Playroom.Desktop.Tests.Ads;

public sealed class AudienceTests
{
    [Fact]
    public void The_audience_answers_dialogs_carefully_and_closes_full_screen_ads()
    {
        // Zero clicks a minute keeps a chance tap from adding an OnClicked to the exact event
        // lists below.
        var config = PluginWorld.Steady with { Audience = new AudienceRates { ClicksPerMinute = 0f, CloseInterstitialAfterSeconds = 4f, AnswerDialogAfterSeconds = 1f } };
        using var ads = new PluginWorld(config);
        AdsAudience.Start(ads.Plugin, 7);
        var (service, answers) = ads.Service();
        service.Call("RateApp", 10);
        // Just past the 1 s answer delay, so the rating dialog is answered before the quit dialog
        // is asked for.
        ads.StepSeconds(1.2f);
        service.Call("AppQuitTry", 10);
        ads.StepSeconds(1.2f);
        Assert.Equal(["OnRateApp 2", "OnAppTryQuit 1"], answers.Events);

        var (interstitial, events) = ads.Loaded(AdKind.Interstitial, AdNetwork.Admob);
        interstitial.Call("Show", 0);
        // 3.5 s is short of the 4 s close delay, so only OnShowing may have arrived; the next
        // second brings the total to 4.5 s and the ad must be gone.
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
            // Outlasts the 0.5 s load latency, as the 3.1 s below outlasts the 2 s video, so each
            // round is over before the next Load.
            ads.StepSeconds(0.6f);
            reward.Call("Show", 0);
            ads.StepSeconds(3.1f);
        }
        var rewarded = events.Events.Count(e => e == "OnRewarded");
        // A video left early must close too, so every round gives one OnClosed whether or not it
        // was rewarded.
        Assert.Equal(40, events.Events.Count(e => e == "OnClosed"));
        // A rate of 0.75 over 40 rounds expects about 30 rewards; the range leaves room for chance
        // but rules out all and none.
        Assert.InRange(rewarded, 20, 38);

        var (banner, bannerEvents) = ads.Loaded(AdKind.Banner, AdNetwork.Admob);
        banner.Call("Show", 0);
        ads.StepSeconds(60f);
        // 30 clicks a minute for one minute expects about 30.
        Assert.InRange(bannerEvents.Events.Count(e => e == "OnClicked"), 10, 60);
        // Equal only if the audience counted no click during the rewarded videos above.
        Assert.Equal(audience.Clicks, bannerEvents.Events.Count(e => e == "OnClicked"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void The_audience_asks_the_game_for_a_rewarded_video_now_and_then_when_one_is_ready(bool ready, int asked)
    {
        var config = PluginWorld.Steady with { Audience = new AudienceRates { ClicksPerMinute = 0f, AskRewardEverySeconds = 10f } };
        using var ads = new PluginWorld(config);
        var game = new RewardButtonGame { IsReady = ready };
        var audience = AdsAudience.Start(ads.Plugin, 1, () => game);
        // 25 s holds two whole periods of 10 s, hence 2 requests when a video is ready.
        ads.StepSeconds(25f);
        Assert.Equal(asked, audience.RewardsAsked);
        Assert.Equal(asked, audience.RewardsFinished);
        // Assert.All passes on an empty list, so the case that is not ready rests on the two
        // counts above.
        Assert.All(game.Shown, s => Assert.Equal("audience/unlock", s));
    }

    /// <summary>The game's ads service as far as a "watch to unlock" button uses it; its videos are always watched.</summary>
    sealed class RewardButtonGame : IAds
    {
        public bool IsReady { get; init; }
        public List<string> Shown { get; } = [];
        public bool RewardIsReady() => IsReady;
        /// <summary>
        /// Reports a finished video before it returns, which lets the finished count match the
        /// asked count without further frames.
        /// </summary>
        public void RewardShow(DL_OnRewardFinished? onFinished, string key, string value)
        {
            Shown.Add(key + "/" + value);
            onFinished?.Invoke(true, key, value);
        }

        /// <summary>
        /// The members from here on only satisfy the interface: they do nothing or return an empty,
        /// false or default value.
        /// </summary>
        public EStoreType _eStoreType => default;
        public string _urlYourSite => "";
        public void BackgroundSet(bool show) { }
        public void BackgroundSetColor(Playroom.Engine.Rendering.Color color) { }
        public void BannerShow() { }
        public void BannerHide() { }
        public void BannerSetGravity(EGravity gravity) { }
        public float BannerGetHeight() => 0f;
        public void InterstitialSetPeriodShow(int period) { }
        public bool InterstitialShow(DL_OnInterstitialClosed? onClosed) => false;
        public int RewardGetTimeToShowing() => 0;
        public void RewardShowIgnore(DL_OnRewardFinished? onFinished, string key, string value) { }
        public void GameTopShow() { }
        public void GameTopHide() { }
        public void GameTopSetGravity(EGravity gravity) { }
        public bool RateApp(DL_OnRateApp? onRate) => false;
        public void RateAppGotoMarket() { }
        public void OpenSite() { }
        public void MoreGames() { }
        public void SharedLink(string title, string link) { }
        public void SharedImage(string titleOrUrl, string imageName, string imageType) { }
        public void CheckPermissionCamera(DL_OnCheckPermissionCamera? onCheck) { }
        public void AppQuitTry() { }
        public void AppQuit() { }
    }
}
