using System.Text.Json;
using Microsoft.Data.Sqlite;
using Playroom.Desktop.Ads;
using Playroom.Desktop.Hosting;
using Playroom.Engine.Logging;
using Zumel.Ads.SDK;

namespace Playroom.Desktop.Tests;

/// <summary>
/// Ten simulated minutes of the desktop app with the ads plugin's simulated networks and audience,
/// against the embedded development ad server: a child goes from the kitchen to the hub and back
/// every 40 seconds. What reaches the server's database must follow from the configurations.
/// </summary>
public sealed class AdsSoakTests
{
    const int Frames = 36_000;
    const double Minutes = Frames / 60.0 / 60.0;

    [Fact]
    public void Ten_minutes_leave_loads_failures_showings_clicks_and_rewards_in_the_proportions_configured()
    {
        using var run = new DesktopRun();
        var script = Path.Combine(run.Folder, "levels.json");
        File.WriteAllText(script, LevelRounds());
        var (code, output) = run.RunGame(["--headless", "--level", "Kitchen", "--frames", $"{Frames}", "--ads-audience", "7", "--script", script,
            "--report", run.ReportPath, "--data", run.Folder], timeoutSeconds: 240);
        Assert.True(code == 0, output);
        Assert.Equal(0, run.Report().GetProperty("exceptions").GetInt32());

        var plugin = AdsPluginConfigReader.Read(Path.Combine(Path.GetDirectoryName(DesktopRun.GameDll)!, AdsPluginConfig.FileName), new Log());
        var ads = ZumelAdsSettingsReader.Read(File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(DesktopRun.GameDll)!, "Assets", "ZumelAds.json")), _ => null);
        var db = new Events(Path.Combine(run.Folder, AdServerWiring.DatabaseName));

        // Banners, interstitials and rewarded videos were all shown; interstitials at most once per period.
        Assert.True(db.Count("show", 0) > 0 && db.Count("show", 2) > 0, db.Summary);
        Assert.InRange(db.Count("show", 1), 1, (int)(Minutes * 60 / ads.InterstitialPeriodShow) + 1);
        // The maker's rewarded videos report their loads; the maker's networks report what they could not fill.
        Assert.True(db.Count("loaded", 2) > 0, db.Summary);
        Assert.True(db.Count("load_failed") > 0, db.Summary);
        // Watched to the end at the audience's rate, give or take chance over a few videos.
        var watched = (double)db.Count("reward") / db.Count("show", 2);
        Assert.InRange(watched, plugin.Audience.WatchRewardToEndRate - 0.4, 1.0);
        // Taps at the audience's rate at most, and at least some while a banner was up.
        Assert.InRange(db.Count("click"), 1, (int)Math.Ceiling(plugin.Audience.ClicksPerMinute * Minutes * 2));
        // A session report every period of the sample app (13 s) of active time.
        Assert.InRange(db.Sessions, (int)(Minutes * 60 / 13) - 2, (int)(Minutes * 60 / 13) + 1);
    }

    /// <summary>Back from the kitchen to the hub, and from the hub's play button to the kitchen, in rounds of 40 s.</summary>
    static string LevelRounds()
    {
        var touches = new List<object>();
        void Tap(int frame, int x, int y)
        {
            touches.Add(new { frame, finger = 0, phase = "began", x, y });
            touches.Add(new { frame = frame + 6, finger = 0, phase = "ended", x, y });
        }
        for (var round = 600; round < Frames; round += 2400)
        {
            Tap(round, 118, 98);
            Tap(round + 1200, 963, 390);
        }
        return JsonSerializer.Serialize(touches);
    }

    sealed class Events
    {
        readonly Dictionary<(string Event, int Type), int> _counts = [];

        public Events(string path)
        {
            using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly");
            connection.Open();
            using (var query = connection.CreateCommand())
            {
                query.CommandText = "SELECT event, ad_type, COUNT(*) FROM ad_events GROUP BY event, ad_type";
                using var rows = query.ExecuteReader();
                while (rows.Read()) _counts[(rows.GetString(0), rows.GetInt32(1))] = rows.GetInt32(2);
            }
            using var sessions = connection.CreateCommand();
            sessions.CommandText = "SELECT COUNT(*) FROM sessions";
            Sessions = Convert.ToInt32(sessions.ExecuteScalar());
        }

        public int Sessions { get; }

        public string Summary => string.Join(", ", _counts.Select(c => $"{c.Key.Event}/{c.Key.Type}: {c.Value}"));

        public int Count(string name, int? type = null) => _counts.Where(c => c.Key.Event == name && (type is null || c.Key.Type == type)).Sum(c => c.Value);
    }
}
