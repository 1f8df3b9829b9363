using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Playroom.Engine.Logging;

namespace Playroom.Desktop.Reporting;

/// <summary>What a run measured, written as JSON with --report.</summary>
internal sealed class RunReport
{
    readonly List<string> _levels = [];

    public long Frames { get; set; }

    public int Seed { get; set; }

    public ReplayHash Replay { get; } = new();

    public FrameStats UpdateMicros { get; } = new();

    public FrameStats AllocatedBytes { get; } = new();

    public FrameStats FrameMillis { get; } = new();

    /// <summary>Fingers put down during the run: shows that input reached the game.</summary>
    public long TouchesBegan { get; set; }

    /// <summary>From the start of the process to the end of the first frame (drawn, in the window).</summary>
    public double? StartupMillis { get; private set; }

    public void LevelVisited(string level) => _levels.Add(level);

    public void FirstFrameDone() =>
        StartupMillis ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Whether a report can be written at <paramref name="path"/>, tried before the run so a bad path costs nothing; else why not.</summary>
    public static bool CanWrite(string path, out string reason)
    {
        reason = "";
        try
        {
            var existed = File.Exists(path);
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = $"cannot write '{path}': {e.Message}";
            return false;
        }
    }

    /// <summary>Writes the report; a failure (the disk filled up during the run) is one error line, and the run still ends normally.</summary>
    public void Write(string path, Log log)
    {
        var data = new ReportData
        {
            Frames = Frames,
            Seed = Seed,
            ReplayHash = Replay.Text,
            Touches = TouchesBegan,
            Levels = [.. _levels],
            Errors = log.ErrorCount,
            Exceptions = log.ExceptionCount,
            UpdateMicros = new Percentiles(UpdateMicros.Percentile(50), UpdateMicros.Percentile(99)),
            AllocatedBytesPerFrame = new AllocationFigures(AllocatedBytes.Percentile(50), AllocatedBytes.Max),
            FrameMillis = FrameMillis.Count == 0 ? null : new Percentiles(FrameMillis.Percentile(50), FrameMillis.Percentile(99)),
            PeakWorkingSetBytes = Process.GetCurrentProcess().PeakWorkingSet64,
            StartupMillis = StartupMillis,
        };
        try
        {
            File.WriteAllText(path, JsonSerializer.Serialize(data, ReportJson.Default.ReportData));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Report not written to '{path}': {e.Message}");
        }
    }
}

internal sealed record Percentiles(double P50, double P99);

internal sealed record AllocationFigures(double P50, double Max);

internal sealed record ReportData
{
    public long Frames { get; init; }

    public int Seed { get; init; }

    /// <summary>Equal in two runs exactly when they saw the same touches and wrote the same log lines in the same frames.</summary>
    public string ReplayHash { get; init; } = "";

    public long Touches { get; init; }

    public string[] Levels { get; init; } = [];

    public int Errors { get; init; }

    public int Exceptions { get; init; }

    public Percentiles UpdateMicros { get; init; } = new(0, 0);

    public AllocationFigures AllocatedBytesPerFrame { get; init; } = new(0, 0);

    /// <summary>Only in the window: headless frames have no drawing to time.</summary>
    public Percentiles? FrameMillis { get; init; }

    public long PeakWorkingSetBytes { get; init; }

    public double? StartupMillis { get; init; }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(ReportData))]
internal sealed partial class ReportJson : JsonSerializerContext;
