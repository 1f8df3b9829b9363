/*
 * Follows ad loads from the call to the answer the game hears, in a simulated world where time
 * passes only as the tests step frames. Loads from outside networks answer by configured fill,
 * error rate and latency; house loads take their creative from rule data or from games learned
 * earlier. The later tests use the game's real asset folder with pictures read on worker threads,
 * where the number of frames is not fixed, so they step through StepUntil and then check the
 * result.
 */
using System.Diagnostics;
using Playroom.Desktop.Ads;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Tests.Ads;

/// <summary>
/// Events holds what the game heard with its arguments, Names the same without them; tests compare
/// whichever they can predict.
/// </summary>
public sealed class AdLoadTests
{
    /// <summary>Network, price level, the load's latency in the steady configuration, and its answer.</summary>
    public static TheoryData<AdNetwork, int, float, string> OutsideLoads => new()
    {
        { AdNetwork.Admob, 0, 0.5f, "OnLoaded" },
        { AdNetwork.Admob, 2, 2f, "OnLoaded" },
        { AdNetwork.Facebook, 1, 0.5f, "OnFailedToLoad 3,no fill" },
        // Not in the configuration: the defaults (90 % fill at low price, 0.5 s) and the seed decide.
        { AdNetwork.UnityAds, 0, 0.5f, "OnLoaded" },
    };

    /// <summary>
    /// Checks both sides of the moment: an answer that comes early fails as much as one that comes
    /// late.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutsideLoads))]
    public void An_outside_load_answers_once_its_latency_has_passed(AdNetwork network, int price, float latency, string answer)
    {
        using var ads = new PluginWorld();
        var (unit, events) = ads.Unit(AdKind.Banner, network);
        unit.Call("Load", "ca-app-pub-test", price);
        // Stops two frames short of the latency, then goes two beyond it. If the latency is n
        // frames, the answer must fall after frame n - 2 and by frame n + 2, which leaves room for
        // rounding.
        ads.Step((int)(latency / PluginWorld.FrameTime) - 2);
        Assert.Empty(events.Events);
        ads.Step(4);
        Assert.Equal([answer], events.Events);
    }

    /// <summary>
    /// The middle row decides the order: with no fill and a certain network error, the answer is
    /// still no fill. An error is heard only where the load would have been filled.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "OnFailedToLoad 3,no fill")]
    [InlineData(0f, 1f, "OnFailedToLoad 3,no fill")]
    [InlineData(1f, 1f, "OnFailedToLoad 2,network error")]
    public void Fill_is_decided_before_network_errors(float fill, float errorRate, string answer)
    {
        var config = PluginWorld.Steady with
        {
            NetworkErrorRate = errorRate,
            Networks = new Dictionary<string, NetworkSupply> { ["APPLOVIN"] = new() { Fill = [fill, fill, fill], LatencySeconds = [0f, 0f, 0f] } },
        };
        using var ads = new PluginWorld(config);
        var (unit, events) = ads.Unit(AdKind.Interstitial, AdNetwork.AppLovin);
        for (var i = 0; i < 20; i++)
        {
            // The remainder walks through price levels 0, 1 and 2, and zero latency lets the
            // single step after it bring the answer.
            unit.Call("Load", "", i % 3);
            ads.Step();
        }
        Assert.All(events.Events, e => Assert.Equal(answer, e));
        // Needed beside the check above, which would also pass on an empty list: each of the 20
        // loads must have answered.
        Assert.Equal(20, events.Events.Count);
    }

    /// <summary>
    /// The list is compared whole, so an OnCrossData before the failure would break the test: no
    /// game may be named for an ad that never comes.
    /// </summary>
    [Theory]
    [InlineData(AdNetwork.CrossPromotion, PluginWorld.BubbleBath, 7)]
    [InlineData(AdNetwork.Exchange, "", 7)]
    public void An_unfilled_house_load_answers_no_fill_without_a_creative(AdNetwork network, string data, int ruleId)
    {
        using var ads = new PluginWorld(PluginWorld.Steady with { HouseFill = 0f });
        var (unit, events) = ads.Unit(AdKind.Interstitial, network);
        unit.Call("Load", data, ruleId);
        ads.StepSeconds(1f);
        Assert.Equal(["OnFailedToLoad 3,no fill"], events.Events);
    }

