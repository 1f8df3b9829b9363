using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bedroom;
using Playroom.Game.Input;

namespace Playroom.Bench.Game;

/// <summary>
/// One whole headless frame of the bedroom (touches, updates, skeletons, routines, tweens, particles,
/// render list). Idle: the night is over, the character lies awake in the daylight in its idle loop.
/// Dreaming: the busiest moment, asleep with the music box open and its notes rising, a dream looping
/// in the bubble, the sleep and the box's tune playing.
/// </summary>
[MemoryDiagnoser]
public class BedroomFrameBench
{
    HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Dreaming { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.NewHost("bedroom", out _);
        var bedroom = BenchScene.Start<Bedroom_General>(_host, LEVEL_TYPE.Bedroom);
        if (!Dreaming) bedroom._character!._dreams!._icons.Clear();
        var coverlet = bedroom._bed!._coverlet!;
        coverlet.OnTouch_Swipe(coverlet._touchObject!, TouchObject_Swipe.SWIPE_DIRECTION.Up);
        bedroom._table!._nightlight!.TurnOff();
        bedroom._table._musicbox!.SetOpen();
        // Asleep, and either the first dream shown or the night over; then past every first-time cost.
        _host.Step(60 * (Dreaming ? 5 : 12));
        if (!bedroom._character!.IsSleep || Dreaming == bedroom._character.IsWakeUp)
            throw new InvalidOperationException("the bedroom is not where the bench means to measure it");
    }

    [GlobalCleanup]
    public void Cleanup() => GameSingletons.Reset();

    [Benchmark(Description = "bedroom frame")]
    public void Frame() => _host.Step();
}
