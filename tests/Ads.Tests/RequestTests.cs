/*
 * Drives the service's network layer frame by frame and checks both what it sends and how it takes
 * the answers. Tests that need stored rows use the RealServer shared by the class, while
 * FaultyServer supplies errors, damaged data or silence. Ready creates the service, StepUntil runs
 * frames until an answer has had its effect, and the assertions then read the service's
 * singletons, the log, the request queue or the server's tables. Because the database is shared
 * too, most queries filter by the client id of the current run.
 */
using Playroom.Ads.Tests.Support;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Qurators;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests;

/// <summary>Requests against the development ad server, and against a faulty one where the server must fail.</summary>
public sealed class RequestTests(RealServer server) : IClassFixture<RealServer>
{
    /// <summary>
    /// Q is empty, so this answer finishes init without bringing scenario rules; rules seen later
    /// come from the request under test.
    /// </summary>
    const string InitAnswer = """{"G":{"SessionPeriod":5},"R":{"I":true},"E":"","Q":[]}""";

    /// <summary>
    /// Read anew at each use, since the device info singleton has to exist first; call Ready before
    /// this.
    /// </summary>
    static string ClientId => DevInfo._get!._CLIENT_ID;

    /// <summary>
    /// Returns right after creation, with init possibly still under way; tests that depend on the
    /// init answer wait for _isInitDone themselves.
    /// </summary>
    static AdsWorld Ready(Zumel.Ads.SDK.ZumelAdsSettings settings)
    {
        var ads = new AdsWorld(settings);
        ads.Create();
        return ads;
    }

    [Theory]
    [InlineData(EContentRating._CHILDREN)]
    [InlineData(EContentRating._TEEN)]
    public void The_init_form_carries_its_fields_in_order(EContentRating rating)
    {
        using var faulty = new FaultyServer { Answer = _ => (200, FaultyServer.Gzip(InitAnswer)) };
        using var ads = Ready(Settings.All(faulty.Host) with { ContentRating = rating, IsTesting = true });
        Assert.True(ads.StepUntil(() => Qurator._get!._isInitDone), ads.LogText);
        var (path, fields, body) = Assert.Single(faulty.Requests, r => r.Path == "/api/init");
        // The order counts, and Test is expected twice. YOB and Gender appear only for _TEEN,
        // between ResetQueue and AdTypeList.
        string[] expected =
        [
            "Bundle", "GAID", "GaidType", "OSint", "Test", "Test", "SDKVerC", "BundleVer", "H", "W", "ScreenOrientation",
            "Lang", "OSV", "Make", "Model", "AdTypeId", "ResetQueue", .. rating == EContentRating._TEEN ? ["YOB", "Gender"] : Array.Empty<string>(), "AdTypeList",
        ];
        Assert.Equal(expected, fields);
        Assert.Contains("0,1,2,3", body);
        // Skips the part's header lines and the blank line after them to reach the value, which is
        // 1 because IsTesting is set.
        Assert.Matches("name=Test\\r\\n(.*\\r\\n)*?\\r\\n1\\r\\n", body);
    }