    [Fact]
    public void The_same_seed_gives_the_same_fills()
    {
        // Builds a fresh world for each run, so nothing but the configuration and its seed can
        // carry over from one run to the next.
        string Run()
        {
            // With no network configured, the default fills apply, and the error rate adds a
            // second chance decision to each load.
            var config = PluginWorld.Steady with { NetworkErrorRate = 0.2f, Networks = new Dictionary<string, NetworkSupply>() };
            using var ads = new PluginWorld(config);
            var (unit, events) = ads.Unit(AdKind.Reward, AdNetwork.HuAds);
            for (var i = 0; i < 40; i++)
            {
                unit.Call("Load", "", 2);
                ads.StepSeconds(2f);
            }
            return string.Join("|", events.Names);
        }
        var first = Run();
        Assert.Equal(first, Run());
        // Both outcomes must occur in the 40 loads; if all ended alike, two equal runs would say
        // nothing about the seed.
        Assert.Contains("OnLoaded", first);
        Assert.Contains("OnFailedToLoad", first);
    }

    /// <summary>Network, rule data, second Load argument, what the game hears.</summary>
    public static TheoryData<AdNetwork, string, int, string[]> HouseLoads => new()
    {
        { AdNetwork.CrossPromotion, PluginWorld.BubbleBath, 102, ["OnCrossData 102,bubblebath", "OnLoaded"] },
        { AdNetwork.GameOffers, PluginWorld.StarGardenTop, 1, ["OnCrossData 1,stargarden", "OnLoaded"] },
        // The exchange gets no rule data; before any game is known it shows the "More games" card.
        { AdNetwork.Exchange, "", 7, ["OnCrossData 7,more-games", "OnLoaded"] },
        { AdNetwork.CrossPromotion, "", 102, ["OnFailedToLoad 1,invalid request: no rule data"] },
        { AdNetwork.CrossPromotion, """{"T":"Unfinished""", 102, ["OnFailedToLoad 1"] },
        { AdNetwork.GameOffers, """{"C":"","I":"x.png","T":"","R":3}""", 0, ["OnFailedToLoad 1,invalid request: the rule data names no game (no title, no click path)"] },
    };

    /// <summary>
    /// A good load gives two events in a fixed order, the creative's name and then the loaded ad,
    /// while a bad one gives a single failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(HouseLoads))]
    public void House_ads_name_their_creative_before_they_are_loaded(AdNetwork network, string data, int rule, string[] heard)
    {
        using var ads = new PluginWorld();
        // GameOffers rule data belongs to a strip, so that network gets a GameTop unit and the
        // others a banner.
        var (unit, events) = ads.Unit(network == AdNetwork.GameOffers ? AdKind.GameTop : AdKind.Banner, network);
        unit.Call("Load", data, rule);
        ads.StepSeconds(0.5f);
        Assert.Equal(heard.Length, events.Events.Count);
        // Compares beginnings only, because the message for broken rule data goes on after the
        // error code with text the row does not spell out.
        for (var i = 0; i < heard.Length; i++) Assert.StartsWith(heard[i], events.Events[i]);
    }

    [Fact]
    public void The_exchange_and_the_makers_advertising_show_the_games_learned_from_rule_data()
    {
        using var ads = new PluginWorld();
        // This load makes Bubble Bath known and the strip below adds Star Garden; the order of the
        // two sets the order in which they are shown later.
        ads.Loaded(AdKind.Interstitial, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, 201);
        var (strip, stripEvents) = ads.Unit(AdKind.GameTop, AdNetwork.GameOffers);
        stripEvents.GameTopRules = [PluginWorld.StarGardenTop];
        strip.Call("Load", PluginWorld.StarGardenTop, 0);
        ads.StepSeconds(0.5f);

        var (exchange, events) = ads.Unit(AdKind.Banner, AdNetwork.MakerAdvertising);
        // Two known games and three loads: the third comes round to Bubble Bath again, which shows
        // that the choice goes in turn.
        for (var i = 0; i < 3; i++)
        {
            exchange.Call("Load", "", 9);
            ads.StepSeconds(0.5f);
        }
        Assert.Equal(["OnCrossData 9,bubblebath", "OnCrossData 9,stargarden", "OnCrossData 9,bubblebath"], events.Events.Where(e => e.StartsWith("OnCrossData")));
    }

    /// <summary>
    /// Three rounds of load, show and destroy would each miss the same picture, so a note written
    /// per load would appear three times.
    /// </summary>
    [Fact]
    public void A_missing_picture_is_noted_once_and_the_ad_still_draws()
    {
        using var ads = new PluginWorld();
        for (var i = 0; i < 3; i++)
        {
            var (unit, _) = ads.Loaded(AdKind.Banner, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, 102);
            unit.Call("Show", 0);
            ads.Step();
            // Takes the banner away before the next round, so each round starts with a new unit
            // and an empty place.
            unit.Call("Destroy");
        }
        Assert.Single(ads.World.Log.Entries, e => e.Text.Contains("Ads/house/bubblebath-icon"));
        // A missing picture is a defect of the build: the pictures this test world lacks are its only errors, each written once.
        var errors = ads.World.Log.Entries.Where(e => e.Level == Playroom.Engine.Logging.LogLevel.Error).Select(e => e.Text).ToList();
        Assert.Equal(ads.World.Log.ErrorCount, errors.Distinct().Count());
        Assert.All(errors, e => Assert.Contains("not found in the asset folder", e));
    }

