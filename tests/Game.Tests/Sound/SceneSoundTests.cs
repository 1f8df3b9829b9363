using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Tests.Menu;
using Playroom.Game.Tests.Start;
using Xunit.Abstractions;

namespace Playroom.Game.Tests.Sound;

/// <summary>
/// What the child hears in each scene of the sound table: every kind of touchable answers with a
/// sound within a tenth of a second, the scene's music plays, and the mix never clips. A tap is
/// heard when the mix of a run with it differs from the same run without it (the world replays
/// from its seed) and some frame of it is louder; so a sound that plays but is silent, or comes late, fails.
/// </summary>
public sealed class SceneSoundTests(ITestOutputHelper output)
{
    /// <summary>A difference this large is plainly heard (about −34 dBFS).</summary>
    const float Heard = 0.02f;

    /// <summary>
    /// What the mixer's soft clipper makes of a sum at full scale: a louder peak was over full scale
    /// before the mixer bent it, so a plain sum would have clipped.
    /// </summary>
    const float FullScale = 0.875f;

    /// <summary>Quiet above this the music is heard (about −46 dBFS).</summary>
    const float MusicHeard = 0.005f;

    /// <summary>A frame of the tapped run this much louder (RMS) than the same frame untapped: something was added, not only taken away.</summary>
    const float Louder = 0.005f;

    /// <summary>Frames heard before the finger goes down, and after its tenth of a second: the rest of what it started.</summary>
    const int Before = 30;
    const int After = 90;

    public static TheoryData<LEVEL_TYPE> Levels => new(SceneSoundRows.All.Keys);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_kind_of_touchable_sounds_within_a_tenth_of_a_second_over_the_scenes_music_and_the_mix_never_clips(LEVEL_TYPE level)
    {
        var row = SceneSoundRows.All[level];
        var loudest = CheckMusic(row, out var buttons);
        var baselines = new Dictionary<object, float[]>();
        foreach (var touchable in buttons.Concat(row.Touchables))
        {
            var key = (object?)touchable.Prepare ?? row;
            if (!baselines.TryGetValue(key, out var untouched)) baselines[key] = untouched = Hear(row, touchable, tap: false, ref loudest);
            var touched = Hear(row, touchable, tap: true, ref loudest);
            var difference = 0f;
            for (var i = 0; i < touched.Length; i++) difference = MathF.Max(difference, MathF.Abs(touched[i] - untouched[i]));
            var louder = SceneEars.MostLouder(touched, untouched);
            output.WriteLine($"{level}, {touchable.Kind}: differs by {difference:F3}, a frame louder by {louder:F4} RMS");
            Assert.True(difference > Heard && louder > Louder, $"{touchable.Kind} in the {level} is not heard within 0.1 s (differs by {difference:F4}, louder by {louder:F4} RMS)");
        }
        output.WriteLine($"{level}: loudest sample {loudest:F3}");
        Assert.True(loudest < FullScale, $"the {level}'s mix went over full scale: {loudest:F3}");
    }

    /// <summary>Starts the row's scene and listens: its music plays and is heard. Returns the loudest sample, and the bar's buttons as touchables.</summary>
    static float CheckMusic(SceneSoundRow row, out List<Touchable> buttons)
    {
        using var run = Enter(row, out var playedBefore);
        var heard = new SceneEars(run.World).Listen(Before + After);
        var audio = AudioController.instance!;
        var music = audio.List_PlaySound.Where(s => s.selfAudioType == PlaySoundClass.AUDIO_TYPE.music && !s.IsCompleted).ToList();
        if (row.Music == MUSIC_TYPE.NONE)
        {
            Assert.Empty(music);
        }
        else
        {
            Assert.Equal([row.Music], music.Select(s => s.selfMusicType));
            Assert.True(SceneEars.Rms(heard) > MusicHeard, $"the {row.Level}'s music is not heard: {SceneEars.Rms(heard):F4} RMS");
            // A scene entered with its music already playing leaves that track alone.
            if (playedBefore is not null) Assert.Same(playedBefore, music[0]);
        }
        buttons = [.. run.Scene._gameButtonsClass?._buttons.Select(b => b.Name).Select(ButtonTouchable) ?? []];
        return heard.Max(MathF.Abs);
    }

    static Touchable ButtonTouchable(string name) =>
        new($"the button {name}", scene => RoomScene<GameMainClass>.At(scene._gameButtonsClass!._buttons.Single(b => b.Name == name)));

    /// <summary>One run of the row's scene: settled, then a tenth of a second with or without a tap on <paramref name="touchable"/>, then the rest of what it started.</summary>
    static float[] Hear(SceneSoundRow row, Touchable touchable, bool tap, ref float loudest)
    {
        using var run = Enter(row, out _);
        touchable.Prepare?.Invoke(run);
        var ears = new SceneEars(run.World);
        ears.Listen(Before);
        var window = tap ? ears.Touch(touchable.At(run.Scene), touchable.Held) : ears.Listen(SceneEars.TenthOfASecond);
        ears.Listen(After);
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
        Assert.Equal(0, run.World.Host.Log.ExceptionCount);
        loudest = MathF.Max(loudest, ears.Loudest);
        return window;
    }

    /// <summary>The row's scene started and playing, entered from where the row says; the music that played before it was entered, if any.</summary>
    static SceneRun Enter(SceneSoundRow row, out PlaySoundClass? playedBefore)
    {
        playedBefore = null;
        var run = new SceneRun(row.EnteredFrom ?? row.Level);
        if (row.EnteredFrom is null) return run;
        playedBefore = AudioController.instance!.List_PlaySound.SingleOrDefault(s => s.selfAudioType == PlaySoundClass.AUDIO_TYPE.music && !s.IsCompleted);
        run.Scene._levelNext = row.Level;
        run.Scene.SetLevelNext();
        Assert.True(run.WaitFor(row.Level), $"{row.Level} never started");
        run.World.Seconds(SceneRun.ShowTime);
        return run;
    }
}
