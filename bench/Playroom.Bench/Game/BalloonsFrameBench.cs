using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Engine.Input;
using Playroom.Game.Framework;
using Playroom.Game.Games.Balloons;
using Playroom.Game.Widgets;

namespace Playroom.Bench.Game;

/// <summary>
/// One whole headless frame of the balloons game, the countdown set far off so the round never
/// ends. Idle: balloons coming, swaying and rising out with nobody touching them. Busy: a finger
/// pops the lowest balloon every tenth frame, so bursts of confetti and birds are always flying.
/// </summary>
[MemoryDiagnoser]
public class BalloonsFrameBench
{
    const float PixelsPerUnit = 360f;

    HeadlessHost _host = null!;
    Balloons_General _scene = null!;
    long _frame;
    bool _fingerDown;

    [Params(false, true)]
    public bool Busy { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.NewHost("balloons", out _);
        _scene = BenchScene.Start<Balloons_General>(_host, LEVEL_TYPE.Game_Balloons);
        _scene._score!.Set(Score_Main.TimeKey, 1_000_000, false);
        // Past every first-time cost: the pool filled for the sky, bursts and lists grown.
        for (var i = 0; i < 60 * 40; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => GameSingletons.Reset();

    [Benchmark(Description = "balloons frame")]
    public void Frame()
    {
        if (Busy && ++_frame % 10 == 0) Touch();
        _host.Step();
    }

    /// <summary>Down on the lowest balloon that can be popped, up again on the next touch frame.</summary>
    void Touch()
    {
        if (_fingerDown)
        {
            _host.Touch(0, TouchPhase.Ended, Vector2.Zero);
            _fingerDown = false;
            return;
        }
        Balloons_Balloon? lowest = null;
        foreach (var balloon in _scene._balloons!._balloons)
        {
            if (balloon.IsPoppable && balloon.Transform.Position.Y > -0.8f && (lowest is null || balloon.Transform.Position.Y < lowest.Transform.Position.Y)) lowest = balloon;
        }
        if (lowest is null) return;
        var at = lowest._spriteRenderer!.Bounds.Center;
        _host.Touch(0, TouchPhase.Began, new Vector2(640f + at.X * PixelsPerUnit, 360f + at.Y * PixelsPerUnit));
        _fingerDown = true;
    }
}