    /// <summary>
    /// Follows one picture from the Load call to the drawn frame, so being loaded means both that
    /// it is in memory and that the banner uses it.
    /// </summary>
    [Fact]
    public void Where_pictures_are_read_on_workers_a_house_ad_is_loaded_only_once_its_picture_is_in_memory()
    {
        const string picture = "Ads/house/bubblebath-icon";
        using var ads = new PluginWorld(assetFolder: GameAssets, picturesOnWorkers: true);
        var (unit, events) = ads.Unit(AdKind.Banner, AdNetwork.CrossPromotion);
        // Looks only at the cache and starts no read, so asking cannot bring in the picture the
        // test is waiting for.
        bool Read() => ads.World.Resources.IsCached<Texture>(picture);

        unit.Call("Load", PluginWorld.BubbleBath, 102);

        // A read on a worker is taken in at the start of a later frame, never inside the call.
        Assert.False(Read());
        // The condition is tested before each step, so the order is checked in each frame;
        // checking once at the end would miss an ad loaded too early.
        StepUntil(ads, () =>
        {
            Assert.True(Read() || !events.Names.Contains("OnLoaded"), "the ad was loaded before its picture was read");
            return events.Names.Contains("OnLoaded");
        });
        Assert.Equal(["OnCrossData", "OnLoaded"], events.Names);
        unit.Call("Show");
        ads.Step();
        // The picture is cached by now, so this gives the instance the banner should be drawing,
        // and the search below can compare by reference.
        var read = ads.World.Resources.Load<Texture>(picture);
        var drawn = false;
        foreach (var pass in ads.World.Render.Passes)
        {
            for (var i = 0; i < pass.Count; i++) drawn |= ReferenceEquals(pass[i].Texture, read);
        }
        Assert.True(drawn, "the banner does not draw its picture");
    }

    /// <summary>
    /// No unit is created and nothing is loaded or shown: stepping the world is enough to bring the
    /// plugin's own pictures in.
    /// </summary>
    [Fact]
    public void Where_pictures_are_read_on_workers_the_plugins_own_pictures_are_read_from_its_install_before_any_ad_draws_them()
    {
        using var ads = new PluginWorld(assetFolder: GameAssets, picturesOnWorkers: true);
        string[] own = ["Ads/ui/star_full", "Ads/ui/star_empty", "Ads/ui/close", "Ads/ui/panel", "Ads/ui/play"];

        StepUntil(ads, () => own.All(ads.World.Resources.IsCached<Texture>));

        // Asked again after the wait, because StepUntil also returns when time runs out; this way
        // the failure names the missing picture.
        Assert.All(own, path => Assert.True(ads.World.Resources.IsCached<Texture>(path), path));
    }

    /// <summary>
    /// The strip is never shown here, so the listed game's picture has to be asked for by the load
    /// itself.
    /// </summary>
    [Fact]
    public void Where_pictures_are_read_on_workers_the_games_a_strip_lists_beside_its_own_have_their_pictures_read_while_it_loads()
    {
        using var ads = new PluginWorld(assetFolder: GameAssets, picturesOnWorkers: true);
        var (strip, events) = ads.Unit(AdKind.GameTop, AdNetwork.GameOffers, AdGravity.TopLeft);
        events.GameTopRules = [PluginWorld.StarGardenTop, """{"C":"/go/puddlejump","I":"puddlejump-icon.png","T":"Puddle Jump","R":3}"""];
        // Watches Puddle Jump, which appears only in the listed rules; the rule data given to Load
        // names Star Garden.
        bool Read() => ads.World.Resources.IsCached<Texture>("Ads/house/puddlejump-icon");

        strip.Call("Load", PluginWorld.StarGardenTop, 0);
        StepUntil(ads, Read);

        Assert.True(Read(), "the listed game's picture was not read");
    }

    /// <summary>The game's own asset folder, beside its build: it has the ads' pictures, which the test build's has not.</summary>
    static string GameAssets => Path.Combine(Path.GetDirectoryName(DesktopRun.GameDll)!, "Assets");

    /// <summary>Frames until <paramref name="done"/>, for what workers bring in; a generous bound so a busy machine only slows it.</summary>
    static void StepUntil(PluginWorld ads, Func<bool> done)
    {
        // Returns quietly after 30 seconds even if the condition never held, so each caller has to
        // assert its result afterwards.
        var waited = Stopwatch.StartNew();
        while (!done() && waited.Elapsed < TimeSpan.FromSeconds(30)) ads.Step();
    }
}
