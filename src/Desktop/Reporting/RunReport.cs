using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Playroom.Engine.Input;
using Playroom.Engine.Logging;

namespace Playroom.Desktop.Reporting;

/// <summary>What a run measured, written as JSON with --report.</summary>
internal sealed class RunReport
{
    /// <summary>
    /// Update times of the first this-many seconds of play are left out of the warm figures, and of the
    /// first <see cref="WarmUpRealSeconds"/> of real time: a fast headless run plays its first ten
    /// seconds in a blink, before the JIT has compiled the frame's code at its higher tier.
    /// </summary>
    public const double WarmUpSeconds = 10;

    public const double WarmUpRealSeconds = 1;

    readonly List<string> _levels = [];
    readonly Dictionary<string, double> _levelSeconds = [];
    double _levelEnteredAt;
    readonly double _startedMillis = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    readonly long _startedAt = Stopwatch.GetTimestamp();
    double _gameSeconds;

    public long Frames { get; set; }

    public int Seed { get; set; }

    public ReplayHash Replay { get; } = new();

    public ErrorLines ErrorLines { get; } = new();

    public FrameHistogram UpdateMicros { get; } = new(0.1);

    /// <summary>Update times after the warm-up (<see cref="WarmUpSeconds"/>).</summary>
    public FrameHistogram UpdateMicrosWarm { get; } = new(0.1);

    public FrameHistogram AllocatedBytes { get; } = new(1);

    /// <summary>Whole frames in the window, drawing included; the first (start-up) frame is not among them.</summary>
    public FrameHistogram FrameMillis { get; } = new(0.01);

    /// <summary>Interstitials up over the game, each from its first frame to the first frame without it.</summary>
    public CoverMeter InterstitialCover { get; } = new();

    /// <summary>Fingers put down during the run: shows that input reached the game.</summary>
    public long TouchesBegan { get; private set; }

    /// <summary>Presses of the back key the game was given (not those an ad on top took).</summary>
    public long BackPresses { get; private set; }

    /// <summary>From the start of the process to the end of the first frame (drawn, in the window).</summary>
    public double? StartupMillis { get; private set; }

    /// <summary>From the start of the process to the end of the first frame that showed a level.</summary>
    public double? FirstLevelMillis { get; private set; }

    public bool IsWarm(double gameSeconds) => gameSeconds >= WarmUpSeconds && Stopwatch.GetElapsedTime(_startedAt).TotalSeconds >= WarmUpRealSeconds;

    /// <summary>The working set once the game has run its first minute (game time): what a long run's memory is compared with.</summary>
    public long? WorkingSetAfterFirstMinute { get; private set; }

    /// <summary>The host has finished a frame at <paramref name="gameSeconds"/> of the game's own time.</summary>
    public void GameTimeReached(double gameSeconds)
    {
        _gameSeconds = gameSeconds;
        if (WorkingSetAfterFirstMinute is null && gameSeconds >= 60) WorkingSetAfterFirstMinute = CurrentWorkingSet();
    }

    static long CurrentWorkingSet()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    public void LevelVisited(string level)
    {
        CountLevelTime();
        _levels.Add(level);
    }

    /// <summary>The game time since the last level was entered goes to that level.</summary>
    void CountLevelTime()
    {
        if (_levels.Count > 0) _levelSeconds[_levels[^1]] = _levelSeconds.GetValueOrDefault(_levels[^1]) + (_gameSeconds - _levelEnteredAt);
        _levelEnteredAt = _gameSeconds;
    }

