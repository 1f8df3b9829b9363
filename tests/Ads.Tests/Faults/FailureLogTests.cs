/*
 * Checks that repeated failures are condensed into single log lines and that each line names the
 * rules used instead. The first group runs the whole service against a FaultyServer whose answer
 * changes during the run, and counts matching log lines. The second hands answers straight to
 * Qurator.OnInit, which isolates the choice between stored rules, built-in defaults and no rules
 * at all.
 */
using Playroom.Ads.Tests.Support;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Qurators;

namespace Playroom.Ads.Tests.Faults;

/// <summary>What the log says while requests fail, and what it says follows when rules have to come from the store.</summary>
public sealed class FailureLogTests
{
    const string NoAdsThisRun = "no scenario gets rules, so no ad loads in this run";

    [Fact]
    public void A_command_failing_for_ten_minutes_writes_one_line_and_one_when_it_works_again_with_the_count()
    {
        // The answer function reads this variable at each request, so clearing it later brings the
        // session path back without a new server.
        var down = true;
        using var faulty = new FaultyServer { Answer = path => path == "/api/session" && down ? (503, []) : (200, []) };
        using var ads = new AdsWorld(Settings.All(faulty.Host));
        ads.Create();
        ads.RunFor(600f);
        down = false;
        // Taken before the clock moves again, so it holds failed sends alone; the recovery line
        // has to give the same number.
        var failed = faulty.Count("/api/session");
        ads.RunFor(14f);
        // About 46 failures in 600 s means a session report roughly every 13 s, so the 14 s run
        // above is long enough for one that succeeds.
        Assert.InRange(failed, 45, 47);
        Assert.Equal(1, ads.LogLines("/session failed"));
        Assert.Equal(1, ads.LogLines("ZumelAds: /session failed: HTTP 503"));
        Assert.Equal(1, ads.LogLines("/session works again"));
        Assert.Equal(1, ads.LogLines($"ZumelAds: /session works again after {failed} failed sends"));
    }

    /// <summary>
    /// Moving from 503 to 429 writes nothing new, since both are worth a retry. The 401 gets its
    /// own line because it drops the event.
    /// </summary>
    [Fact]
    public void Failures_worth_a_retry_are_one_line_whatever_their_reason_and_a_refusal_for_good_is_another()
    {
        var status = 503;
        using var faulty = new FaultyServer { Answer = path => path == "/api/ETClick" ? (status, []) : (200, []) };
        using var ads = new AdsWorld(Settings.All(faulty.Host));
        ads.Create();
        ads.Net.SendEventClick(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 1, 11, "first");
        ads.RunFor(20f);
        status = 429;
        ads.RunFor(20f);
        status = 401;
        // Longer than the 8.9 s retry interval, so the waiting click is sent again and meets the
        // 401. With it gone, the second click can go out within the one second allowed below.
        ads.RunFor(10f);
        status = 200;
        ads.Net.SendEventClick(EAdNetworkType.E._ADMOB, EAdUnitType.E._BANNER, 1, 11, "second");
        ads.RunFor(1f);
        Assert.Equal((1, 0, 1), (ads.LogLines("/ETClick failed: HTTP 503"), ads.LogLines("/ETClick failed: HTTP 429"), ads.LogLines("/ETClick failed: HTTP 401")));
        // The last click request is the one that succeeded, hence the minus one; the count covers
        // retried failures and the final refusal together.
        Assert.Equal(1, ads.LogLines($"/ETClick works again after {faulty.Count("/api/ETClick") - 1} failed sends"));
        Assert.Equal(0, ads.Net.QueuedCount);
    }

    [Fact]
    public void An_empty_reserve_copy_says_so_and_what_follows()
    {
        // Init fails with 500, and the reserve copy then gets a 200 with an empty body. A good
        // status alone is not enough: with nothing to read, init stays undone.
        using var faulty = new FaultyServer { Answer = path => path == "/api/init" ? (500, []) : (200, []) };
        using var ads = new AdsWorld(Settings.All(faulty.Host));
        ads.Create();
        ads.RunFor(1f);
        Assert.Equal(1, ads.LogLines("ZumelAds: the reserve copy failed: the answer is empty"));
        Assert.Equal(1, ads.LogLines("ZumelAds: no answer to the first init came; " + NoAdsThisRun));
        Assert.False(Qurator._get!._isInitDone);
    }

    /// <summary>The request's ad-unit type, its answer, whether the stored banner rules were changed, and the line that says what follows.</summary>
    public static TheoryData<EAdUnitType.E, string, bool, string> Unusable => new()
    {
        { EAdUnitType.E._SELECT, "not json", false, NoAdsThisRun },
        { EAdUnitType.E._SELECT, "", false, "no answer to the first init came; " + NoAdsThisRun },
        { EAdUnitType.E._BANNER, "{}", false, "the scenario answer for _BANNER is unreadable (the answer has no \"Q\"); the built-in default rules of _BANNER are used" },
        { EAdUnitType.E._BANNER, "", true, "no scenario answer for _BANNER came; the stored rules of _BANNER are used" },
        { EAdUnitType.E._ALL, "[]", false, "the built-in default rules of _BANNER, _INTERSTITIAL, _REWARD, _GAME_TOP are used" },
        { EAdUnitType.E._GAME_LIST, "", false, "no scenario answer for _GAME_LIST came; no rules follow" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_answer_says_which_rules_are_used_instead(EAdUnitType.E type, string json, bool changedRules, string line)
    {
        // The service's own first init waits for a server that does not answer, so only the answer given here is logged.
        using var silent = new FaultyServer { Answer = _ => null };
        using var ads = new AdsWorld(Settings.All(silent.Host));
        ads.Create();
        // Changed rules in the store make the difference between "stored rules" and "built-in
        // default rules" in the expected line.
        if (changedRules) dbLocal._get!.SetScenarioRules(EAdUnitType.E._BANNER, """{"A":0,"R":[{"U":5,"A":7,"L":-1,"S":9,"P":0}]}""");
        // Warnings from the start are left out by comparing against this count, so OnInit must add
        // exactly one.
        var before = ads.World.Log.WarningCount;
        Qurator._get!.OnInit(type, json);
        Assert.Equal(1, ads.LogLines(line));
        Assert.Equal(1, ads.World.Log.WarningCount - before);
        Assert.Equal(0, ads.LogLines("the stored rules are used"));
    }

    [Fact]
    public void A_missing_answer_is_one_line_per_type_until_an_answer_is_read_again()
    {
        using var ads = new AdsWorld(Settings.All());
        ads.Create();
        var curator = Qurator._get!;
        // The types alternate to show that the silence is kept per type: a reward failure between
        // two banner failures does not bring the banner line back.
        foreach (var type in (EAdUnitType.E[])[EAdUnitType.E._BANNER, EAdUnitType.E._REWARD, EAdUnitType.E._BANNER, EAdUnitType.E._REWARD]) curator.OnInit(type, "");
        Assert.Equal((1, 1), (ads.LogLines("no scenario answer for _BANNER came"), ads.LogLines("no scenario answer for _REWARD came")));
        // An answer with an empty "Q" list still counts as read, so the next missing banner answer
        // is logged again and the total becomes two.
        curator.ParseScenarioNew(EAdUnitType.E._BANNER, """{"Q":[]}""", false);
        curator.OnInit(EAdUnitType.E._BANNER, "");
        Assert.Equal(2, ads.LogLines("no scenario answer for _BANNER came"));
    }
}
