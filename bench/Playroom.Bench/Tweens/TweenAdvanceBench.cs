using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Bench.Tweens;

/// <summary>
/// One frame with 10,000 running tweens, each on its own object, ping-pong so they run for ever,
/// all linear or with curves cycling through every ease type (the expo and elastic curves cost the
/// most). The empty frame (same objects, no tweens) is the baseline: (frame − empty frame) / 10,000
/// is the cost of one tween per frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TweenAdvanceBench
{
    const int TweenCount = 10_000;
    static readonly EaseType[] EveryCurve = Enum.GetValues<EaseType>();

    HeadlessHost _empty = null!;
    HeadlessHost _values = null!;
    HeadlessHost _moves = null!;
    float _sink;

    [Params(false, true)]
    public bool EveryEase { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _empty = Host(null);
        _values = Host((host, obj, i) => host.World.Tweens.Value(obj, 0f, 1f, 1f + i % 7 * 0.1f).EachStep(Sink)
            .WithEase(Ease(i)).WithLoop(LoopType.PingPong));
        _moves = Host((host, obj, i) => host.World.Tweens.Move(obj, new Vector3(i % 100, i / 100, 0f), 1f + i % 7 * 0.1f, local: true)
            .WithEase(Ease(i)).WithLoop(LoopType.PingPong));
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Step();

    [Benchmark]
    public void ValueTweensFrame() => _values.Step();

    [Benchmark]
    public void MoveTweensFrame() => _moves.Step();

    void Sink(float value) => _sink += value;

    EaseType Ease(int i) => EveryEase ? EveryCurve[i % EveryCurve.Length] : EaseType.Linear;

    static HeadlessHost Host(Action<HeadlessHost, SceneObject, int>? addTween)
    {
        var host = new HeadlessHost();
        for (var i = 0; i < TweenCount; i++)
        {
            var obj = host.World.CreateObject("item");
            addTween?.Invoke(host, obj, i);
        }
        // Past the first frames, so every tween is started and the pools are warm.
        host.Step(3);
        return host;
    }
}
