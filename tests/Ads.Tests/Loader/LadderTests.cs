/*
 * Checks the price ladder of AdUnitLoader: a load starts at level 2, a reported failure asks again
 * one level lower, and the ladder ends at the rule's least level, or at 0 if that is lower still.
 * Run starts a loader on a recording LadderAdUnit, FailToTheEnd reports failures until the loader
 * answers false, and the tests compare what the unit recorded. The last tests cover a loader
 * without a unit, the calls passed on to the unit and a scenario's first load.
 */
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests.Loader;

public sealed class LadderTests
{
    /// <summary>
    /// The unit has already recorded its first load, at price 2, when this returns, so expected
    /// price lists begin with that 2.
    /// </summary>
    static (AdUnitLoader loader, LadderAdUnit unit) Run(int leastPrice)
    {
        var loader = new AdUnitLoader();
        var unit = new LadderAdUnit();
        loader.SetAdUnit(unit);
        loader.RunLoader(true, leastPrice, 7, 30, "{}");
        return (loader, unit);
    }

    /// <summary>Reports failures until the ladder is used up; the answers in order.</summary>
    static string FailToTheEnd(AdUnitLoader loader)
    {
        var answers = new List<bool>();
        // Stops after the first false; the cap of six keeps a ladder that never ends from hanging
        // the test.
        for (var i = 0; i < 6 && (answers.Count == 0 || answers[^1]); i++) answers.Add(loader.SetLoadFailed());
        return string.Join(",", answers);
    }

    [Theory]
    [InlineData(0, "2,1,0", "True,True,False")]
    [InlineData(1, "2,1", "True,False")]
    [InlineData(2, "2", "False")]
    [InlineData(3, "2", "False")] // above high: the first failure ends the ladder
    [InlineData(-99, "2,1,0", "True,True,False")] // below low: never asks for a level without ids
    public void Failures_walk_down_from_high_to_the_least_level(int leastPrice, string prices, string answers)
    {
        var (loader, unit) = Run(leastPrice);

        Assert.Equal(answers, FailToTheEnd(loader));
        Assert.Equal(prices, string.Join(",", unit.Prices));
    }

    [Fact]
    public void Every_attempt_carries_the_rules_show_flag_id_and_data()
    {
        var (loader, unit) = Run(0);
        FailToTheEnd(loader);

        Assert.Equal(["2:7:{}:True", "1:7:{}:True", "0:7:{}:True"], unit.Loads);
    }

    /// <summary>
    /// For (0, 1) the loads are 2, then 1 after the failure; the success sends the next load back
    /// to 2, and the closing failures add 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "2,2,1,0")]
    [InlineData(0, 1, "2,1,2,1,0")]
    [InlineData(0, 2, "2,1,0,2,1,0")]
    [InlineData(1, 1, "2,1,2,1")]
    [InlineData(2, 0, "2,2")]
    public void A_success_at_any_level_starts_the_next_load_high_again(int leastPrice, int failuresBeforeSuccess, string prices)
    {
        var (loader, unit) = Run(leastPrice);
        for (var i = 0; i < failuresBeforeSuccess; i++) Assert.True(loader.SetLoadFailed());

        loader.SetLoadReady();
        loader.RunLoaderNext();
        FailToTheEnd(loader);

        Assert.Equal(prices, string.Join(",", unit.Prices));
    }

    [Fact]
    public void A_new_rule_mid_ladder_starts_high_with_its_own_least_level()
    {
        var (loader, unit) = Run(0);
        loader.SetLoadFailed();

        // Rule 7 stands at level 1 here; rule 8 restarts at 2, and its own least level 1 leaves
        // room for one successful step down.
        loader.RunLoader(false, 1, 8, 15, "");
        Assert.Equal("True,False", FailToTheEnd(loader));

        Assert.Equal(["2:7:{}:True", "1:7:{}:True", "2:8::False", "1:8::False"], unit.Loads);
    }

    [Fact]
    public void A_cleared_loader_loads_without_a_rule_id()
    {
        var (loader, unit) = Run(0);

        loader.Clear();
        // Clear resets the rule id to -1 but keeps the level, data and show flag, so the failure
        // still steps from 2 to 1.
        loader.SetLoadFailed();

        Assert.Equal("1:-1:{}:True", unit.Loads[^1]);
    }

    [Fact]
    public void Without_an_ad_unit_nothing_is_loaded_shown_or_ready()
    {
        var loader = new AdUnitLoader();

        loader.RunLoader(true, 0, 7, 30, "{}");
        loader.SetLoadFailed();
        loader.Hide();
        loader.OnTimerFinish();

        Assert.Equal(EAdUnitLoadStatus._NONE, loader.ShowAdUnitReady());
        Assert.False(loader.IsReady());
    }

    [Theory]
    [InlineData(true, EAdUnitLoadStatus._READY)]
    [InlineData(false, EAdUnitLoadStatus._FAILED)]
    public void Show_hide_and_display_end_reach_the_ad_unit(bool ready, EAdUnitLoadStatus status)
    {
        var (loader, unit) = Run(0);
        unit.Ready = ready;

        Assert.Equal(status, loader.ShowAdUnitReady());
        Assert.Equal(ready, loader.IsReady());
        loader.Hide();
        loader.OnTimerFinish();

        // The 30 is the showing time Run gave to RunLoader; the end of the display timer arrives
        // as Destroy.
        Assert.Equal(["Show 30", "Hide", "Destroy"], unit.Calls);
    }

    [Fact]
    public void A_scenario_loads_its_first_rule_high_and_its_show_request_before_any_ad_unit_does_nothing()
    {
        var unit = new LadderAdUnit();
        var scenario = new ScenarioInterstitial(new AdUnitLoader(), (_, _, _) => unit);
        var rule = Scenarios.Rules.Cross(5);

        Assert.Equal(EAdUnitLoadStatus._NONE, scenario.mi_adUnitLoader.ShowAdUnitReady());
        // SetScenario returns a delegate; the load is expected only once that has been invoked.
        scenario.SetScenario([rule])();

        Assert.Equal([2], unit.Prices);
        Assert.Contains(":5:", unit.Loads[0]);
    }
}