    /// <summary>The game was given <paramref name="input"/> in <paramref name="frame"/>.</summary>
    public void InputSeen(long frame, InputState input)
    {
        Replay.AddTouches(frame, input);
        for (var i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i).Phase == TouchPhase.Began) TouchesBegan++;
        }
        if (input.BackPressed) BackPresses++;
    }

    /// <summary>The host has finished a frame (and drawn it, in the window) that took <paramref name="millis"/>.</summary>
    public void FrameDone(double? millis = null)
    {
        if (StartupMillis is null)
        {
            StartupMillis = SinceProcessStart();
        }
        else if (millis is { } frame)
        {
            FrameMillis.Add(frame);
        }
        if (FirstLevelMillis is null && _levels.Count > 0) FirstLevelMillis = SinceProcessStart();
    }

    double SinceProcessStart() => _startedMillis + Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds;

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
        CountLevelTime();
        var data = new ReportData
        {
            Frames = Frames,
            Seed = Seed,
            ReplayHash = Replay.Text,
            Touches = TouchesBegan,
            BackPresses = BackPresses,
            Levels = [.. _levels],
            LevelSeconds = _levelSeconds.ToDictionary(level => level.Key, level => Math.Round(level.Value, 1)),
            Errors = log.ErrorCount,
            Exceptions = log.ExceptionCount,
            ErrorLines = ErrorLines.ToArray(),
            UpdateMicros = Percentiles.Of(UpdateMicros),
            UpdateMicrosWarm = UpdateMicrosWarm.Count == 0 ? null : Percentiles.Of(UpdateMicrosWarm),
            AllocatedBytesPerFrame = new AllocationFigures(AllocatedBytes.Percentile(50), AllocatedBytes.Max),
            FrameMillis = FrameMillis.Count == 0 ? null : Percentiles.Of(FrameMillis),
            MaxFrameMillis = FrameMillis.Count == 0 ? null : FrameMillis.Max,
            PeakWorkingSetBytes = Process.GetCurrentProcess().PeakWorkingSet64,
            WorkingSetBytes = WorkingSetAfterFirstMinute is { } afterMinute ? new WorkingSetFigures(afterMinute, CurrentWorkingSet()) : null,
            StartupMillis = StartupMillis,
            FirstLevelMillis = FirstLevelMillis,
            InterstitialCover = CoverFigures.Of(InterstitialCover, _gameSeconds),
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

internal sealed record Percentiles(double P50, double P99)
{
    // Three decimals are finer than the histogram's buckets already.
    public static Percentiles Of(FrameHistogram histogram) => new(Math.Round(histogram.Percentile(50), 3), Math.Round(histogram.Percentile(99), 3));
}

internal sealed record AllocationFigures(double P50, double Max);

internal sealed record WorkingSetFigures(long AfterFirstMinute, long AtEnd);

/// <summary>Showings counted, their lengths in game seconds, and the share of the run's game time they covered.</summary>
internal sealed record CoverFigures(long Shown, Percentiles Seconds, double MaxSeconds, double ShareOfRun)
{
    public static CoverFigures? Of(CoverMeter meter, double gameSeconds) => meter.Seconds.Count == 0 ? null : new(
        meter.Seconds.Count, Percentiles.Of(meter.Seconds), Math.Round(meter.Seconds.Max, 3),
        gameSeconds > 0 ? Math.Round(meter.TotalSeconds / gameSeconds, 5) : 0);
}

internal sealed record ReportData
{
    public long Frames { get; init; }

    public int Seed { get; init; }

    /// <summary>Equal in two runs exactly when they saw the same touches and wrote the same log lines in the same frames.</summary>
    public string ReplayHash { get; init; } = "";

    public long Touches { get; init; }

    public long BackPresses { get; init; }

    public string[] Levels { get; init; } = [];

    /// <summary>Game seconds spent in each level entered, from its entry to the next level's (the preloader and the settings overlay count to the level before them).</summary>
    public Dictionary<string, double> LevelSeconds { get; init; } = [];

    public int Errors { get; init; }

    public int Exceptions { get; init; }

    public ErrorLine[] ErrorLines { get; init; } = [];

    public Percentiles UpdateMicros { get; init; } = new(0, 0);

    /// <summary>After the warm-up; none when the run was shorter.</summary>
    public Percentiles? UpdateMicrosWarm { get; init; }

    public AllocationFigures AllocatedBytesPerFrame { get; init; } = new(0, 0);

    /// <summary>Only in the window: headless frames have no drawing to time.</summary>
    public Percentiles? FrameMillis { get; init; }

    /// <summary>The longest frame after the first, in the window.</summary>
    public double? MaxFrameMillis { get; init; }

    public long PeakWorkingSetBytes { get; init; }

    /// <summary>After the first minute of game time and at the end; none for a shorter run.</summary>
    public WorkingSetFigures? WorkingSetBytes { get; init; }

    public double? StartupMillis { get; init; }

    public double? FirstLevelMillis { get; init; }

    /// <summary>None when no interstitial was shown and closed.</summary>
    public CoverFigures? InterstitialCover { get; init; }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(ReportData))]
internal sealed partial class ReportJson : JsonSerializerContext;
