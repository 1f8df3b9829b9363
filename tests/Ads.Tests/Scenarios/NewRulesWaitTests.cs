/*
 * Checks how long a banner scenario waits before asking for new rules, using a fixed clock.
 */
using Playroom.Ads.Tests.Support;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests.Scenarios;

public sealed class NewRulesWaitTests
{
    [Fact]
    public void Ten_seconds_after_a_request_and_five_after_a_re_read_it_waits_17_seconds()
    {
        using var ads = new AdsWorld(Settings.All());
        ads.Create();
        var scenario = new ScenarioBanner(true, new FakeLoader(), Rules.Units) { m_clock = () => 1000 };
        scenario.m_timeLastScenarioGet = 990;
        scenario.m_timeLastScenarioGetLocal = 995;

        scenario.GetNewScenario();
        ads.Step();

        Assert.NotNull(scenario.m_threadScenarioLoadNext);
        // One frame has already run, so up to half a second of the 17 may be gone.
        Assert.InRange(scenario.m_waitSecondsLeft, 16.5f, 17f);
    }
}
