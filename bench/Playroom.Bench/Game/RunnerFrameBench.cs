using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Engine.Input;
using Playroom.Game.Framework;
using Playroom.Game.Games.Runner;

namespace Playroom.Bench.Game;

/// <summary>
/// One whole headless frame of the runner. Idle: the character runs on the ground while the five layers
/// scroll, collectables come in groups and the stars on the ground are caught. Busy: besides, a finger
/// taps the sky every third of a second, so that the character flies up and down through the rows,
/// taking off and landing. The run is kept from ending while it is measured.
/// </summary>
[MemoryDiagnoser]
public class RunnerFrameBench
{
    static readonly Vector2 Sky = new(800f, 560f);

    HeadlessHost _host = null!;
    long _frame;

    [Params(false, true)]
    public bool Busy { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.NewHost("runner", out _);
        // Millions of frames are stepped: the countdown's end is unhooked, so that the run never ends.
        BenchScene.Start<Runner_General>(_host, LEVEL_TYPE.Game_Runner)._score!.OnScore_PlayComplete = null;
        // Past every first-time cost: pictures decoded, pools and lists grown.
        for (var i = 0; i < 60 * 60; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => GameSingletons.Reset();

    [Benchmark(Description = "runner frame")]
    public void Frame()
    {
        if (Busy)
        {
            var phase = _frame++ % 20;
            if (phase == 0) _host.Touch(0, TouchPhase.Began, Sky);
            else if (phase == 4) _host.Touch(0, TouchPhase.Ended, Sky);
        }
        _host.Step();
    }
}
