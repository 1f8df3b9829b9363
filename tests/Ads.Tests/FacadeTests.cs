/*
 * Drives the ads service through its public calls and checks what reaches a recording plugin, the
 * headless platform and the callers' callbacks. Most tests build an AdsWorld with altered
 * settings, call Create, act through ZumelAds._get or ZumelSupport, then compare results; the
 * colour and ad type tests call pure helpers without a world. The service is reached through
 * static members, so Create has to run before they are read. Where a test plays the user, it feeds
 * the reply in with Plugin.Answer, and some replies are checked only after a Step.
 */
using Playroom.Ads.Tests.Support;
using Playroom.Engine.Platform;
using Playroom.Engine.Rendering;
using Zumel.Ads;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Qurators;

namespace Playroom.Ads.Tests;

public sealed class FacadeTests
{
    [Fact]
    public void Creation_tells_Done_once_after_the_plugin_answers_and_a_second_Create_answers_inside_the_call()
    {
        // Both Create calls run before any Step. The plugin list then holds one Init and one
        // GetClientID, so the second call started nothing new, and its listener already has its
        // Done while the first still waits for the steps.
        using var ads = new AdsWorld(Settings.All());
        var first = new Readiness();
        var second = new Readiness();
        ZumelAds.Create(ads.World, first);
        ZumelAds.Create(ads.World, second);
        Assert.Equal((0, 1), (first.DoneCount, second.DoneCount));
        // The client token's & appears as %26, because unescaped it would split the query string
        // that carries account id and token.
        Assert.Equal([$"Init:False,{Settings.Token},?id={Settings.AccountId}&token=ads-client-token-93%26x,21,0,False,#FFFFFF,1,4,3", "GetClientID"], ads.Plugin.Calls);
        ads.Step(3);
        Assert.Equal(1, first.DoneCount);
        Assert.NotNull(ads.World.Find(ZumelAds.TemplateName));
        Assert.StartsWith("SetDevInfo:com.zumel.playroom.tests,6.0.3d,0,720,1280,3,", ads.Plugin.Calls[2]);
        // A further Create on a finished service must not tell the first listener again, so its
        // count stays at 1.
        ZumelAds.Create(ads.World, null);
        Assert.Equal(1, first.DoneCount);
    }

    [Fact]
    public void Create_with_nobody_to_tell_still_creates_the_service()
    {
        using var ads = new AdsWorld(Settings.All());
        ZumelAds.Create(ads.World, null);
        ads.Step(2);
        Assert.NotNull(ZumelAds.mi_ads);
        Assert.Contains(ads.Plugin.Calls, c => c.StartsWith("SetDevInfo", StringComparison.Ordinal));
    }

    /// <summary>
    /// Google Play uses its own configured name, except that the short "com.z" gives way to
    /// com.playroom.game. Huawei and Apple take their app id instead, even though a valid Google
    /// Play name is also set.
    /// </summary>
    [Theory]
    [InlineData(EStoreType._GOOGLE_PLAY, "com.zumel.playroom.tests", "com.zumel.playroom.tests")]
    [InlineData(EStoreType._GOOGLE_PLAY, "com.z", "com.playroom.game")]
    [InlineData(EStoreType._HUAWEI, "com.zumel.playroom.tests", "huawei-id")]
    [InlineData(EStoreType._APPLE, "com.zumel.playroom.tests", "apple-id")]
    public void The_package_name_follows_the_store(EStoreType store, string googlePlay, string expected)
    {
        using var ads = new AdsWorld(Settings.All() with { StoreType = store, GooglePlayPackageName = googlePlay, HuaweiAppId = "huawei-id", AppleAppId = "apple-id" });
        ads.Create();
        Assert.Equal(expected, ((Zumel.Ads.SDK.Ads)ZumelAds._get).PackageName);
    }

