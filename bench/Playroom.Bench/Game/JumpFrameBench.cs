using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Game.Framework;
using Playroom.Game.Games.Jump;

namespace Playroom.Bench.Game;

/// <summary>
/// One whole headless frame of the tree climb, high up in space with the stars streaming and the sky's
/// visitors crossing. Idle: the character stands on a branch. Busy: it jumps without end, to a side with
/// no branch at the next height where there is one, so it mostly rises and falls back: every frame moves
/// the character, the camera, the trees and the sky, and trees grow only now and then. The countdown is
/// kept from ending.
/// </summary>
[MemoryDiagnoser]
public class JumpFrameBench
{
    /// <summary>Branch levels climbed before measuring: about 9 units, deep in space.</summary>
    const int StartHeight = 16;

    HeadlessHost _host = null!;
    Jump_General _jump = null!;

    [Params(false, true)]
    public bool Busy { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.NewHost("jump", out _);
        _jump = BenchScene.Start<Jump_General>(_host, LEVEL_TYPE.Game_Jump);
        var character = _jump._character!;
        while (character.JumpCountCur < StartHeight)
        {
            _jump._score!.Set("time", 999, false);
            if (!character.IsJump) character.Jump(SideWithBranch(character.JumpCountCur + 1));
            _host.Step();
        }
        while (character.IsJump) _host.Step();
        // Past every first-time cost: pictures decoded, pools and lists grown.
        for (var i = 0; i < 60 * 30; i++) Frame();
    }

    /// <summary>A side with a branch at that height: the left if both have one.</summary>
    int SideWithBranch(int height) => _jump._bg!.GetBrunch((height + 1) / 2 - 1, 1 - height % 2, -1) is null ? 1 : -1;

    [GlobalCleanup]
    public void Cleanup() => GameSingletons.Reset();

    [Benchmark(Description = "jump frame")]
    public void Frame()
    {
        var character = _jump._character!;
        if (Busy && !character.IsJump) character.Jump(-SideWithBranch(character.JumpCountCur + 1));
        if (_jump._score!.Get("time") < 30) _jump._score.Set("time", 999, false);
        _host.Step();
    }
}
