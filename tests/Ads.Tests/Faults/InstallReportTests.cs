/*
 * Starts the service three times on one data folder, so the unreported flag has to survive from
 * one start to the next. The first start meets a failing server, the second a relay to the real
 * one, and the third shows that nothing is left to send.
 */
using Playroom.Ads.Tests.Support;
using Zumel.Ads.SDK.Core;

namespace Playroom.Ads.Tests.Faults;

/// <summary>The first start's install report, kept as not yet reported in the local store until the server takes it.</summary>
public sealed class InstallReportTests(RealServer server) : IClassFixture<RealServer>
{
    [Theory]
    [InlineData(503, 1)]
    [InlineData(400, 0)]
    public void A_failed_install_report_with_an_empty_referrer_goes_again_at_the_next_start_unless_it_was_refused_for_good(int status, int sentAgain)
    {
        var data = Directory.CreateTempSubdirectory("playroom-ads-install-").FullName;
        try
        {
            // These blocks end before the next start, so the first world is disposed before
            // another opens its folder.
            using (var failing = new FaultyServer { Answer = path => path == "/api/install" ? (status, []) : (200, []) })
            using (var first = new AdsWorld(Settings.All(failing.Host), dataFolder: data))
            {
                // Set before Create, because the report goes out during the start.
                first.Plugin.Referrer = "";
                first.Create();
                first.RunFor(1f);
                Assert.Equal(1, failing.Count("/api/install"));
                Assert.Equal(sentAgain == 1, dbLocal._get!._isInstallNotReported);
            }
            using (var relay = new FaultyServer(server.Host))
            using (var second = new AdsWorld(Settings.All(relay.Host), dataFolder: data))
            {
                second.Create();
                second.RunFor(1f, settled: () => relay.Deciding == 0);
                Assert.Equal(sentAgain, relay.Count("/api/install"));
                // An accepted report with an empty referrer is stored as one row holding null,
                // while a refused one leaves no row. Filtering by client id keeps the two cases
                // apart in the shared database.
                Assert.Equal(sentAgain == 1 ? [null] : [], server.Column("SELECT referrer FROM installs WHERE client_id = $c", ("$c", DevInfo._get!._CLIENT_ID)));
                Assert.False(dbLocal._get!._isInstallNotReported);
            }
            using var quiet = new FaultyServer();
            using var third = new AdsWorld(Settings.All(quiet.Host), dataFolder: data);
            third.Create();
            third.RunFor(1f);
            Assert.Equal(0, quiet.Count("/api/install"));
        }
        finally
        {
            // The third world is disposed when the try block ends, so the folder is deleted only
            // after its last user.
            Directory.Delete(data, true);
        }
    }
}
