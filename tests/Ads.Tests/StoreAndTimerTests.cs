/*
 * Checks what the service keeps between runs, what it reports about the device and how its timer
 * counts. Most tests create an AdsWorld, which sets up the singletons dbLocal, DevInfo and
 * ThreadTimer, and then read or change those directly. Time moves only through frames: a test sets
 * Host.FrameTime and calls Step, so seconds can be counted exactly. Tests that need the server to
 * store something use the shared RealServer and filter its rows by client id.
 */
using Playroom.Ads.Tests.Support;
using Playroom.Engine.Platform;
using Zumel.Ads;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests;

/// <summary>The local store, the device info and the service timer.</summary>
public sealed class StoreAndTimerTests(RealServer server) : IClassFixture<RealServer>
{
    [Fact]
    public void The_first_run_initialises_the_store_and_later_runs_keep_what_it_holds()
    {
        // Both runs share this folder; the second can only know what the first one saved there.
        var data = Directory.CreateTempSubdirectory("playroom-ads-data-").FullName;
        using (var first = new AdsWorld(Settings.All(), dataFolder: data))
        {
            first.Create();
            var s = first.World.Settings;
            // The unusual fallbacks -1, "x" and, below, -7 tell a stored value from a missing key,
            // which would return the fallback.
            Assert.Equal((0, FakePlugin.InstallReferrer, 13, 21), (s.GetInt(dbLocal.mk_initialised, -1), s.GetString(dbLocal.mk_installRefferer, "x"), s.GetInt(dbLocal.mk_sessionPeriod), s.GetInt(dbLocal.mk_videoVolume)));
            Assert.Equal((-1, 55, 0), (s.GetInt(dbLocal.mk_rewardCountPerDayMax), s.GetInt(dbLocal.mk_rewardCountShowing24), s.GetInt(dbLocal.mk_rewardNextShowAvailable, -7)));
            Assert.Equal(DefaultRuleSets.Banner, s.GetString("mk_scenarioRules_Banner"));
            Assert.Equal("""{"A":3}""", s.GetString("mk_scenarioRules_gametop"));
            Assert.Contains("GetInstallRefferer:0", first.Plugin.Calls);
            Assert.False(dbLocal._get!._firstStart);
            dbLocal._get._sessionPeriod = 5;
            // The 5 just set reads back as 10, and this 10 is what the second run has to find.
            Assert.Equal(10, dbLocal._get._sessionPeriod);
            // Empty rules do not replace the stored ones; the defaults are still returned.
            dbLocal._get.SetScenarioRules(EAdUnitType.E._BANNER, "");
            Assert.Equal(DefaultRuleSets.Banner, dbLocal._get.GetScenarioRules(EAdUnitType.E._BANNER));
            first.World.SaveSettings();
        }
        using var second = new AdsWorld(Settings.All(), dataFolder: data);
        second.Create();
        Assert.Equal(10, dbLocal._get!._sessionPeriod);
        // The plugin is asked for the install referrer in the first run only.
        Assert.DoesNotContain(second.Plugin.Calls, c => c.StartsWith("GetInstallRefferer", StringComparison.Ordinal));
        Assert.False(dbLocal._get._firstStart);
        Directory.Delete(data, true);
    }

    [Fact]
    public void An_unsent_install_referrer_is_sent_at_every_start_until_the_server_takes_it()
    {
        using var ads = new AdsWorld(Settings.All(server.Host));
        ads.Create();
        var clientId = DevInfo._get!._CLIENT_ID;
        // The stored referrer is emptied once the server has taken it, so both the local copy and
        // the server's row are checked.
        Assert.True(ads.StepUntil(() => dbLocal._get!._installRefferer.Length == 0 && server.Column("SELECT referrer FROM installs WHERE client_id = $c", ("$c", clientId)).Count == 1));
        Assert.Equal([FakePlugin.InstallReferrer], server.Column("SELECT referrer FROM installs WHERE client_id = $c", ("$c", clientId)));
    }

