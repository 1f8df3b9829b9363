using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

/// <summary>
/// A client whose request timed out sends the same form again. Events, ratings, crash reports and the install report
/// are stored once however often they arrive; session reports repeat with the same fields on purpose and are all kept.
/// </summary>
public sealed class ResentRequestTests(SharedServer shared) : IClassFixture<SharedServer>
{
    readonly TestServer _server = shared.Server;

    /// <summary>The form of one request per path; <c>variant</c> makes a new request of the same kind.</summary>
    static readonly Dictionary<string, Func<string, int, List<(string, string)>>> Forms = new()
    {
        ["/api/ETAdLoaded"] = Event,
        ["/api/ETLoadFailed"] = (device, variant) => [.. Event(device, variant), ("ErrorType", "3")],
        ["/api/ETShow"] = (device, variant) => [.. Event(device, variant), ("RuleId", "11")],
        ["/api/ETShowError"] = (device, variant) => [.. Event(device, variant), ("Error", "not ready")],
        ["/api/ETClick"] = (device, variant) => [.. Event(device, variant), ("RuleId", "11")],
        ["/api/ETReward"] = (device, variant) => [.. Event(device, variant), ("RuleId", "31"), ("RewardIgnore", "0")],
        ["/api/ETRateApp"] = (device, variant) => [.. Event(device, variant), ("RuleId", "9")],
        ["/report"] = (device, variant) =>
            [.. ClientForms.Basic(device), ("Details", "U_SDK: Qurator: OnRewardData: ???"), ("Report", "403: _json.Length = 0"), ("T", $"{Time(variant)}")],
        ["/api/install"] = (device, variant) => [.. ClientForms.Basic(device), ("SDKVerC", "6.0.3d"), ("UtmRaw", $"utm_source=shelf{variant}")],
        ["/api/session"] = (device, variant) =>
            [.. ClientForms.Basic(device), ("OSV", "14"), ("BundleVer", "42"), ("TimerSec", $"{13 + variant}"), ("SDKVerC", "6.0.3d")],
    };

    /// <summary>Path, table, and whether a repeat of the same form is a resend.</summary>
    public static TheoryData<string, string, bool> Routes => new()
    {
        { "/api/ETAdLoaded", "ad_events", true },
        { "/api/ETLoadFailed", "ad_events", true },
        { "/api/ETShow", "ad_events", true },
        { "/api/ETShowError", "ad_events", true },
        { "/api/ETClick", "ad_events", true },
        { "/api/ETReward", "ad_events", true },
        { "/api/ETRateApp", "ratings", true },
        { "/report", "crash_reports", true },
        { "/api/install", "installs", true },
        { "/api/session", "sessions", false },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public async Task TheSameFormArrivingAgainIsAnsweredAndStoredOnlyWhenItIsNotAResend(string path, string table, bool resend)
    {
        var device = "again" + path;
        var fields = Forms[path](device, 0);

        // Two copies in flight together, as after a client's time-out on a slow server, and one more afterwards.
        var together = await Task.WhenAll(_server.PostAsync(path, fields), _server.PostAsync(path, fields));
        using var later = await _server.PostAsync(path, fields);

        var answers = together.Append(later).ToList();
        Assert.All(answers, answer => Assert.Equal(200, (int)answer.StatusCode));
        Assert.Equal(resend ? 1 : 3, _server.Count(table, device));
        foreach (var answer in answers) answer.Dispose();
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public async Task DifferentRequestsAreAllStored(string path, string table, bool _)
    {
        var device = "new" + path;
        var form = Forms[path];

        await _server.PostOkAsync(path, form(device, 0));
        await _server.PostOkAsync(path, form(device, 1));
        using var otherApp = await _server.PostAsync(path, form(device, 1), TestServer.Query(TestConfig.OtherAccountId, TestConfig.OtherToken));

        Assert.Equal(200, (int)otherApp.StatusCode);
        Assert.Equal(3, _server.Count(table, device));
    }

    [Fact]
    public async Task TheSameFieldsOnAnotherRouteAreAnotherEvent()
    {
        var fields = Event("route-device", 0);

        await _server.PostOkAsync("/api/ETShow", fields);
        await _server.PostOkAsync("/api/ETClick", fields);

        Assert.Equal(["click", "show"], _server.Column("SELECT event FROM ad_events WHERE client_id = 'route-device' ORDER BY event"));
    }

    static List<(string, string)> Event(string device, int variant) => ClientForms.Event(device, time: Time(variant));

    /// <summary>One frame later for each variant: the same time for a resend, another one for a new event.</summary>
    static long Time(int variant) => 12_345_678 + variant * 16_667;
}
