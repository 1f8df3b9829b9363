/*
 * Runs the service under a culture whose numbers look different from invariant ones and checks
 * what it writes. Comma builds that culture, and the test makes it current before creating the
 * service, sends one event that gets no answer, then inspects the init form, the event form, the
 * timeout log line and a rule's JSON. The culture object must also still be the current one
 * afterwards.
 */
using System.Globalization;
using Playroom.Ads.Tests.Support;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Qurators;
using Zumel.Ads.SDK.Scenarios;

namespace Playroom.Ads.Tests;

/// <summary>Numbers the service writes (form fields, texts for the plugin, log lines) do not depend on the culture the app runs in.</summary>
public sealed class NumberFormatTests
{
    /// <summary>A culture with a decimal comma and a minus sign that is not the ASCII hyphen.</summary>
    static CultureInfo Comma()
    {
        // InvariantCulture is read-only; its clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NegativeSign = "\u2212";
        return culture;
    }

    [Fact]
    public void The_service_leaves_the_apps_culture_alone_and_writes_invariant_numbers()
    {
        var previous = CultureInfo.CurrentCulture;
        var comma = Comma();
        CultureInfo.CurrentCulture = comma;
        try
        {
            // A null answer leaves the request hanging, so the 0.3 s timeout is logged with its
            // decimal point.
            using var faulty = new FaultyServer { Answer = path => path == "/api/ETLoadFailed" ? null : (200, []) };
            using var ads = new AdsWorld(Settings.All(faulty.Host) with { RequestTimeoutSeconds = 0.3 });
            ads.Create();
            ads.Net.SendEventLoadFailed(EAdNetworkType.E._ERROR, EAdUnitType.E._REWARD, -1, "x", -3);
            ads.RunFor(1f);
            Assert.Same(comma, CultureInfo.CurrentCulture);
            Assert.Equal(0, ads.LogLines("culture"));
            var init = Assert.Single(faulty.Requests, r => r.Path == "/api/init").Body;
            Assert.Equal(["-2"], FaultyServer.Values(init, "AdTypeId"));
            var failed = faulty.Requests.First(r => r.Path == "/api/ETLoadFailed").Body;
            // Three negative numbers, because a culture-bound format would write them with U+2212
            // instead of the hyphen.
            Assert.Equal(["-99", "-1", "-3"], ((string[])["AdNetworkId", "AdPriceLevel", "ErrorType"]).SelectMany(field => FaultyServer.Values(failed, field)));
            Assert.Matches("^[0-9]+$", FaultyServer.Values(failed, "T")[0]);
            Assert.Equal(1, ads.LogLines("/ETLoadFailed failed: no answer within 0.3 s; kept in the queue and retried every 8.9 s"));
            Assert.Equal("""{"C":"/c","I":"i.png","T":"Top","R":-1}""", new RuleGameTop(new TRules { R = -1, T = "Top", C = "/c", I = "i.png" }).GetJson());
        }
        finally
        {
            // Restored even after a failed assertion, or later code on this thread would inherit
            // the comma culture.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
