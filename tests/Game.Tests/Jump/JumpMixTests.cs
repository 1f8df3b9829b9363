/*
 * Measures how loud the climb's mixed sound is while music, jumps and bonus landings play. The
 * host is attached to the audio first; then Listen steps the world and renders one buffer per
 * step, keeping game and sound in time. Its peaks feed both the audibility check and the final
 * limit on loudness.
 */
using Playroom.Engine.Audio;
using Playroom.Game.Audio;
using Playroom.Game.Games.Jump;

namespace Playroom.Game.Tests.Jump;

/// <summary>What the child hears in the climb, pulled from the mixer as the desktop's sound output pulls it.</summary>
public sealed class JumpMixTests
{
    const float Heard = 0.02f;

    [Fact]
    public void The_music_plays_every_kind_of_landing_is_heard_and_the_mix_never_clips()
    {
        using var jump = new JumpScene();
        jump.World.World.Audio.AttachHost();
        // Holds a sixtieth of a second at two values per sample, matching one step of the game: at
        // a rate of 48000 that is 1600 floats.
        var frame = new float[2 * AudioMixer.DefaultSampleRate / 60];
        var loudest = 0f;
        float Listen(int frames)
        {
            var peak = 0f;
            for (var i = 0; i < frames; i++)
            {
                jump.World.Step();
                jump.World.World.Audio.Render(frame);
                foreach (var sample in frame) peak = MathF.Max(peak, MathF.Abs(sample));
            }
            // The return value covers this stretch alone, while loudest keeps the maximum over all
            // of them for the last check.
            loudest = MathF.Max(loudest, peak);
            return peak;
        }

        var peaks = new List<string>();
        var music = Listen(60);
        peaks.Add($"music {music}");
        Assert.True(music > Heard, "no music");
        jump.Shape(1, -1);
        jump.Shape(2, -1);
        jump.Branch(1, -1)._bonus!.Init(BONUS_TYPE.score);
        jump.Branch(2, -1)._bonus!.Init(BONUS_TYPE.time);
        foreach (var (sound, what) in new[] { (SOUND_TYPE.tablet_jump_gift, "gift"), (SOUND_TYPE.tablet_jump_time, "clock") })
        {
            jump.Tap(-1);
            Assert.True(jump.Room.Audio.IsSoundPlay(SOUND_TYPE.tablet_jump_jump), "the jump is silent");
            Assert.True(jump.World.StepUntil(() => jump.Room.Audio.IsSoundPlay(sound), 120), $"the {what} is silent");
            peaks.Add($"{what} {Listen(30)}");
            jump.Land();
        }
        // The result is dropped on purpose: these two seconds only feed loudest.
        Listen(120);

        Assert.True(jump.Room.Audio.IsMusicPlay(MUSIC_TYPE.tabletgame));
        // The mixer bends peaks above 0.75 softly towards 1; a mix that never nears 1 was never squashed.
        Assert.True(loudest is > Heard and < 0.95f, string.Join(", ", peaks));
    }
}
