/*
 * Checks how sounds and music are started, faded, stopped, locked and loaded by the audio
 * controller of a main scene built in a test world. A sound's volume is the product of factors
 * kept under keys, such as the fade, the effects switch or a key the caller picks, so the tests
 * read either a single factor or the resulting volume. Stops and fades run over frames, which is
 * why the world is stepped between a request and the check of its outcome. The controller and the
 * clip collector are reached through static instances, so the scene has to be built before either
 * is used.
 */
using Playroom.Game.Audio;
using Playroom.Game.Framework;

namespace Playroom.Game.Tests.Audio;

public sealed class AudioControllerTests
{
    /// <summary>
    /// Builds the main scene and runs one frame before handing out the controller. The instance is
    /// read only after that, and the null-forgiving mark relies on the scene having set it.
    /// </summary>
    static AudioController Build(GameTestWorld world)
    {
        world.BuildMain();
        world.Step();
        return AudioController.instance!;
    }

    [Fact]
    public void Plain_requests_play_side_by_side_while_a_once_request_fades_the_live_one_in()
    {
        using var world = new GameTestWorld();
        var audio = Build(world);
        var first = audio.PlaySound(SOUND_TYPE.kitchen_eat_apple)!;
        var second = audio.PlaySound(SOUND_TYPE.kitchen_eat_apple)!;
        Assert.NotSame(first, second);
        // A factor of -1 means that none has been set under the key: a plain request leaves the
        // fade alone.
        Assert.Equal(-1f, first.GetVolumeKoeff(PlaySoundClass.FadeKey));
        var once = audio.PlaySoundOnce(SOUND_TYPE.kitchen_eat_apple);
        Assert.Same(first, once);
        Assert.Equal(1f, first.GetVolumeKoeff(PlaySoundClass.FadeKey));
        // Still two: the once request took over the first live instance and made no third.
        Assert.Equal(2, audio.GetPlaySoundClass(SOUND_TYPE.kitchen_eat_apple).Count);
    }

    [Fact]
    public void Reading_the_volume_of_a_new_instance_makes_nothing()
    {
        // Every sound reads its volume as it starts; the factors are multiplied in place.
        using var world = new GameTestWorld();
        var sound = Build(world).AddComponent<PlaySoundClass>();
        sound.SetVolumeKoeff(AudioController.IsPlaySfxKey, 0.5f);
        sound.SetVolumeKoeff(PlaySoundClass.FadeKey, 0.5f);

        // The counter covers this thread only, so work on other threads does not disturb it. The
        // volume goes into a local and is checked after the difference is taken, which keeps the
        // assertions out of the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var volume = sound.GetVolume();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0.25f, volume);
    }

    /// <summary>
    /// The fade lasts 0.5 s. After 0.25 s the volume is near one half and the sound still counts as
    /// playing; 0.3 s more makes 0.55 s, past the end, and the instance is destroyed and off the
    /// list. With the time scale at zero, a fade in game time would not have moved.
    /// </summary>
    [Fact]
    public void A_stop_fades_out_in_real_time_even_at_time_scale_zero_then_the_instance_is_gone()
    {
        using var world = new GameTestWorld();
        var audio = Build(world);
        var shower = audio.PlaySoundLoop(SOUND_TYPE.bathroom_shower, 0f)!;
        world.Step();
        world.World.Time.TimeScale = 0f;
        audio.StopSound(SOUND_TYPE.bathroom_shower, 0.5f);
        world.Seconds(0.25f);
        Assert.InRange(shower.audioSource!.Volume, 0.4f, 0.6f);
        Assert.True(audio.IsSoundPlay(SOUND_TYPE.bathroom_shower));
        world.Seconds(0.3f);
        Assert.False(audio.IsSoundPlay(SOUND_TYPE.bathroom_shower));
        Assert.True(shower.IsDestroyed);
        Assert.Empty(audio.List_PlaySound);
    }

    /// <summary>
    /// ALL works as a wildcard in the stop calls and in the queries alike, but within its own kind.
    /// Two different sounds are started so that stopping just one would not pass.
    /// </summary>
    [Fact]
    public void ALL_stops_every_sound_but_no_music_and_the_reverse()
    {
        using var world = new GameTestWorld();
        var audio = Build(world);
        audio.PlaySoundLoop(SOUND_TYPE.bathroom_shower, 0f);
        audio.PlaySoundLoop(SOUND_TYPE.bedroom_musicbox, 0f);
        audio.PlayMusic(MUSIC_TYPE.menu, 0f);
        world.Step();
        audio.StopSound(SOUND_TYPE.ALL, 0f);
        world.Step();
        Assert.False(audio.IsSoundPlay(SOUND_TYPE.ALL));
        Assert.True(audio.IsMusicPlay(MUSIC_TYPE.menu));
        // The first half ended this loop, so it is started again to have a live sound that the
        // music stop must leave alone.
        audio.PlaySoundLoop(SOUND_TYPE.bathroom_shower, 0f);
        audio.StopMusic(MUSIC_TYPE.ALL, 0f);
        world.Step();
        Assert.False(audio.IsMusicPlay(MUSIC_TYPE.ALL));
        Assert.True(audio.IsSoundPlay(SOUND_TYPE.bathroom_shower));
    }