    [Fact]
    public void The_client_id_comes_from_the_plugin_else_from_the_store_else_stays_empty_and_is_reported()
    {
        using var faulty = new FaultyServer();
        using var ads = new AdsWorld(Settings.All(faulty.Host));
        ads.Create();
        var device = DevInfo._get!;
        var store = dbLocal._get!;
        device.OnCreate(1, "plugin-id", "14", "42");
        Assert.Equal(("plugin-id", "plugin-id", 1, "14", "42"), (device._CLIENT_ID, store._clientID, device._CLIENT_TYPE, device._OPERATING_SYSTEM_VERSION, device._BUNDLE_CODE));
        // An empty id from the plugin keeps the known one, while the client type is still updated.
        device.OnCreate(2, "", "15", "43");
        Assert.Equal(("plugin-id", 2), (device._CLIENT_ID, device._CLIENT_TYPE));
        // The id is held in the store and in the device object; both must be emptied, or the next
        // OnCreate would find it again.
        store._clientID = "";
        device.m_clientId = "";
        device.OnCreate(0, "", "15", "43");
        Assert.Equal("", device._CLIENT_ID);
        ads.Net.SendSessionTime(13);
        Assert.True(ads.StepUntil(() => faulty.Requests.Any(r => r.Path == "/report") && faulty.Requests.Any(r => r.Path == "/api/session")), ads.LogText);
        Assert.Contains(faulty.Requests, r => r.Path == "/report" && r.Body.Contains("U_SDK: DevInfo: OnCreate: ???") && r.Body.Contains("401: _clientId.Length = 0"));
        // Without a client id the form has no GAID field at all, rather than an empty one.
        Assert.Equal(["Bundle", "GaidType", "OSint", "OSV", "BundleVer", "TimerSec", "SDKVerC"], faulty.Requests.Last(r => r.Path == "/api/session").Fields);
    }

    [Fact]
    public void Device_facts_come_from_the_platform()
    {
        var platform = new HeadlessPlatform { SystemLanguage = "German", ScreenWidth = 600, ScreenHeight = 900, DeviceName = "Tab", DeviceModel = "T-1" };
        using var ads = new AdsWorld(Settings.All() with { StoreType = EStoreType._HUAWEI, HuaweiAppId = "h.id" }, platform);
        ads.Create();
        IDevInfo d = DevInfo._get!;
        // Under _HUAWEI the package name is the HuaweiAppId setting. Orientation 1 goes with a
        // screen of 900 by 600, higher than it is wide.
        Assert.Equal(("h.id", "1", "DE", 1, 900, 600, "Tab", "T-1", "-987", "O", 0), (d._PACKAGE_NAME, d._OPERATING_SYSTEM, d._DEVICE_LANGUAGE, d._SCREEN_ORIENTATION, d._SCREEN_HEIGHT, d._SCREEN_WIDTH, d._MAKE, d._MODEL, "-987", d._GENDER, d._YOB));
    }

    /// <summary>
    /// A language can have its own index and still use the code EN, as Catalan does with 5; an
    /// unlisted name shares index 42 with Unknown.
    /// </summary>
    [Theory]
    [InlineData("English", 10, "EN")]
    [InlineData("German", 15, "DE")]
    [InlineData("Czech", 7, "CZ")]
    [InlineData("Catalan", 5, "EN")]
    [InlineData("ChineseTraditional", 41, "ZH")]
    [InlineData("Unknown", 42, "EN")]
    [InlineData("Klingon", 42, "EN")]
    public void The_device_language_is_an_index_and_its_code(string name, int index, string code)
    {
        Assert.Equal((index, code), (DeviceLanguage.Index(name), DeviceLanguage.Code(DeviceLanguage.Index(name))));
    }

    [Theory]
    [InlineData(-1, 0, 0, true, 0)]
    [InlineData(3, 2, 100, true, 100)]
    [InlineData(3, 2, -100, false, 0)]
    [InlineData(3, 3, 100, false, 100)]
    public void Reward_availability_follows_the_stored_limits(int most, int shown, int nextFromNow, bool available, int timeToShowing)
    {
        using var ads = new AdsWorld(Settings.All());
        ads.Create();
        // Zero is stored as it is, meaning no time is set, instead of being turned into the
        // present moment.
        var next = nextFromNow == 0 ? 0 : Scenario.GetUnixTimeStamp() + nextFromNow;
        dbLocal._get!.SetRewardData(most, shown, next);
        Assert.Equal(available, dbLocal._get._isRewardAvailable);
        // Seconds may pass between storing and reading, so 100 may read as 98 to 100, but never
        // below zero.
        Assert.InRange(ZumelAds._get.RewardGetTimeToShowing(), Math.Max(0, timeToShowing - 2), timeToShowing);
    }