    [Fact]
    public void Without_banners_and_game_offers_the_strip_operations_do_nothing_but_store_gravity()
    {
        using var ads = new AdsWorld(Settings.All() with { BannerIsUse = false, IsGameOffers = false });
        ads.Create();
        var facade = ZumelAds._get;
        // Counted after Create, so the start's own plugin calls do not blur the comparison; an
        // equal count at the end proves that none of the three strip calls reached the plugin.
        var calls = ads.Plugin.Calls.Count;
        facade.BannerShow();
        facade.BannerSetGravity(EGravity.TOP);
        facade.GameTopShow();
        Assert.Equal(0f, facade.BannerGetHeight());
        Assert.Equal(EGravity.TOP, ((IAdsGet)facade)._eBannerGravity);
        Assert.Equal(calls, ads.Plugin.Calls.Count);
        Assert.True(Zumel.Ads.SDK.Scenarios.ScenarioBanner._get!.m_isPause);
    }

    /// <summary>
    /// Zero and negative periods leave the configured 30 in place, while 45 replaces it.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(-5, 30)]
    [InlineData(45, 45)]
    public void Only_a_positive_interstitial_period_replaces_the_configured_one(int period, int expected)
    {
        using var ads = new AdsWorld(Settings.All() with { InterstitialPeriodShow = 30 });
        ads.Create();
        ZumelAds._get.InterstitialSetPeriodShow(period);
        Assert.Equal(expected, ((IAdsGet)ZumelAds._get)._interstitialPeriodShow);
    }

    /// <summary>
    /// Each channel is multiplied by 255 and cut, not rounded: 0.5 gives 127.5 and so 7F, where
    /// rounding would give 80. Likewise 0.5176 gives about 131.99 and so 83, not 84. The second
    /// row's alpha of 0.5 leaves no trace in the text.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "#FF7F00")]
    [InlineData(0f, 0f, 0f, 0.5f, "#000000")]
    [InlineData(0.2f, 0.2902f, 0.5176f, 1f, "#334A83")]
    public void The_colour_text_is_truncated_capital_hex_without_alpha(float r, float g, float b, float a, string expected)
    {
        Assert.Equal(expected, ColorText.ToText(new Color(r, g, b, a)));
    }

    /// <summary>
    /// Banner, interstitial, reward and game top stand for 0, 1, 2 and 3. A type not in use is left
    /// out without renumbering the rest, so game top alone gives "3", and no types give an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, "0,1,2")]
    [InlineData(true, true, true, true, "0,1,2,3")]
    [InlineData(false, false, false, true, "3")]
    [InlineData(false, false, false, false, "")]
    public void The_ad_type_list_names_the_types_in_use(bool banner, bool interstitial, bool reward, bool gameTop, string expected)
    {
        Assert.Equal(expected, Main.AdTypeList(banner, interstitial, reward, gameTop));
    }

    [Theory]
    [InlineData(EStoreType._GOOGLE_PLAY, "market://details?id=com.zumel.playroom.tests", "market://search?q=pub:Zumel Test")]
    [InlineData(EStoreType._HUAWEI, "https://gallery.test/marketshare/app/Chuawei-id", "https://gallery.test/marketshare/app/Chuawei-id")]
    public void Store_and_site_addresses_follow_the_store(EStoreType store, string market, string moreGames)
    {
        var platform = new HeadlessPlatform();
        using var ads = new AdsWorld(Settings.All() with { StoreType = store, HuaweiAppId = "huawei-id" }, platform);
        ads.Create();
        ZumelAds._get.RateAppGotoMarket();
        ZumelAds._get.MoreGames();
        ZumelAds._get.OpenSite();
        var package = store == EStoreType._HUAWEI ? "huawei-id" : Settings.PackageName;
        // Both sides pass through Uri.AbsoluteUri, so a difference in escaping alone, such as the
        // space in "Zumel Test", does not fail the test. The list is compared in order: market,
        // more games, site.
        Assert.Equal([new Uri(market).AbsoluteUri, new Uri(moreGames).AbsoluteUri, new Uri("https://site.test/game/" + package).AbsoluteUri],
            platform.OpenedUrls.Select(u => new Uri(u).AbsoluteUri));
    }

