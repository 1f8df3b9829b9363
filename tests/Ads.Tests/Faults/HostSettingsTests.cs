/*
 * Follows unusable server addresses from the settings to the requests. The first test reads the
 * hosts the service settled on and the single warning it logged, the second calls AdServerExchange
 * directly, and the third lets a whole start fall through to the reserve copy on a real server.
 * That server and its database are shared by the tests of the class.
 */
using Playroom.Ads.Tests.Support;
using Zumel.Ads;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Qurators;

namespace Playroom.Ads.Tests.Faults;

/// <summary>Server addresses that are not http(s): checked once when the settings are read, and never an exception on a send.</summary>
public sealed class HostSettingsTests(RealServer server) : IClassFixture<RealServer>
{
    /// <summary>
    /// Serves as a well-formed address to compare against; the host tests look at which role
    /// receives it, not at any answer from it.
    /// </summary>
    const string Good = "http://127.0.0.1:9";

    /// <summary>
    /// Reads through the static facade, so it is valid only after Create.
    /// </summary>
    static AdServerHosts Hosts => ((Zumel.Ads.SDK.Ads)ZumelAds._get).m_hosts;

    /// <summary>Settings, the one warning they give, and the hosts the service then uses (curator, session, event, crash, reserve).</summary>
    public static TheoryData<ZumelAdsSettings, string, string[]> BadHosts => new()
    {
        {
            new() { Server = Good, EventHost = "127.0.0.1:5080" },
            $"the setting EventHost is not an http:// or https:// address; the Server address {Good} is used instead",
            [Good, Good, Good, Good, Good]
        },
        {
            new() { CuratorHost = "ftp://127.0.0.1:5080", ReserveHost = Good + "/" },
            "the setting CuratorHost is not an http:// or https:// address; there is no Server address either, so its requests fail at once",
            ["", "", "", "", Good]
        },
        {
            new() { Server = "not a url", ReserveHost = Good },
            "the setting Server is not an http:// or https:// address; it is not used, so the roles without a host of their own have no server",
            ["", "", "", "", Good]
        },
        {
            new() { Server = Good, SessionHost = "https://sessions.test/?token=x" },
            $"the setting SessionHost is not an http:// or https:// address; the Server address {Good} is used instead",
            [Good, Good, Good, Good, Good]
        },
    };

    /// <summary>
    /// A role with a missing or unusable host falls back to Server, and to an empty text when
    /// Server is no use either. The second row also shows that a trailing slash is cut from the
    /// reserve host, and the last that an https address with a query is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadHosts))]
    public void An_unusable_host_is_named_once_with_what_is_used_instead(ZumelAdsSettings hosts, string warning, string[] used)
    {
        // Only the host fields come from the row. No row sets CrashHost, so the crash role shows
        // the plain fallback to Server.
        var settings = Settings.All() with { Server = hosts.Server, CuratorHost = hosts.CuratorHost, SessionHost = hosts.SessionHost, EventHost = hosts.EventHost, ReserveHost = hosts.ReserveHost };
        using var ads = new AdsWorld(settings);
        ads.Create();
        var h = Hosts;
        Assert.Equal(used, new[] { h.Curator, h.Session, h.Event, h.Crash, h.Reserve });
        Assert.Equal(1, ads.LogLines("ZumelAds: " + warning));
        Assert.Equal(1, ads.LogLines("is not an http:// or https:// address"));
        // The warning names the setting but must not print its value, since an address can carry a
        // token in its query.
        Assert.DoesNotContain("token=x", ads.LogText, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("127.0.0.1:5080")]
    [InlineData("ftp://127.0.0.1:5080")]
    [InlineData("not a url")]
    public async Task An_exchange_that_cannot_be_made_is_a_failed_answer(string host)
    {
        using var exchange = new AdServerExchange(TimeSpan.FromSeconds(5));
        var posted = await exchange.PostAsync(host + "/api/ETClick", [new("Bundle", "b")], gzip: false, readBody: false);
        var got = await exchange.GetAsync(host + "/stat/init/a/x", gzip: true);
        // The first 29 characters are exactly "the request could not be made"; whatever detail
        // follows is not compared. An exception from either call would fail the test before this
        // point.
        Assert.All([posted, got], answer => Assert.Equal((false, "the request could not be made"), (answer.IsSuccess, answer.Fault[..29])));
    }

    [Fact]
    public void An_init_without_a_usable_curator_host_goes_to_the_reserve_copy()
    {
        using var ads = new AdsWorld(Settings.All() with { CuratorHost = "ftp://127.0.0.1:1", ReserveHost = server.Host, EventHost = server.Host });
        ads.Create();
        Assert.True(ads.StepUntil(() => Qurator._get!._isInitDone), ads.LogText);
        // The newest reserve row is read because other tests in the class may have written to the
        // same database.
        Assert.Equal([0L], server.Column("SELECT os FROM curator_requests WHERE request = 'reserve' ORDER BY id DESC LIMIT 1"));
        Assert.Equal(0, ads.World.Log.ExceptionCount);
    }
}
