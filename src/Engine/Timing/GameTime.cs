namespace Playroom.Engine.Timing;

/// <summary>
/// The world's frame times. Game time is real time multiplied by <see cref="TimeScale"/>, so a
/// time scale of 0 pauses everything that counts in game time while real-time fades go on.
/// A frame's real delta is capped at <see cref="MaxDeltaTime"/> so that a stall (a window drag,
/// a breakpoint) does not teleport objects.
/// </summary>
public sealed class GameTime
{
    float _timeScale = 1f;
    readonly double _startClock;
    readonly DateTimeOffset _startedAt = DateTimeOffset.Now;
    double _lastClock;

    /// <summary>Starts counting at the clock's current reading: the first frame is as long as the wait before it.</summary>
    internal GameTime(IClock clock)
    {
        _startClock = clock.Seconds;
        _lastClock = _startClock;
    }

    public float MaxDeltaTime { get; set; } = 0.25f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Game-time length of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real length of this frame (capped), unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the first frame.</summary>
    public double Time { get; private set; }

    /// <summary>Sum of the capped real frame lengths since the first frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Uncapped real time since the world's first frame.</summary>
    public double RealTimeSinceStart { get; private set; }

    /// <summary>
    /// The calendar time as the game sees it: the moment the world was made plus the real time since
    /// then, so a headless run on a manual clock lives through its simulated minutes and the window
    /// follows the wall clock.
    /// </summary>
    public DateTimeOffset Now => _startedAt + TimeSpan.FromSeconds(RealTimeSinceStart);

    /// <summary>Number of the current frame; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(IClock clock)
    {
        var now = clock.Seconds;
        var real = Math.Max(0.0, now - _lastClock);
        _lastClock = now;
        UnscaledDeltaTime = (float)Math.Min(real, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        RealTimeSinceStart = now - _startClock;
        FrameCount++;
    }
}