    [Fact]
    public void The_rating_dialog_waits_for_the_servers_time_is_single_and_pauses_session_time()
    {
        using var ads = new AdsWorld(Settings.All());
        ads.Create();
        var answers = new List<EButtonResponse>();
        Assert.False(ZumelAds._get.RateApp(answers.Add));
        // The next-show time is in Unix seconds. Setting it five seconds back makes the dialog
        // due, which turns the refusal above into a success; it is set after Create so that the
        // start cannot replace it.
        TRate._RATE_APP_TIME_SHOW_NEXT = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 5;
        Assert.True(ZumelAds._get.RateApp(answers.Add));
        // The dialog is still open here, so a second request is refused. Session time stays paused
        // until the answer has been handled in the Step below.
        Assert.False(ZumelAds._get.RateApp(answers.Add));
        Assert.True(Zumel.Ads.SDK.Core.ThreadTimer._get!.m_isAppPause);
        Assert.Contains("RateApp:10", ads.Plugin.Calls);
        ads.Plugin.Answer("OnRateApp", (int)EButtonResponse._LAITER);
        ads.Step();
        Assert.Equal([EButtonResponse._LAITER], answers);
        Assert.False(Zumel.Ads.SDK.Core.ThreadTimer._get.m_isAppPause);
    }

    [Fact]
    public void A_camera_question_while_one_is_pending_is_ignored()
    {
        using var ads = new AdsWorld(Settings.All());
        ads.Create();
        var first = new List<EButtonResponse>();
        var second = new List<EButtonResponse>();
        ZumelAds._get.CheckPermissionCamera(first.Add);
        ZumelAds._get.CheckPermissionCamera(second.Add);
        // The answer goes to the first callback without a Step. The second callback is dropped
        // rather than queued, and its question never reaches the plugin, which records one
        // CheckPermissionCamera.
        ads.Plugin.Answer("OnCheckPermissionCamera", (int)EButtonResponse._YES);
        Assert.Equal([EButtonResponse._YES], first);
        Assert.Empty(second);
        Assert.Single(ads.Plugin.Calls, "CheckPermissionCamera");
    }

    [Theory]
    [InlineData(EButtonResponse._YES, true)]
    [InlineData(EButtonResponse._NO, false)]
    [InlineData(EButtonResponse._LAITER, false)]
    [InlineData(EButtonResponse._ESC, false)]
    public void Only_yes_to_the_quit_question_quits(EButtonResponse answer, bool quits)
    {
        // The test keeps its own reference to the platform so that it can read QuitRequested. The
        // platform's quit and the plugin's AppQuit must agree: both for yes, neither for the other
        // three answers.
        var platform = new HeadlessPlatform();
        using var ads = new AdsWorld(Settings.All(), platform);
        ads.Create();
        ZumelAds._get.AppQuitTry();
        ads.Plugin.Answer("OnAppTryQuit", (int)answer);
        ads.Step();
        Assert.Equal(quits, platform.QuitRequested);
        Assert.Equal(quits, ads.Plugin.Calls.Contains("AppQuit"));
    }

    [Fact]
    public void Reward_and_interstitial_requests_fail_plainly_while_nothing_has_loaded()
    {
        using var ads = new AdsWorld(Settings.All());
        ads.Create();
        var results = new List<(bool, string, string)>();
        // The reward callback runs inside the call with false and gets the caller's key and value
        // back. A refused interstitial only returns false; its callback would add a second entry,
        // which the final Assert.Single rules out.
        ZumelSupport.RewardShow((f, k, v) => results.Add((f, k, v)), "coins", "5");
        Assert.Equal([(false, "coins", "5")], results);
        Assert.False(ZumelSupport.InterstitialShow(() => results.Add((true, "", ""))));
        Assert.False(ZumelAds._get.RewardIsReady());
        Assert.Single(results);
    }
}
