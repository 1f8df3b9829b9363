/*
 * Checks the figures that go into a run's report: frame percentiles, error lines and time per
 * level. The histogram is held against exact values from the sorted samples, then fed odd values.
 * Error lines and level times are driven directly through ErrorLines and RunReport, with no game
 * running; only the level test writes a file, in a temporary folder it deletes.
 */
using Playroom.Desktop.Reporting;
using Playroom.Engine.Logging;

namespace Playroom.Desktop.Tests;

public sealed class RunReportTests
{
    [Theory]
    [InlineData("frame times around 5 ms with a long tail", 0.01)]
    [InlineData("allocations of 0 to 64 KB", 1.0)]
    public void Percentiles_from_the_histogram_are_within_its_bucket_width_of_the_exact_ones(string what, double resolution)
    {
        var random = new Random(3);
        var histogram = new FrameHistogram(resolution);
        var samples = new double[200_000];
        for (var i = 0; i < samples.Length; i++)
        {
            // The second shape runs from 5 up to about 273 (5 × e^4); the product of two random
            // factors crowds the samples near 5 and leaves few in the tail.
            samples[i] = resolution == 1.0 ? random.Next(0, 65_536) : 5 * Math.Exp(random.NextDouble() * random.NextDouble() * 4);
            histogram.Add(samples[i]);
        }
        Array.Sort(samples);
        foreach (var percent in new[] { 50.0, 90.0, 99.0 })
        {
            // Nearest rank, counted from 1: for 50 percent of 200,000 samples it is the 100,000th,
            // at index 99,999.
            var exact = samples[(int)Math.Ceiling(percent / 100 * samples.Length) - 1];
            Assert.InRange(histogram.Percentile(percent), exact * 0.975, exact * 1.025);
        }
        Assert.Equal(samples[^1], histogram.Max);
        Assert.Equal(samples.Length, histogram.Count);
        Assert.True(histogram.Percentile(100) <= histogram.Max, what);
    }

    [Fact]
    public void Zero_negative_and_huge_samples_are_counted_without_breaking_the_figures()
    {
        var histogram = new FrameHistogram(0.1);
        Assert.Equal(0, histogram.Percentile(50));
        foreach (var value in new[] { 0, -3, double.NaN, 1e30 }) histogram.Add(value);
        Assert.Equal(4, histogram.Count);
        // The middle of four samples is the second lowest; 0, -3 and NaN all count at the bottom,
        // so the answer is 0 and not -3 or NaN.
        Assert.Equal(0, histogram.Percentile(50));
        Assert.Equal(1e30, histogram.Max);
        Assert.Equal(1e30, histogram.Percentile(100));
    }

    [Fact]
    public void Error_lines_are_counted_by_text_and_only_the_first_twenty_kinds_are_kept()
    {
        var lines = new ErrorLines();
        for (var i = 0; i < 3; i++) lines.Add(new LogEntry(i, LogLevel.Error, "Not found = Sounds/x"));
        lines.Add(new LogEntry(4, LogLevel.Warning, "only a warning"));
        for (var i = 0; i < 30; i++) lines.Add(new LogEntry(5, LogLevel.Error, $"kind {i}"));

        var kept = lines.ToArray();
        Assert.Equal(ErrorLines.MostLines, kept.Length);
        Assert.Equal(new ErrorLine("Not found = Sounds/x", 3), kept[0]);
        // The "Not found" text takes the first of the twenty places, so kinds 0 to 18 fill the
        // other nineteen and kinds 19 to 29 are dropped.
        Assert.Equal(new ErrorLine("kind 18", 1), kept[^1]);
        Assert.DoesNotContain(kept, line => line.Text == "only a warning");
    }

    [Fact]
    public void Each_level_is_given_the_game_time_from_its_entry_to_the_next_entry_and_the_last_one_to_the_end()
    {
        var report = new RunReport();
        var folder = Directory.CreateTempSubdirectory("playroom-report-").FullName;
        try
        {
            foreach (var (seconds, level) in new[] { (0.5, "Menu"), (10.5, "Start"), (12.0, "Menu"), (30.0, "Kitchen") })
            {
                // The clock moves before the level changes, so the time up to this moment goes to
                // the level being left.
                report.GameTimeReached(seconds);
                report.LevelVisited(level);
            }
            report.GameTimeReached(40.0);
            var path = Path.Combine(folder, "report.json");
            report.Write(path, new Log());

            var levelSeconds = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("levelSeconds");
            var read = levelSeconds.EnumerateObject().ToDictionary(level => level.Name, level => level.Value.GetDouble());
            // Menu was entered twice and its stays add up: 0.5 to 10.5 and 12 to 30 give 10 + 18.
            // The half second before the first entry belongs to no level.
            Assert.Equal(new Dictionary<string, double> { ["Menu"] = 28.0, ["Start"] = 1.5, ["Kitchen"] = 10.0 }, read);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
