/*
 * Checks the ads service at its border with the platform plugin. The first test creates it with
 * the recording plugin, sends answers back through the callback and looks at what the service
 * stored and what it called. The second creates it with no plugin and checks that it still becomes
 * ready, answers questions, can quit and logs what is missing.
 */
using Playroom.Ads.Tests.Scenarios;
using Playroom.Ads.Tests.Support;
using Playroom.Engine.Platform;
using Zumel.Ads;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests.AdUnits;

/// <summary>The service's bridge to the plugin, and the host without one.</summary>
public sealed class ClientTests
{
    [Fact]
    public void The_plugin_is_made_with_the_activity_and_its_answers_reach_the_service_unchanged()
    {
        using var ads = new AdsWorld(Settings.All());
        var activity = new object();
        // Must be set before Create, since the plugin receives the activity when it is made.
        ads.World.Bridge.Activity = activity;
        ads.Create();
        // A height of 90 has to come out as 0.125 below, which is 90 / 720; 720 is the first of
        // the two sizes in the SetDevInfo call.
        ads.Plugin.BannerHeight = 90f;

        ads.Plugin.Answer("OnSetVideoVolume", 33);
        ads.Plugin.Answer("OnGetInstallRefferer", "utm_source=again");

        Assert.Same(activity, ads.Plugin.ServiceArguments[0]);
        Assert.Equal("IOnClient", ads.Plugin.Callback!.InterfaceName);
        Assert.Equal((33, "utm_source=again"), (dbLocal._get!._videoVolume, dbLocal._get._installRefferer));
        Assert.Equal(0.125f, ZumelAds._get.BannerGetHeight());
        Assert.Equal(ads.Plugin.ClientId, DevInfo._get!._CLIENT_ID);
        // Compares just the start of the call; the arguments after it are not fixed by this test.
        Assert.Contains(ads.Plugin.Calls, c => c.StartsWith("SetDevInfo:com.zumel.playroom.tests,6.0.3d,0,720,1280,3," + ads.Plugin.ClientId + ",0,", StringComparison.Ordinal));
        Assert.DoesNotContain(Settings.Token, ads.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_plugin_the_service_still_becomes_ready_and_questions_are_answered_as_declined()
    {
        var platform = new HeadlessPlatform();
        using var ads = new AdsWorld(AdUnitService.WithIds(Settings.All()), platform, withPlugin: false);
        var ready = ads.Create();
        var answers = new List<EButtonResponse>();
        // Puts the next allowed time five seconds into the past, so that RateApp accepts the
        // question and returns true.
        Zumel.Ads.SDK.Qurators.TRate._RATE_APP_TIME_SHOW_NEXT = Scenario.GetUnixTimeStamp() - 5;

        Assert.True(ZumelAds._get.RateApp(answers.Add));
        ZumelAds._get.CheckPermissionCamera(answers.Add);
        AdUnitService.Serve(ScenarioBanner._get!, Rules.Other(EAdNetworkType.E._ADMOB, 11, -1));
        ZumelAds._get.AppQuitTry();
        // The frames must run before the answers are compared: the camera's _NO comes at once, so
        // it stands first although the rating was asked first.
        ads.Step(2);

        Assert.Equal(1, ready.DoneCount);
        Assert.NotEmpty(DevInfo._get!._CLIENT_ID);
        Assert.Equal([EButtonResponse._NO, EButtonResponse._LAITER], answers); // the rating answer is handled on the next frame
        Assert.True(platform.QuitRequested);
        // With no plugin to load the banner, its ad unit stays in the loading state and no
        // exception is logged.
        Assert.Equal(EAdUnitLoadStatus._LOADING, ((Zumel.Ads.AdUnits.ExampleAdUnit)ScenarioBanner._get!.md_adUnitExample[EAdNetworkType.E._ADMOB]).me_adUnitLoadStatus);
        Assert.Equal(1, ads.LogLines("ZumelAds: no plugin offers 'ZumelAds'"));
        Assert.Equal(1, ads.LogLines("ZumelAds: no plugin offers the ad unit 'ExampleBanner_ADMOB'"));
        Assert.Equal(0, ads.World.Log.ExceptionCount);
    }
}
