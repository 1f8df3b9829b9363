using Playroom.Engine.Audio;
using Playroom.Engine.Input;
using Playroom.Game.Audio;
using Playroom.Game.Games.Runner;
using Playroom.Game.Tests.Start;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Runner;

/// <summary>What the child hears in the runner: the game's music, a sound for every tap and every catch, and a mix that never clips.</summary>
public sealed class RunnerSoundTests
{
    [Fact]
    public void The_runner_s_music_plays_under_flaps_and_catches_and_the_mix_never_clips()
    {
        using var run = new RunnerScene();
        run.World.World.Audio.AttachHost();
        var frame = new float[2 * AudioMixer.DefaultSampleRate / 60];
        var loudest = 0f;
        for (var i = 0; i < 60 * 20; i++)
        {
            if (i % 20 == 0) run.World.Host.Touch(0, TouchPhase.Began, GameTestWorld.Screen(RunnerScene.Sky.X, RunnerScene.Sky.Y));
            if (i % 20 == 5) run.World.Host.Touch(0, TouchPhase.Ended, GameTestWorld.Screen(RunnerScene.Sky.X, RunnerScene.Sky.Y));
            run.World.Step();
            run.World.World.Audio.Render(frame);
            foreach (var sample in frame) loudest = MathF.Max(loudest, MathF.Abs(sample));
        }
        Assert.True(AudioController.instance!.IsMusicPlay(MUSIC_TYPE.tabletgame_ostrich));
        Assert.True(run.Scene._score!.Get(Score_Main.ScoreKey) > 0, "nothing was caught, so the catches were not heard");
        // The mixer bends peaks above 0.75 softly towards 1; a mix that never nears 1 was never squashed.
        Assert.InRange(loudest, 0.02f, 0.95f);
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
    }

    /// <summary>The kind's sound is playing in the frame after the catch (the frame that caught it has run by then).</summary>
    [Theory]
    [InlineData(Runner_ParalaxItem.ITEM_TYPE.star, SOUND_TYPE.tablet_ostrich_star)]
    [InlineData(Runner_ParalaxItem.ITEM_TYPE.speed, SOUND_TYPE.tablet_ostrich_speedup)]
    [InlineData(Runner_ParalaxItem.ITEM_TYPE.time, SOUND_TYPE.tablet_ostrich_time)]
    public void Every_kind_of_catch_rings_at_once(Runner_ParalaxItem.ITEM_TYPE kind, SOUND_TYPE sound)
    {
        using var run = new RunnerScene();
        var item = kind switch
        {
            Runner_ParalaxItem.ITEM_TYPE.speed => run.Next<Runner_ParalaxItem_Speed>(),
            Runner_ParalaxItem.ITEM_TYPE.time => (Runner_ParalaxItem)run.Next<Runner_ParalaxItem_Time>(),
            _ => run.Next<Runner_ParalaxItem_Star>(),
        };
        item.OnTriggerEntered(run.Mover._colliders[0]._collider!);
        run.World.Step();
        Assert.True(AudioController.instance!.IsSoundPlay(sound));
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_back_button_clicks_within_a_tenth_of_a_second()
    {
        using var run = new RunnerScene();
        run.Room.ButtonsShown();
        var back = RoomScene<Runner_General>.At(run.Scene._gameButtonsClass!._buttons[0]);
        Assert.InRange(StartSoundTests.FramesToSound(run.World, run.Tap, back, SOUND_TYPE.common_click), 1, StartSoundTests.TenthOfASecond);
    }
}