    [Theory]
    [InlineData(EContentRating._CHILDREN, null)]
    [InlineData(EContentRating._TEEN, 0L)]
    public void The_server_takes_the_init_request_and_its_answer_is_applied(EContentRating rating, long? yob)
    {
        using var ads = Ready(Settings.All(server.Host) with { ContentRating = rating });
        Assert.True(ads.StepUntil(() => Qurator._get!._isInitDone), ads.LogText);
        // A children's request leaves the year of birth out and the column is null; a teen's
        // request sends it and 0 is stored.
        Assert.Equal([yob], server.Column("SELECT yob FROM curator_requests WHERE client_id = $c AND request = 'init'", ("$c", ClientId)));
        Assert.Equal(13, dbLocal._get!._sessionPeriod);
        Assert.Equal(4, ScenarioGameTop.m_showTime);
        Assert.Contains("AddUrlDomins:https://click.test,https://img.test,https://video.test", ads.Plugin.Calls);
        Assert.Equal([EAdNetworkType.E._ADMOB, EAdNetworkType.E._CROSS_PROMOTION], ScenarioBanner._get!.ml_listRules!.Select(r => r.me_adNetworkType));
        Assert.Contains("\"T\":\"Ducks \\u0026 Boats\"", ScenarioBanner._get.ml_listRules![1].GetJson());
        Assert.Equal(["AddNetworkInit:3,", "AddNetworkInit:0,", "AddNetworkInit:5,", "AddNetworkInit:7,", "AddNetworkInit:9,"],
            ads.Plugin.Calls.Where(c => c.StartsWith("AddNetworkInit", StringComparison.Ordinal)));
        Assert.Equal(2, ads.World.Settings.GetInt(dbLocal.mk_rewardCountPerDayMax));
        Assert.Equal(0, ads.World.Log.ErrorCount);
        Assert.DoesNotContain("token", ads.LogText, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(500, "/init failed: HTTP 500; the reserve copy is asked for")]
    [InlineData(401, "/init failed: HTTP 401; the reserve copy is asked for")]
    [InlineData(200, "/init failed: the answer is empty; the reserve copy is asked for")]
    public void A_failed_init_falls_back_to_the_reserve_copy(int status, string logged)
    {
        using var faulty = new FaultyServer { Answer = _ => (status, []) };
        // Only the curator host is faulty. The init request goes there and fails, while the
        // reserve copy is fetched from the real server, so the faulty one sees a single request.
        using var ads = Ready(Settings.All(server.Host) with { CuratorHost = faulty.Host });
        Assert.True(ads.StepUntil(() => Qurator._get!._isInitDone), ads.LogText);
        Assert.Single(faulty.Requests);
        // This query has no client filter; it takes the newest reserve row, which is the one just
        // written by this run.
        Assert.Equal([0L], server.Column("SELECT os FROM curator_requests WHERE request = 'reserve' ORDER BY id DESC LIMIT 1"));
        Assert.Equal(1, ads.LogLines(logged));
        Assert.NotEmpty(ScenarioInterstitial._get!.ml_listRules!);
    }

    [Fact]
    public void A_failed_scenario_request_gives_the_type_its_stored_rules()
    {
        // Init succeeds and every other path gets HTTP 500, so the failure hits the scenario
        // request and not the start.
        using var faulty = new FaultyServer { Answer = path => path == "/api/init" ? (200, FaultyServer.Gzip(InitAnswer)) : (500, []) };
        using var ads = Ready(Settings.All(faulty.Host));
        Assert.True(ads.StepUntil(() => Qurator._get!._isInitDone));
        ads.Net.QuratorScenarioGet(Qurator._get!.OnScenarioGet, EAdUnitType.E._BANNER, true);
        Assert.True(ads.StepUntil(() => ScenarioBanner._get!.ml_listRules is { Count: 3 }), ads.LogText);
        Assert.All(ScenarioBanner._get!.ml_listRules!, r => Assert.Equal(EAdNetworkType.E._ADMOB, r.me_adNetworkType));
        // Three _ADMOB rules with these showing times identify the stored defaults; no server
        // answer in this test contains them.
        Assert.Equal([50, 40, 30], ScenarioBanner._get.ml_listRules!.Select(r => r.m_showTime));
        Assert.Equal(1, ads.LogLines("/gs failed: HTTP 500"));
        Assert.True(ads.StepUntil(() => faulty.Requests.Any(r => r.Path == "/report")));
        // The failure is also sent to the server as a report with code 402, after the stored rules
        // have been applied.
        Assert.Contains(faulty.Requests, r => r.Path == "/report" && r.Body.Contains("ParseScenario : _BANNER") && r.Body.Contains("402: "));
    }

    const string BannerDefaults = "the built-in default rules of _BANNER are used";
    const string NoBannerAnswer = "no scenario answer for _BANNER came; " + BannerDefaults;

    /// <summary>An answer, the warnings it gives (each once, and no others) and the banner rules then; stored rules used are said so once.</summary>
    public static TheoryData<string, byte[], string[], int> CuratorFaults => new()
    {
        { "cut-off gzip", FaultyServer.Gzip(ScenarioAnswer(20))[..^9], ["/gs failed: the gzip data is", NoBannerAnswer], 3 },
        { "gzip bomb", FaultyServer.Gzip(new string(' ', 6_000_000)), ["/gs failed: the decompressed answer is over 4 MB", NoBannerAnswer], 3 },
        { "malformed JSON", FaultyServer.Gzip("""{"Q":[{"A":0,"R":[{"U":1,"""), ["scenario answer for _BANNER is unreadable ("], 3 },
        { "wrong JSON types", FaultyServer.Gzip("""{"Q":[{"A":"0","R":[]}]}"""), ["scenario answer for _BANNER is unreadable ("], 3 },
        { "enormous array", FaultyServer.Gzip("""{"Q":[""" + string.Join(",", Enumerable.Repeat("""{"A":5}""", 700_000)) + "]}"), ["/gs failed: the decompressed answer is over 4 MB", NoBannerAnswer], 3 },
        { "plain JSON although gzip was asked for", System.Text.Encoding.UTF8.GetBytes(ScenarioAnswer(20)), [], 20 },
    };

    /// <summary>
    /// The doubled dollar sign makes single braces literal and {{i}} the inserted number. One rule
    /// gives {"Q":[{"A":0,"R":[{"U":1,"A":3,"L":-1,"S":9,"P":1}]}]}.
    /// </summary>
    static string ScenarioAnswer(int rules) => """{"Q":[{"A":0,"R":[""" + string.Join(",", Enumerable.Range(1, rules).Select(i => $$"""{"U":{{i}},"A":3,"L":-1,"S":9,"P":1}""")) + "]}]}";

    /// <summary>
    /// Two cases pass the 4 MB limit only once unpacked: 6,000,000 spaces, and 700,000 entries of 8
    /// characters with their commas, about 5.6 million. The cut-off case loses 9 bytes, one more
    /// than the 8-byte gzip trailer, so compressed data is missing too. A fault leads to the 3
    /// default rules; plain JSON is accepted and gives its own 20.
    /// </summary>
    [Theory]
    [MemberData(nameof(CuratorFaults))]
    public void A_damaged_curator_answer_logs_the_fault_and_the_stored_rules_used(string _, byte[] answer, string[] warnings, int rules)
    {
        using var faulty = new FaultyServer { Answer = path => path == "/api/init" ? (200, FaultyServer.Gzip(InitAnswer)) : (200, answer) };
        using var ads = Ready(Settings.All(faulty.Host));
        Assert.True(ads.StepUntil(() => Qurator._get!._isInitDone));
        // Taken after init, so that warnings from the start are not counted against the damaged
        // answer.
        var before = ads.World.Log.WarningCount;
        ads.Net.QuratorScenarioGet(Qurator._get!.OnScenarioGet, EAdUnitType.E._BANNER, true);
        Assert.True(ads.StepUntil(() => ScenarioBanner._get!.ml_listRules is { Count: > 0 }), ads.LogText);
        Assert.Equal(rules, ScenarioBanner._get!.ml_listRules!.Count);
        Assert.All(warnings, text => Assert.Equal(1, ads.LogLines(text)));
        // The line above finds each expected warning once; equal totals prove that no other
        // warning was logged.
        Assert.Equal(warnings.Length, ads.World.Log.WarningCount - before);
        Assert.Equal(rules == 3 ? 1 : 0, ads.LogLines(BannerDefaults));
        ads.Step(10);
    }

    [Fact]
    public async Task Queued_events_wait_for_the_server_and_arrive_in_order()
    {
        using var ads = Ready(Settings.All(server.Host));
        Assert.True(ads.StepUntil(() => Qurator._get!._isInitDone));
        // From here on nothing answers, so the four events have to stay in the queue.
        await server.StopAsync();
        try
        {
            foreach (var ad in (string[])["a1", "a2", "a3"]) ads.Net.SendEventClick(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 1, 11, ad);
            ads.Net.SendEventLoaded(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 2, "");
            Assert.True(ads.StepUntil(() => ads.LogLines("/ETClick failed") == 1));
            // Failed requests are tried again every 8.9 s, so 20 s leave time for further
            // failures; they must neither drop an event nor repeat the log line.
            ads.Host.StepSeconds(20f);
            Assert.Equal(4, ads.Net.QueuedCount);
        }
        finally
        {
            // The server belongs to the whole class; left stopped, it would fail the tests that
            // run after this one.
            await server.RestartAsync();
        }
        Assert.True(ads.StepUntil(() => ads.Net.QueuedCount == 0), ads.LogText);
        Assert.Equal(["click", "click", "click", "loaded"], server.Column("SELECT event FROM ad_events WHERE client_id = $c ORDER BY id", ("$c", ClientId)));
        // The loaded event was sent with an empty ad id, which the server stores as null.
        Assert.Equal(["a1", "a2", "a3", null], server.Column("SELECT ad_id FROM ad_events WHERE client_id = $c ORDER BY id", ("$c", ClientId)));
        Assert.Equal(1, ads.LogLines("/ETClick failed"));
    }

    [Fact]
    public void A_request_without_answer_times_out_and_is_retried()
    {
        var hang = true;
        // The delegate reads the captured variable at each request, so clearing hang later lets
        // the retry through on the same path.
        using var faulty = new FaultyServer { Answer = path => path == "/api/ETShow" && hang ? null : (200, path == "/api/init" ? FaultyServer.Gzip(InitAnswer) : []) };
        using var ads = Ready(Settings.All(faulty.Host) with { RequestTimeoutSeconds = 0.3 });
        ads.Net.SendEventShowing(EAdNetworkType.E._UNITY_ADS, EAdUnitType.E._INTERSTITIAL, 99, 21, "show-1");
        Assert.True(ads.StepUntil(() => ads.LogLines("/ETShow failed: no answer within 0.3 s") == 1), ads.LogText);
        hang = false;
        Assert.True(ads.StepUntil(() => ads.Net.QueuedCount == 0), ads.LogText);
        // One request that timed out and one that was answered: the event was neither lost nor
        // sent a third time.
        Assert.Equal(2, faulty.Requests.Count(r => r.Path == "/api/ETShow"));
        Assert.Equal(1, ads.LogLines("/ETShow failed"));
    }

    [Fact]
    public void The_queue_holds_at_most_233_requests()
    {
        using var ads = Ready(Settings.All());
        for (var i = 0; i < 300; i++) ads.Net.SendEventLoadFailed(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 0, "x" + i, 3);
        // Comes when the queue is already full, so a crash report is shown to fall under the same
        // limit as events.
        ads.Net.CrashError("Test", "Full", "1", "dropped");
        Assert.Equal(NetBase.MostQueued, ads.Net.QueuedCount);
        ads.Host.StepSeconds(30f);
        Assert.Equal(233, ads.Net.QueuedCount);
        // Many requests were refused, yet the warning is written once and not per request.
        Assert.Equal(1, ads.LogLines("the request queue is full (233 waiting)"));
    }

    [Fact]
    public void A_queue_that_filled_up_says_how_much_it_dropped_once_it_sends_again()
    {
        var down = true;
        // The flag is shared between the test and the code answering requests; Volatile makes the
        // change visible across threads.
        using var faulty = new FaultyServer { Answer = path => path == "/api/init" ? (200, FaultyServer.Gzip(InitAnswer)) : Volatile.Read(ref down) ? (503, []) : (200, []) };
        using var ads = Ready(Settings.All(faulty.Host));
        for (var i = 0; i < 300; i++) ads.Net.SendEventLoadFailed(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 0, "x" + i, 3);
        Assert.True(ads.StepUntil(() => ads.LogLines("/ETLoadFailed failed") == 1), ads.LogText);

        Volatile.Write(ref down, false);

        // All 233 waiting requests have to go out, which needs a longer limit than the usual wait.
        Assert.True(ads.StepUntil(() => ads.Net.QueuedCount == 0, seconds: 120), ads.LogText);
        Assert.Equal(1, ads.LogLines("the request queue is full"));
        // 300 events were sent and 233 fitted, which leaves 67 dropped. The count covers events
        // only, so the init request took no place in the queue.
        Assert.Equal(1, ads.LogLines("the request queue sends again; 67 events and crash reports were dropped while it was full"));
    }

    [Fact]
    public void A_server_that_is_down_at_start_leaves_the_game_running()
    {
        // Port 0 lets the system pick a free port. Once the listener is stopped nothing accepts
        // connections there, so requests are refused at once instead of timing out.
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        var host = $"http://127.0.0.1:{((System.Net.IPEndPoint)closed.LocalEndpoint).Port}";
        closed.Stop();
        using var ads = new AdsWorld(Settings.All(host));
        var ready = ads.Create();
        // Creation reports that it is done although no server can be reached; the game does not
        // wait for init.
        Assert.Equal(1, ready.DoneCount);
        Assert.True(ads.StepUntil(() => ads.LogLines("the reserve copy failed: no connection to the server") == 1), ads.LogText);
        ads.Step(60);
        Assert.False(Qurator._get!._isInitDone);
        Assert.Equal(1, ads.LogLines("/init failed: no connection to the server"));
        // With init and the reserve copy both failed the banner has no rules, not even the
        // built-in defaults.
        Assert.Null(ScenarioBanner._get!.ml_listRules);
        Assert.Equal(0, ads.World.Log.ExceptionCount);
        Assert.DoesNotContain("token", ads.LogText, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_crash_report_turns_every_ampersand_into_a_dollar()
    {
        using var ads = Ready(Settings.All(server.Host));
        ads.Net.SendCrashReport("plugin: crashed", "a&b&&c");
        ads.Net.CrashWarn("Scenario", "OnShowing: _BANNER", "", "x&y");
        Assert.True(ads.StepUntil(() => ads.Net.QueuedCount == 0 && server.Column("SELECT report FROM crash_reports WHERE client_id = $c", ("$c", ClientId)).Count == 2));
        // Replacement is one for one: the double ampersand in "a&b&&c" becomes two dollars.
        Assert.Equal(["a$b$$c", "x$y"], server.Column("SELECT report FROM crash_reports WHERE client_id = $c ORDER BY id", ("$c", ClientId)));
        // SendCrashReport passes its details on as given, whereas CrashWarn puts U_SDK in front,
        // joins the parts with colons and ends with "!!!".
        Assert.Equal(["plugin: crashed", "U_SDK: Scenario: OnShowing: _BANNER: !!!"], server.Column("SELECT details FROM crash_reports WHERE client_id = $c ORDER BY id", ("$c", ClientId)));
    }

    [Fact]
    public void Reward_answers_set_the_daily_limits()
    {
        using var ads = Ready(Settings.All(server.Host));
        Assert.True(ads.StepUntil(() => Qurator._get!._isInitDone));
        var store = dbLocal._get!;
        Assert.True(store._isRewardAvailable);
        ads.Net.SendEventRewarded(Qurator._get!.OnRewardData, EAdNetworkType.E._APPLOVIN, 0, 31, "r1", false);
        ads.Net.SendEventRewarded(Qurator._get.OnRewardData, EAdNetworkType.E._APPLOVIN, 0, 31, "r2", true);
        Assert.True(ads.StepUntil(() => server.Column("SELECT COUNT(*) FROM ad_events WHERE client_id = $c AND event = 'reward'", ("$c", ClientId))[0] is 2L));
        // The condition is never true, so this only runs frames for 0.3 s to let the answers to r1
        // and r2 arrive; the false result is expected and ignored.
        ads.StepUntil(() => false, 0.3);
        ads.Net.SendEventRewarded(Qurator._get.OnRewardData, EAdNetworkType.E._APPLOVIN, 0, 31, "r3", false);
        Assert.True(ads.StepUntil(() => ads.World.Settings.GetInt(dbLocal.mk_rewardCountShowing24) == 2), ads.LogText);
        // The init answer allows 2 rewards a day and the stored count has now reached 2, so no
        // further reward is available.
        Assert.False(store._isRewardAvailable);
        Assert.True(store._isRewardTimeOk > 0);
    }

    [Fact]
    public void A_rating_answer_sets_the_rating_statics()
    {
        using var ads = Ready(Settings.All(server.Host));
        // Statics outlive a single test; seeing -1 here proves that the values below come from
        // this answer.
        Assert.Equal((-1, -1, -1), (TRate._RATE_APP_TIME_SHOW_NEXT, TRate._QID, TRate._MIN_COUNT_STAR_FOR_SHOW));
        ads.Net.SendRateAppResult(TRate.Parse, (int)EButtonResponse._LAITER);
        Assert.True(ads.StepUntil(() => TRate._QID == 7), ads.LogText);
        Assert.Equal(2, TRate._MIN_COUNT_STAR_FOR_SHOW);
        // The next showing is a Unix time about 600 s ahead; the range allows for seconds that
        // pass between the answer and this check.
        Assert.InRange(TRate._RATE_APP_TIME_SHOW_NEXT - Scenario.GetUnixTimeStamp(), 590, 601);
        Assert.Equal(1, ads.LogLines("--->> TRate: Parse: _json = {"));
        Assert.Equal([2L], server.Column("SELECT answer FROM ratings WHERE client_id = $c", ("$c", ClientId)));
    }
}