    /// <summary>
    /// The same id 0 is read in two ways. Setting a volume with it reaches the instances with ids 0
    /// and 7 alike, while stopping with it ends only the one made with id 0.
    /// </summary>
    [Fact]
    public void Instance_id_zero_stops_only_id_zero_but_re_volumes_every_id()
    {
        using var world = new GameTestWorld();
        var audio = Build(world);
        var zero = audio.PlaySoundLoop(SOUND_TYPE.bathroom_bubbles, 0f, 0)!;
        var seven = audio.PlaySoundLoop(SOUND_TYPE.bathroom_bubbles, 0f, 7)!;
        world.Step();
        audio.SetSoundVolume(SOUND_TYPE.bathroom_bubbles, "duck", 0.5f, 0);
        Assert.Equal(0.5f, zero.GetVolumeKoeff("duck"));
        Assert.Equal(0.5f, seven.GetVolumeKoeff("duck"));
        audio.StopSound(SOUND_TYPE.bathroom_bubbles, 0f, 0);
        world.Step();
        Assert.True(zero.IsDestroyed);
        Assert.False(seven.IsDestroyed);
        Assert.True(audio.IsSoundPlay(SOUND_TYPE.bathroom_bubbles, 7));
    }

    /// <summary>
    /// Half of a one second fade-out leaves the factor near 0.5. The once request must return the
    /// same track and also call off the pending end.
    /// </summary>
    [Fact]
    public void Music_once_during_its_fade_out_takes_the_track_back_from_where_the_fade_was()
    {
        using var world = new GameTestWorld();
        var audio = Build(world);
        var track = audio.PlayMusic(MUSIC_TYPE.bedroom, 0f)!;
        world.Step();
        audio.StopMusic(MUSIC_TYPE.bedroom, 1f);
        world.Seconds(0.5f);
        var reached = track.GetVolumeKoeff(PlaySoundClass.FadeKey);
        Assert.InRange(reached, 0.4f, 0.6f);
        Assert.Same(track, audio.PlayMusicOnce(MUSIC_TYPE.bedroom));
        // The old fade-out had 0.5 s to go, so 1.2 s runs well past the moment at which it would
        // have destroyed the track.
        world.Seconds(1.2f);
        Assert.False(track.IsDestroyed);
        Assert.Equal(1f, track.GetVolumeKoeff(PlaySoundClass.FadeKey));
        Assert.Single(audio.GetPlaySoundClass(MUSIC_TYPE.bedroom));
    }

    /// <summary>
    /// The lock blocks the making of instances, not the use of those already live. A plain request
    /// therefore returns null, and callers have to allow for that.
    /// </summary>
    [Fact]
    public void While_locked_nothing_new_plays_but_a_once_request_still_takes_a_live_instance()
    {
        using var world = new GameTestWorld();
        var audio = Build(world);
        var loop = audio.PlaySoundLoop(SOUND_TYPE.bathroom_shower, 0f);
        audio.isAudioControllerLock = true;
        Assert.Null(audio.PlaySound(SOUND_TYPE.kitchen_eat_cake));
        Assert.False(audio.IsSoundPlay(SOUND_TYPE.kitchen_eat_cake));
        Assert.Same(loop, audio.PlaySoundOnce(SOUND_TYPE.bathroom_shower));
    }

    [Fact]
    public void The_effects_switch_silences_and_restores_live_sounds_and_new_ones_follow_it()
    {
        using var world = new GameTestWorld();
        var audio = Build(world);
        var loop = audio.PlaySoundLoop(SOUND_TYPE.bathroom_shower, 0f)!;
        world.Step();
        // The setting acts on live sounds at once: no frame is stepped between the change and the
        // check. The loop goes on playing at volume 0, so switching back only has to restore its
        // factor.
        ConfigMain.IsPlaySfx = false;
        Assert.Equal(0f, loop.audioSource!.Volume);
        Assert.True(loop.audioSource.IsPlaying);
        // A sound requested while effects are off is still made, with its switch factor at 0, so
        // it can become audible when they come back on.
        var silent = audio.PlaySound(SOUND_TYPE.kitchen_eat_cake)!;
        Assert.Equal(0f, silent.GetVolumeKoeff(AudioController.IsPlaySfxKey));
        ConfigMain.IsPlaySfx = true;
        Assert.Equal(1f, loop.audioSource.Volume);
        Assert.Equal(1f, silent.GetVolumeKoeff(AudioController.IsPlaySfxKey));
    }

    /// <summary>
    /// The start time stays at -1 until the sound really begins. The 1.5 s at time scale zero
    /// exceed the 1 s delay without using any of it; then 1.1 s of running game time does.
    /// </summary>
    [Fact]
    public void A_delayed_sound_waits_in_game_time()
    {
        using var world = new GameTestWorld();
        var audio = Build(world);
        world.World.Time.TimeScale = 0f;
        var delayed = audio.PlaySound(SOUND_TYPE.kitchen_eat_cake, 1f)!;
        world.Seconds(1.5f);
        Assert.Equal(-1f, delayed.TimePlayBegin);
        world.World.Time.TimeScale = 1f;
        world.Seconds(1.1f);
        Assert.NotEqual(-1f, delayed.TimePlayBegin);
    }

