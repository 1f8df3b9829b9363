using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;
using Zumel.Ads.SDK.Core;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The real game killed (SIGKILL) again and again at seeded random moments while it writes its
/// settings, every run in the same data folder, as a device would keep it. Two kinds of run take
/// turns: a grown-up flipping the overlay's music and sound switches (each flip is saved at once),
/// and a player's start with the ads service, which stores its first-start marks, client id, rules
/// and counters as it comes up. After every kill the settings file still reads as JSON and holds
/// every key it held before, and the next start logs no error and no warning but the one that says
/// it threw away a save the kill cut short.
/// </summary>
public sealed class SettingsKillTests(ITestOutputHelper output)
{
    const int Kills = 50;
    const int Seed = 7_2026;

    /// <summary>The overlay's gate with the game's seed 1 asks 3 × 1; this is the answer 3.</summary>
    static readonly (int X, int Y) GateAnswer = (921, 511);

    static readonly (int X, int Y)[] Switches = [(437, 230), (843, 230)];

    /// <summary>The one key the game deletes itself: the mark of an install report not yet taken by the server.</summary>
    const string DeletedOnPurpose = dbLocal.mk_installNotReported;

    const int SwitchFlips = 300;
    const int FramesBetweenFlips = 12;
    const int FirstFlipFrame = 400;
    const int OverlayFrames = FirstFlipFrame + SwitchFlips * FramesBetweenFlips + 100;

    /// <summary>A run's arguments for a seed of the game, and the latest moment after its first log line to kill it: about when its writes end.</summary>
    sealed record RunKind(string Name, Func<int, string[]> Arguments, int LatestKillMillis);

    [Fact]
    public void The_settings_keep_every_key_through_fifty_kills_and_the_next_start_is_clean()
    {
        using var run = new DesktopRun();
        var script = WriteSwitchScript(run.Folder);
        var data = Path.Combine(run.Folder, "data");
        RunKind[] kinds =
        [
            new("overlay", _ => ["--headless", "--scene", "1", "--ads", "off", "--seed", "1", "--frames", OverlayFrames.ToString(), "--script", script, "--data", data], 700),
            new("start with ads", seed => ["--headless", "--ads", "on", "--seed", seed.ToString(), "--frames", "1200", "--data", data], 900),
        ];
        var random = new Random(Seed);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var (killed, midSave) = (0, 0);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Kills; i++)
        {
            var kind = kinds[i % kinds.Length];
            var (lines, wasKilled) = RunAndKill(run, kind.Arguments(random.Next(1, 1_000_000)), random.Next(kind.LatestKillMillis));
            var where = $"run {i + 1} ({kind.Name})";
            AssertCleanStart(lines, where);
            if (wasKilled) killed++;
            if (File.Exists(Path.Combine(data, "settings.json.tmp"))) midSave++;
            var now = StoredKeys(data, where);
            var lost = Lost(keys, now);
            Assert.True(lost.Count == 0, $"{where}: keys lost by the kill: {string.Join(", ", lost)}");
            keys = now;
        }

        var (code, last) = run.RunGame([.. kinds[0].Arguments(1), "--report", run.ReportPath]);
        Assert.True(code == 0, last);
        AssertCleanStart(last.Split('\n'), "the start after the last kill");
        var report = run.Report();
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        Assert.Empty(Lost(keys, StoredKeys(data, "the last run")));
        output.WriteLine($"{Kills} runs in {clock.Elapsed.TotalSeconds:F1} s: {killed} killed before their end, {midSave} with a save cut short; {keys.Count} keys kept");
    }

    /// <summary>Starts the game and kills it <paramref name="killAfterMillis"/> after its first log line, unless it ends first.</summary>
    static (IReadOnlyCollection<string> Lines, bool Killed) RunAndKill(DesktopRun run, string[] arguments, int killAfterMillis)
    {
        using var game = new WatchedGame(run, arguments, awaited: _ => true);
        Assert.True(game.WaitForAwaited(TimeSpan.FromSeconds(120)), "the game wrote nothing within 120 s");
        // The kill's moment is the random part of this test; what is checked holds whenever it lands.
        var ended = game.Process.WaitForExit(killAfterMillis);
        if (!ended) game.Process.Kill();
        Assert.True(game.Process.WaitForExit(120_000), "the game did not end after its kill");
        // The timed wait can return before the last lines are read; this one waits for the streams to close.
        game.Process.WaitForExit();
        return (game.Lines, !ended);
    }

    static List<string> Lost(HashSet<string> before, HashSet<string> after) => [.. before.Except(after).Where(k => k != DeletedOnPurpose)];

    static void AssertCleanStart(IEnumerable<string> lines, string where)
    {
        var faults = lines.Where(l => l.Contains("] Error: ", StringComparison.Ordinal)
            || (l.Contains("] Warning: ", StringComparison.Ordinal) && !l.Contains("] Warning: Settings: discarded an unfinished save", StringComparison.Ordinal))).ToList();
        Assert.True(faults.Count == 0, $"{where} logged: {string.Join(Environment.NewLine, faults)}");
    }

    /// <summary>Every key in the settings file, which must be a JSON object of typed groups; none when there is no file yet.</summary>
    static HashSet<string> StoredKeys(string data, string where)
    {
        var path = Path.Combine(data, "settings.json");
        var keys = new HashSet<string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return keys;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(path));
        }
        catch (JsonException e)
        {
            throw new Xunit.Sdk.XunitException($"{where}: the settings file does not read ({e.Message})");
        }
        using (document)
        {
            foreach (var group in document.RootElement.EnumerateObject())
            {
                foreach (var entry in group.Value.EnumerateObject()) keys.Add(entry.Name);
            }
        }
        return keys;
    }

    /// <summary>Passes the gate, then flips music and sound in turn, one flip every few frames.</summary>
    static string WriteSwitchScript(string folder)
    {
        var path = Path.Combine(folder, "switches.json");
        var taps = new List<object>();
        void Tap(int frame, (int X, int Y) at)
        {
            taps.Add(new { frame, finger = 0, phase = "began", x = at.X, y = at.Y });
            taps.Add(new { frame = frame + 4, finger = 0, phase = "ended", x = at.X, y = at.Y });
        }
        Tap(150, GateAnswer);
        for (var flip = 0; flip < SwitchFlips; flip++) Tap(FirstFlipFrame + flip * FramesBetweenFlips, Switches[flip % Switches.Length]);
        File.WriteAllText(path, JsonSerializer.Serialize(taps));
        return path;
    }
}
