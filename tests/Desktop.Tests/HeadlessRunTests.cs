/*
 * Runs the real executable without a window and judges it by its exit code, console output and
 * JSON report. The runs cover a monkey session, exact replay from seeds, a bad server setting,
 * unwritable output files and wrong command lines. Each run gets its own temporary folder, so
 * nothing saved by one reaches the next. Successful runs must exit with 0, refused ones with 2 and
 * a message that starts with the program's name.
 */
namespace Playroom.Desktop.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void A_headless_monkey_run_reports_its_frames_without_errors()
    {
        using var run = new DesktopRun();
        var (code, output) = run.RunGame(["--headless", "--level", "demo", "--frames", "600", "--monkey", "1", "--report", run.ReportPath, "--data", run.Folder]);
        Assert.True(code == 0, output);
        var report = run.Report();
        Assert.Equal(600, report.GetProperty("frames").GetInt64());
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        // Without this, a monkey that never touched anything would pass the error checks too.
        Assert.True(report.GetProperty("touches").GetInt64() > 0);
        Assert.Equal(["demo"], report.GetProperty("levels").EnumerateArray().Select(e => e.GetString()));
        Assert.Empty(report.GetProperty("errorLines").EnumerateArray());
        // The first level cannot be ready before startup is over, so the startup time is the lower
        // bound; the upper one is two minutes.
        Assert.InRange(report.GetProperty("firstLevelMillis").GetDouble(), report.GetProperty("startupMillis").GetDouble(), 120_000);
        // Headless frames are not drawn, so there is nothing to time but the update.
        Assert.False(report.TryGetProperty("maxFrameMillis", out _));
    }

    [Fact]
    public void A_monkey_run_without_ads_replays_exactly_from_its_seeds()
    {
        string ReplayHash(string monkey)
        {
            using var run = new DesktopRun();
            var (code, output) = run.RunGame(["--headless", "--ads", "off", "--frames", "1800", "--monkey", monkey, "--report", run.ReportPath, "--data", run.Folder]);
            Assert.True(code == 0, output);
            var report = run.Report();
            Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
            // No --seed is passed, so the game's own seed must come out as 1 while the monkey's
            // varies. Different hashes then stem from the monkey's seed.
            Assert.Equal(1, report.GetProperty("seed").GetInt32());
            return report.GetProperty("replayHash").GetString()!;
        }

        var first = ReplayHash("11");
        Assert.Matches("^[0-9a-f]{16}$", first);
        // A second process in a fresh folder must give the same hash; seed 12 must not, which
        // shows that the hash depends on what was played.
        Assert.Equal(first, ReplayHash("11"));
        Assert.NotEqual(first, ReplayHash("12"));
    }

    [Fact]
    public void A_configured_server_without_a_scheme_is_said_once_and_the_development_server_serves_instead()
    {
        using var run = new DesktopRun();
        var (code, output) = run.RunGame(["--headless", "--frames", "60", "--data", run.Folder], new Dictionary<string, string> { ["ZUMELADS_SERVER"] = "127.0.0.1:5080" });
        Assert.True(code == 0, output);
        Assert.Single(output.Split('\n'), line => line.Contains("not an http:// or https:// address", StringComparison.Ordinal));
        Assert.Contains("Ads: development ad server at http://127.0.0.1:", output);
        // The message may not quote the refused address, so this text must be absent from the
        // whole output.
        Assert.DoesNotContain("127.0.0.1:5080", output);
    }

    [Theory]
    [InlineData("--report", "report.json")]
    [InlineData("--audio-out", "heard.wav")]
    public void An_output_file_that_cannot_be_written_is_refused_before_the_run(string flag, string file)
    {
        using var run = new DesktopRun();
        // A plain file stands where the output path needs a folder, so nothing can be created
        // beneath it, whatever rights the user has.
        var blocker = Path.Combine(run.Folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var (code, output) = run.RunGame(["--headless", "--frames", "1", flag, Path.Combine(blocker, file)]);
        Assert.Equal(2, code);
        Assert.StartsWith($"Playroom: {flag} cannot write '{Path.Combine(blocker, file)}'", output.Trim());
        Assert.Single(output.Trim().Split('\n'));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--level", "nowhere", "--headless", "--frames", "1")]
    [InlineData("--level", "EXIT", "--headless", "--frames", "1")]
    public void A_wrong_command_line_prints_why_and_exits_with_2(params string[] args)
    {
        using var run = new DesktopRun();
        var (code, output) = run.RunGame(args);
        Assert.Equal(2, code);
        // Standard output precedes standard error in this text, so nothing but white space may be
        // printed before the message.
        Assert.StartsWith("Playroom: ", output.Trim());
    }
}
