/*
 * Checks when a scenario drops a rule and which rule it loads next. Make gives an interstitial
 * scenario its rules and invokes the returned delegate, which loads the first usable one;
 * OnShowing then uses rules up, and RunLoadNextAdUnit loads from what is left. The front of
 * ml_listRules is the current rule. The game top strip differs: it keeps its rules and goes round
 * them.
 */
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests.Scenarios;

public sealed class RuleUseTests
{
    const int RealShowing = 99;

    static (ScenarioInterstitial scenario, FakeLoader loader) Make(params ARule[] rules)
    {
        var loader = new FakeLoader();
        var scenario = new ScenarioInterstitial(loader, Rules.Units);
        scenario.SetScenario([.. rules])();
        return (scenario, loader);
    }

    /// <summary>
    /// With limit 2 the first showing leaves rule 7 in front and the second brings rule 8 forward.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void A_limited_rule_gives_way_after_its_limit_of_showings(int limit, int showingsToUseUp)
    {
        var (scenario, _) = Make(Rules.Other(EAdNetworkType.E._EXCHANGE, 7, limit), Rules.Other(EAdNetworkType.E._ZUMEL_ADVERTISING, 8, -1));

        for (var i = 1; i < showingsToUseUp; i++) scenario.OnShowing(RealShowing);
        Assert.Equal(7, scenario.ml_listRules![0].GetRuleId());
        scenario.OnShowing(RealShowing);
        Assert.Equal(8, scenario.ml_listRules![0].GetRuleId());
    }

    /// <summary>
    /// OnShowing also takes a ladder level. With _MEDIUM as least price, level 2 keeps the rule
    /// because a lower one is left to try, while level 1 removes it.
    /// </summary>
    [Theory]
    [InlineData(RealShowing, EAdUnitPrice._MEDIUM, true)]
    [InlineData(2, EAdUnitPrice._MEDIUM, true)]
    [InlineData(1, EAdUnitPrice._MEDIUM, false)]
    public void An_unlimited_rule_stays_until_a_load_fails_at_its_own_least_price(int price, EAdUnitPrice least, bool stays)
    {
        var (scenario, _) = Make(Rules.Other(EAdNetworkType.E._EXCHANGE, 7, -1, least));

        scenario.OnShowing(price);

        Assert.Equal(stays, scenario.ml_listRules!.Count == 1);
    }

    [Fact]
    public void A_cross_promotion_rule_is_used_up_by_one_showing_and_the_next_rule_loads()
    {
        var (scenario, loader) = Make(Rules.Cross(3), Rules.Cross(4));

        scenario.OnShowing(RealShowing);
        scenario.RunLoadNextAdUnit();

        Assert.Equal(["0:3", "0:4"], loader.Loads);
    }

    [Fact]
    public void Rules_without_an_ad_unit_or_without_showings_left_are_passed_over()
    {
        var used = Rules.Other(EAdNetworkType.E._EXCHANGE, 1, 2);
        // Two of two showings are spent before the scenario sees the rule.
        used.m_countShowingValue = 2;

        var (scenario, loader) = Make(Rules.Other(EAdNetworkType.E._IRON_SOURCE, 9, -1), used, Rules.Other(EAdNetworkType.E._ZUMEL_ADVERTISING, 5, 1));

        Assert.Equal(["2:5"], loader.Loads);
        // The skipped rules are removed from the list, not merely passed by.
        Assert.Single(scenario.ml_listRules!);
    }

    [Theory]
    [InlineData(3, "0 1 2 0 1 2 0")]
    [InlineData(1, "0")]
    public void The_game_top_strip_cycles_through_its_rules(int count, string served)
    {
        var loader = new FakeLoader();
        var strip = new ScenarioGameTop(true, loader, Rules.Units);
        var next = strip.SetScenario([.. Enumerable.Range(0, count).Select(i => (ARule)Rules.GameTop("t" + i))]);

        // Each call serves the next rule and the fourth wraps round to the first; a lone rule is
        // loaded once and the other six calls load nothing.
        for (var i = 0; i < 7; i++) next();

        Assert.Equal(served, string.Join(' ', loader.Loads.Select(l => l.Split(':')[1])));
        Assert.Equal(count, strip.ml_listRules!.Count);
    }
}
