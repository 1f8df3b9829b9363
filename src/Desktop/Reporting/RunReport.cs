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

    public void Write(string path, Log log)
    {
        var data = new ReportData
        {
            Frames = Frames,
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
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllText(path, JsonSerializer.Serialize(data, ReportJson.Default.ReportData));
    }
}

internal sealed record Percentiles(double P50, double P99);

internal sealed record AllocationFigures(double P50, double Max);

internal sealed record ReportData
{
    public long Frames { get; init; }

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