    [Fact]
    public void Music_plays_from_its_file_while_effects_are_decoded_and_kept()
    {
        using var world = new GameTestWorld();
        var audio = Build(world);
        var cachedBefore = world.World.Resources.CachedCount;

        var music = audio.PlayMusic(MUSIC_TYPE.menu, 0f)!.audioSource!.Clip!;
        var click = audio.PlaySound(SOUND_TYPE.common_click)!.audioSource!.Clip!;

        // A streamed clip holds no samples in memory, yet its length is known.
        Assert.Equal((true, 0), (music.IsStreamed, music.Samples.Length));
        Assert.True(music.Length > 10f, "the menu track should be a long piece");
        Assert.False(click.IsStreamed);
        Assert.NotEmpty(click.Samples);
        // Two clips were asked for and the cache grew by one, which is the effect: the streamed
        // music is not kept there.
        Assert.Equal(cachedBefore + 1, world.World.Resources.CachedCount);
        world.Seconds(1f);
        Assert.True(audio.IsMusicPlay(MUSIC_TYPE.menu));
    }

    [Fact]
    public void A_missing_clip_is_logged_and_even_a_loop_ends_in_its_first_frame()
    {
        // A fresh empty folder stands in for the assets, so the clip lookup is bound to fail. The
        // request still returns an instance, which then ends in the next frame although a loop has
        // no end of its own.
        var empty = Directory.CreateTempSubdirectory("playroom-no-assets").FullName;
        using var world = new GameTestWorld(empty);
        var audio = Build(world);
        var missing = audio.PlaySoundLoop(SOUND_TYPE.bathroom_shower, 0f)!;
        Assert.True(world.Host.Log.Contains("Sound not found"));
        Assert.True(world.Host.Log.Contains("Not found = Sounds/Effects/bath/shower"));
        world.Step();
        Assert.True(missing.IsDestroyed);
        Assert.False(audio.IsSoundPlay(SOUND_TYPE.bathroom_shower));
        Directory.Delete(empty, true);
    }

    /// <summary>
    /// A path is "Sounds/", a folder for the kind, a slash and the name. The name cannot be worked
    /// out from the enum member alone: common_result lives under panel_control. ALL comes out as
    /// its own name, and with the kind none both parts are empty, which leaves the two slashes.
    /// </summary>
    [Theory]
    [InlineData(PlaySoundClass.AUDIO_TYPE.sound, SOUND_TYPE.kitchen_baby_clear, MUSIC_TYPE.NONE, "Sounds/Effects/kitchen/baby_clear")]
    [InlineData(PlaySoundClass.AUDIO_TYPE.sound, SOUND_TYPE.common_result, MUSIC_TYPE.NONE, "Sounds/Effects/panel_control/result")]
    [InlineData(PlaySoundClass.AUDIO_TYPE.music, SOUND_TYPE.NONE, MUSIC_TYPE.tabletgame_ostrich, "Sounds/Music/tabletgame_ostrich")]
    [InlineData(PlaySoundClass.AUDIO_TYPE.sound, SOUND_TYPE.ALL, MUSIC_TYPE.NONE, "Sounds/Effects/ALL")]
    [InlineData(PlaySoundClass.AUDIO_TYPE.none, SOUND_TYPE.NONE, MUSIC_TYPE.NONE, "Sounds//")]
    public void Catalogue_paths(PlaySoundClass.AUDIO_TYPE type, SOUND_TYPE sound, MUSIC_TYPE music, string path) =>
        Assert.Equal(path, AudioClipCollector.GetPath(type, sound, music, VOICE_TYPE.NONE, new Random(1)));

    [Fact]
    public void Variants_are_drawn_on_every_ask_and_a_cache_keeps_one_entry_per_effect()
    {
        // The seed makes the draws repeatable, and 200 of them are ample to meet each of the three
        // variants. The set has no order, so the names are sorted before the comparison.
        var random = new Random(1);
        var names = Enumerable.Range(0, 200).Select(_ => SoundDefines.GetSoundStrByType(SOUND_TYPE.tablet_balloons_balloon_pop, random)).ToHashSet();
        Assert.Equal(["tablet_balloons/balloon_pop_0", "tablet_balloons/balloon_pop_1", "tablet_balloons/balloon_pop_2"], names.Order());
        using var world = new GameTestWorld();
        Build(world);
        var collector = AudioClipCollector.instance!;
        // Asking five times for the same effect must leave a single entry in the collector's list.
        for (var i = 0; i < 5; i++) collector.GetAudioClip(SOUND_TYPE.common_click);
        Assert.Single(collector.List_AudioClipStruct, s => s.soundType == SOUND_TYPE.common_click);
        Assert.Equal("Sounds/Effects/all_scenes/click_0", collector.FindStruct(SOUND_TYPE.common_click)!.soundPath);
    }
}
