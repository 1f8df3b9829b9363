/*
 * Holds the generated sound files against the names the game asks for. Three lists of names drive
 * the tests: Clips turns them into paths with a range of lengths, and Loops takes the tracks
 * together with the effects the catalogue marks as looping. The two theories open each file
 * through WavClip and look at its header, length, loudness and loop point, while the fact compares
 * names alone and opens no file. An effect or track added on one side therefore fails the fact
 * until the other side names it too.
 */
using Playroom.AssetGen.Sounds.Effects;
using Playroom.AssetGen.Sounds.Music;

namespace Playroom.AssetGen.Tests;

/// <summary>Every clip the game's sound catalogue names exists as a playable, audible WAV of the right length.</summary>
public class SoundFileTests
{
    /// <summary>The effect names the game asks for, with every random variant spelled out.</summary>
    private static readonly string[] GameEffects =
    [
        "all_scenes/click_0", "all_scenes/desire", "all_scenes/waiting", "panel_control/result",
        "start/body", "start/bow", "start/hand", "start/head", "start/leg",
        "kitchen/baby_clear", "kitchen/drink_milk", "kitchen/eat_apple", "kitchen/eat_cake", "kitchen/eat_porridge",
        "kitchen/happy_eat", "kitchen/napkin_clear", "kitchen/waiting_eat",
        "game_room/ball_0", "game_room/drum_0", "game_room/joy", "game_room/rattle",
        "bath/bubble_pop", "bath/bubbles", "bath/close_eye_0", "bath/close_eye_1", "bath/duck_0", "bath/joy_0",
        "bath/pistol_shoot", "bath/ship_1", "bath/shower", "bath/toy_take", "bath/water_pop_0", "bath/wisp",
        "bedroom/freeze_0", "bedroom/musicbox", "bedroom/nightlight_switch", "bedroom/sleep", "bedroom/wakeup", "bedroom/yawn",
        "bedroom/coverlet",
        "tablet_balloons/balloon_pop_0", "tablet_balloons/balloon_pop_1", "tablet_balloons/balloon_pop_2",
        "tablet_balloons/birds_0", "tablet_balloons/birds_1", "tablet_balloons/birds_2", "tablet_balloons/birds_3",
        "tablet_ostrich/fly", "tablet_ostrich/speedup", "tablet_ostrich/star", "tablet_ostrich/time",
        "tablet_tree_jump/gift", "tablet_tree_jump/jump", "tablet_tree_jump/time",
    ];

    /// <summary>Longer effects that go with an animation, with the animation's length.</summary>
    private static readonly string[] Jingles = ["preloader/jingle"];

    /// <summary>
    /// Track names without a folder, so they compare directly with MusicCatalogue names; Clips and
    /// Loops put the folder in front.
    /// </summary>
    private static readonly string[] GameTracks = ["menu", "gameroom", "bedroom", "tabletgame", "tabletgame_ostrich"];

    /// <summary>
    /// The three numbers of a row are the path without extension, then the shortest and longest
    /// length in seconds, both ends allowed.
    /// </summary>
    public static TheoryData<string, double, double> Clips()
    {
        var data = new TheoryData<string, double, double>();
        foreach (var effect in GameEffects) data.Add("Sounds/Effects/" + effect, 0.1, 1.2);
        foreach (var jingle in Jingles) data.Add("Sounds/Effects/" + jingle, 2, 3);
        foreach (var track in GameTracks) data.Add("Sounds/Music/" + track, 30, 60);
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_is_an_audible_16_bit_mono_wav_of_its_length(string path, double shortest, double longest)
    {
        var clip = WavClip.Read(GeneratedAssets.File(path, ".wav"));
        Assert.Equal((1, 1, 16), (clip.Format, clip.Channels, clip.BitsPerSample));
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.Seconds, shortest, longest);
        // Samples run from -1 to 1, so the peak is a share of full scale: below 0.1 counts as too
        // quiet to hear, above 0.95 as too near clipping.
        var peak = clip.Samples.Max(Math.Abs);
        Assert.InRange(peak, 0.1f, 0.95f);
    }

    [Fact]
    public void The_generator_makes_exactly_the_clips_the_game_names()
    {
        // Both sides are sorted the same way and compared as sequences, so order does not matter
        // but a missing, extra or doubled name fails.
        Assert.Equal(GameEffects.Concat(Jingles).Order(StringComparer.Ordinal), EffectCatalogue.All.Select(e => e.Name).Order(StringComparer.Ordinal));
        Assert.Equal(GameTracks.Order(StringComparer.Ordinal), MusicCatalogue.All.Select(t => t.Name).Order(StringComparer.Ordinal));
    }

    public static TheoryData<string> Loops()
    {
        var data = new TheoryData<string>();
        foreach (var track in GameTracks) data.Add("Sounds/Music/" + track);
        // Path goes to the same file lookup as the tracks above, so it has to include the folder,
        // which Name does not.
        foreach (var effect in EffectCatalogue.All.Where(e => e.Loops)) data.Add(effect.Path);
        return data;
    }

    /// <summary>
    /// Played in a loop, the step from the last sample to the first must be no bigger than most
    /// steps near the loop point; a waveform cut off mid-swing stands out far above them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_point_has_no_click(string path)
    {
        var s = WavClip.Read(GeneratedAssets.File(path, ".wav")).Samples;
        // The clip needs at least 2049 samples, since the loop below reads one sample beyond this
        // count from either end.
        const int near = 2048;
        var steps = new List<float>();
        for (var i = 0; i < near; i++)
        {
            steps.Add(Math.Abs(s[i + 1] - s[i]));
            steps.Add(Math.Abs(s[^(i + 1)] - s[^(i + 2)]));
        }
        steps.Sort();
        // Of the 4096 sorted steps this takes index 3891, so a few large steps, such as a sharp
        // attack, do not raise the limit.
        var usual = steps[(int)(steps.Count * 0.95)];
        var jump = Math.Abs(s[0] - s[^1]);
        // One 16-bit level is allowed on top, so a clip that is silent around its ends, where the
        // usual step is 0, does not fail over rounding.
        Assert.True(jump <= usual + 1f / 32768f, $"jump over the loop point {jump}, 95 % of nearby steps are under {usual}");
    }
}
