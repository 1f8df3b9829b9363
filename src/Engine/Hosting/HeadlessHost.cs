using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Logging;
using Playroom.Engine.Platform;
using Playroom.Engine.Scene;
using Playroom.Engine.Timing;

namespace Playroom.Engine.Hosting;

/// <summary>
/// A world without a window, stepped by hand on a manual clock: what tests, benchmarks and the
/// desktop's --headless mode run on. Touches are given in screen pixels (y up) for a frame to come.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    readonly ManualClock _clock = new();
    readonly ScriptedInputSource _input = new();

    public HeadlessHost(string? assetFolder = null, string? dataFolder = null, HeadlessPlatform? platform = null, Log? log = null, int seed = WorldSetup.DefaultSeed)
    {
        Platform = platform ?? new HeadlessPlatform();
        var setup = new WorldSetup
        {
            Clock = _clock,
            Platform = Platform,
            Input = _input,
            Log = log ?? new Log(),
            DataFolder = dataFolder,
            Seed = seed,
        };
        World = new World(assetFolder is null ? setup : setup with { AssetFolder = assetFolder });
        Platform.Log ??= World.Log;
    }

    public World World { get; }

    public HeadlessPlatform Platform { get; }

    public ManualClock Clock => _clock;

    public ScriptedInputSource Input => _input;

    public Log Log => World.Log;

    /// <summary>Frame length used by <see cref="Step(int)"/>.</summary>
    public float FrameTime { get; set; } = DefaultFrameTime;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(FrameTime);
            World.Step();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Reports a touch in the next frame.</summary>
    public void Touch(int fingerId, TouchPhase phase, Vector2 screenPosition) => _input.AddNext(fingerId, phase, screenPosition);

    /// <summary>Reports a touch in frame <paramref name="frame"/> (the first frame is 1).</summary>
    public void Touch(long frame, int fingerId, TouchPhase phase, Vector2 screenPosition) =>
        _input.Add(new ScriptedTouch(frame, fingerId, phase, screenPosition));

    /// <summary>A tap: finger down in the next frame, up in the frame after, each stepped.</summary>
    public void Tap(Vector2 screenPosition, int fingerId = 0)
    {
        Touch(fingerId, TouchPhase.Began, screenPosition);
        Step();
        Touch(fingerId, TouchPhase.Ended, screenPosition);
        Step();
    }

    public void PressBack() => _input.PressBackNext();
}