    [Fact]
    public void A_long_frame_counts_one_second_and_the_rest_follows_one_per_frame()
    {
        using var ads = new AdsWorld(Settings.All());
        ads.Create();
        var timer = ThreadTimer._get!;
        var start = timer.m_activeTimeSecond;
        // The first frame brings 2.5 s and counts one. The next adds nothing and counts one from
        // the 1.5 s left over; the last 0.5 s is too little for the three frames after it.
        ads.Host.FrameTime = 2.5f;
        ads.Step();
        Assert.Equal(1, timer.m_activeTimeSecond - start);
        ads.Host.FrameTime = 0f;
        ads.Step();
        Assert.Equal(2, timer.m_activeTimeSecond - start);
        ads.Step(3);
        Assert.Equal(2, timer.m_activeTimeSecond - start);
        // While paused, 15 s of frames leave the count where it was.
        timer.m_isAppPause = true;
        ads.Host.FrameTime = 5f;
        ads.Step(3);
        Assert.Equal(2, timer.m_activeTimeSecond - start);
    }

    [Fact]
    public void Banner_and_strip_periods_end_after_their_seconds_and_tell_their_scenarios()
    {
        using var ads = new AdsWorld(Settings.All());
        ads.Create();
        var timer = ThreadTimer._get!;
        ScenarioBanner._get!.m_isShow = true;
        Assert.True(timer.StartingTimerBanner(1));
        // A running period cannot be restarted or lengthened; the second start is refused.
        Assert.False(timer.StartingTimerBanner(5));
        ads.Host.FrameTime = 1.01f;
        ads.Step();
        // One frame of 1.01 s ends the one-second period: the time goes to -1 and the scenario is
        // told it is no longer showing.
        Assert.Equal((-1, false, false), (timer.m_bannerTime, timer.m_isBannerActive, ScenarioBanner._get.m_isShow));
        Assert.True(timer.StartingTimerGameTop(30));
        timer.GameTopSetHide();
        ads.Step(3);
        // A hidden strip stands still: three frames of 1.01 s take nothing from its 30 s, and it
        // still counts as running, so a new start is refused.
        Assert.Equal(30, timer.m_GameTopTime);
        Assert.False(timer.StartingTimerGameTop(30));
        timer.FinishTimerGameTop();
        // The end of the strip is checked after a further frame has run.
        ads.Step();
        Assert.Equal((-1, false), (timer.m_GameTopTime, timer.m_isGameTopActive));
    }

    [Fact]
    public void Session_time_is_reported_in_whole_periods_and_exactly_at_quit()
    {
        var platform = new HeadlessPlatform();
        using var ads = new AdsWorld(Settings.All(server.Host), platform);
        ads.Create();
        Assert.True(ads.StepUntil(() => Zumel.Ads.SDK.Qurators.Qurator._get!._isInitDone));
        var clientId = DevInfo._get!._CLIENT_ID;
        var timer = ThreadTimer._get!;
        ads.Host.FrameTime = 1.01f;
        // The timer counts at most one second per frame, so the loop stops at exactly 41. The
        // short sleep gives the requests real time to travel.
        while (timer.m_activeTimeSecond < 41)
        {
            ads.Step();
            Thread.Sleep(3);
        }
        // Stops the clock at 41 while frames go on, so the quit report has a known value.
        ads.Host.FrameTime = 0f;
        Assert.True(ads.StepUntil(() => server.Column("SELECT seconds FROM sessions WHERE client_id = $c", ("$c", clientId)).Count == 3), ads.LogText);
        // The server's period is 13 s and the values are running totals, not the length of each
        // period; the 2 s after 39 are still unreported.
        Assert.Equal([13L, 26L, 39L], server.Column("SELECT seconds FROM sessions WHERE client_id = $c ORDER BY seconds", ("$c", clientId)));
        ZumelAds._get.AppQuit();
        Assert.True(platform.QuitRequested);
        Assert.True(ads.StepUntil(() => server.Column("SELECT seconds FROM sessions WHERE client_id = $c", ("$c", clientId)).Count == 4), ads.LogText);
        // Quitting sends the full 41, including the part of a period that was left.
        Assert.Equal(41L, server.Column("SELECT MAX(seconds) FROM sessions WHERE client_id = $c", ("$c", clientId))[0]);
        Assert.False(timer.m_isRun);
    }

    [Fact]
    public void A_settled_service_allocates_nothing_per_frame()
    {
        using var ads = new AdsWorld(Settings.All(server.Host));
        ads.Create();
        // Init, the queue and the install referrer must all be finished, since requests still
        // under way would allocate.
        Assert.True(ads.StepUntil(() => Zumel.Ads.SDK.Qurators.Qurator._get!._isInitDone && ads.Net.QueuedCount == 0 && dbLocal._get!._installRefferer.Length == 0));
        // Lets one-time work settle before measuring.
        ads.Step(30);
        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ads.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
