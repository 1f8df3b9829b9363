using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Game.Framework;
using Playroom.Game.Games;
using Playroom.Game.Games.Kitchen;

namespace Playroom.Bench.Game;

/// <summary>
/// One whole headless frame of the kitchen (touches, updates, skeleton, routines, tweens, render
/// list). Idle: everything eaten, the character breathing in its idle loop. Wishing: the start of
/// play, the character cycling through idle, waiting and wish with the bubble and the hint's hand.
/// </summary>
[MemoryDiagnoser]
public class KitchenFrameBench
{
    HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Wishing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameSingletons.Reset();
        _host = new HeadlessHost(assetFolder: BenchAssets.Folder(), dataFolder: Path.Combine(Path.GetTempPath(), "playroom-bench-kitchen"));
        PlayroomGame.Start(_host.World, LEVEL_TYPE.Kitchen);
        while (GameMainClass.instance is not Kitchen_General { IsSceneChange: false } || _host.World.Time.Time < 2.0) _host.Step();
        var kitchen = (Kitchen_General)GameMainClass.instance!;
        if (!Wishing)
        {
            var tray = kitchen._trayController!;
            foreach (var food in tray._foods) food.Destroy();
            tray._foods.Clear();
            kitchen._tableController!._character!.PlayIdle();
        }
        // Past every first-time cost: pictures decoded, pools and lists grown.
        _host.Step(60 * 30);
    }

    [GlobalCleanup]
    public void Cleanup() => GameSingletons.Reset();

    [Benchmark(Description = "kitchen frame")]
    public void Frame() => _host.Step();
}
