/*
 * Checks that a clip streamed from its file gives the same sound, positions and ending as the same
 * file decoded whole. WriteMusic puts a wave file into a temporary asset folder, Host opens a
 * world on that folder, and Play loads the file one way or the other and collects what the mixer
 * renders. Comparing two such runs for equality makes the decoded clip the reference. Other tests
 * cover frame-driven playback, allocation, and files that are missing, damaged or cut short, and
 * these look at the log as well.
 */
using Playroom.Engine.Tests.Support;
using Playroom.Engine.Audio;
using Playroom.Engine.Hosting;
using Playroom.Engine.Tests.Resources;
using static Playroom.Engine.Tests.Audio.AudioKit;

namespace Playroom.Engine.Tests.Audio;

/// <summary>Music played from its file a block at a time, against the same file decoded whole.</summary>
public sealed class StreamedClipTests : IDisposable
{
    /// <summary>Long enough for several stream blocks and a block boundary that is not a buffer boundary.</summary>
    const int ClipFrames = StreamWindow.BlockFrames * 3 + 777;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one has its own folder,
    /// and Dispose removes it afterwards.
    /// </summary>
    readonly TempFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>A wave whose every frame differs, written as 16-bit PCM.</summary>
    void WriteMusic(int channels, int rate, int frames = ClipFrames)
    {
        var samples = new float[frames * channels];
        // The right side has another level and the opposite sign, so swapped or merged channels
        // would show.
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(1f + i * 0.0137f) * (i % channels == 0 ? 0.8f : -0.6f);
        _assets.Write("Sounds/Music/menu.wav", WavBytes.Of(samples, channels: channels, rate: rate));
    }

    HeadlessHost Host(bool hostDriven)
    {
        // With a host attached, rendering moves the sources; without one, Step does.
        var host = new HeadlessHost(assetFolder: _assets.Root);
        if (hostDriven) host.World.Audio.AttachHost();
        return host;
    }

    /// <summary>What the mixer gives for the clip played as <paramref name="streamed"/> says, in buffers like the desktop's.</summary>
    float[] Play(bool streamed, bool loop, float pitch, int outputFrames, Action<AudioSource>? midway = null)
    {
        // A new host for each run keeps the decoded and the streamed playback from sharing
        // positions or loaded clips.
        var host = Host(hostDriven: true);
        var clip = streamed ? host.World.Resources.LoadAudioStream("Sounds/Music/menu") : host.World.Resources.Load<AudioClip>("Sounds/Music/menu");
        var source = Source(host, clip!, loop, play: false);
        source.Pitch = pitch;
        source.Play();
        var output = new List<float>();
        // Whole buffers are rendered, so the output may run past outputFrames by part of one; both
        // runs being compared do so equally.
        for (var done = 0; done < outputFrames; done += 2048)
        {
            // Calls midway once, before the first buffer that starts at or after the halfway
            // point, and clears it so that later buffers leave the source alone.
            if (done >= outputFrames / 2 && midway is not null)
            {
                midway(source);
                midway = null;
            }
            output.AddRange(Render(host.World.Audio, 2048));
        }
        Assert.Equal(0, host.Log.ErrorCount);
        return [.. output];
    }

    [Theory]
    [InlineData(1, 44_100, false, 1f)]
    [InlineData(2, 44_100, true, 1f)]
    [InlineData(2, 22_050, true, 1f)]
    [InlineData(1, 48_000, true, 1.37f)]
    [InlineData(2, 32_000, false, 0.8f)]
    public void A_streamed_clip_sounds_exactly_like_the_same_file_decoded(int channels, int rate, bool loop, float pitch)
    {
        WriteMusic(channels, rate);
        // Past the end of the clip twice, so a loop comes round and a single play falls silent.
        var frames = (int)(2.5 * ClipFrames * AudioMixer.DefaultSampleRate / rate / pitch);

        var decoded = Play(streamed: false, loop, pitch, frames);
        var streamed = Play(streamed: true, loop, pitch, frames);

        Assert.Contains(streamed, s => s != 0f);
        // No tolerance: both ways must feed the mixer the same samples at the same positions, so a
        // single frame lost or doubled at a block boundary fails here.
        Assert.Equal(decoded, streamed);
    }

    [Fact]
    public void Seeking_and_switching_the_loop_on_near_the_end_read_the_right_blocks()
    {
        WriteMusic(2, 44_100);
        void Seek(AudioSource source)
        {
            source.PlayPosition = source.Clip!.Length - 0.01f;
            source.Loop = true;
        }

        var decoded = Play(streamed: false, loop: false, 1f, ClipFrames * 2, Seek);
        var streamed = Play(streamed: true, loop: false, 1f, ClipFrames * 2, Seek);

        Assert.Equal(decoded, streamed);
    }

    [Fact]
    public void A_streamed_clip_holds_no_samples_and_headless_it_ends_and_loops_as_a_decoded_one()
    {
        WriteMusic(1, 22_050);
        var host = Host(hostDriven: false);
        var streamed = host.World.Resources.LoadAudioStream("Sounds/Music/menu")!;
        var decoded = host.World.Resources.Load<AudioClip>("Sounds/Music/menu")!;
        var once = (Streamed: Source(host, streamed), Decoded: Source(host, decoded));
        var looping = (Streamed: Source(host, streamed, loop: true), Decoded: Source(host, decoded, loop: true));

        // The length and rate are known although no samples are held, which is what lets a
        // frame-driven world tell when the clip ends.
        Assert.Equal((true, 0, decoded.FrameCount, decoded.SampleRate), (streamed.IsStreamed, streamed.Samples.Length, streamed.FrameCount, streamed.SampleRate));
        // Loading the stream again gives a separate clip.
        Assert.NotSame(streamed, host.World.Resources.LoadAudioStream("Sounds/Music/menu"));
        var frames = 0;
        // Both sources are compared before every step, so the streamed one may not end a frame
        // earlier or later than the decoded one.
        while (once.Decoded.IsPlaying)
        {
            Assert.Equal((true, once.Decoded.PlayPosition), (once.Streamed.IsPlaying, once.Streamed.PlayPosition));
            host.Step();
            frames++;
        }
        Assert.False(once.Streamed.IsPlaying);
        var expected = (int)Math.Ceiling(decoded.Length * 60f);
        // One frame either way is allowed because this host's clock hasn't started: its first step
        // has no real length.
        Assert.InRange(frames, expected - 1, expected + 1);
        host.Step(30);
        Assert.Equal((true, true), (looping.Streamed.IsPlaying, looping.Decoded.IsPlaying));
        Assert.Equal(looping.Decoded.PlayPosition, looping.Streamed.PlayPosition);
    }

    [Fact]
    public void Playing_a_stream_allocates_nothing_per_block()
    {
        WriteMusic(2, 44_100);
        var host = Host(hostDriven: true);
        Source(host, host.World.Resources.LoadAudioStream("Sounds/Music/menu")!, loop: true);
        // Made outside the measured delegate, so that the buffer itself isn't counted.
        var buffer = new float[2048 * AudioMixer.Channels];
        // Once round the loop first, so every path has run (and been compiled) before counting.
        for (var i = 0; i < 10; i++) host.World.Audio.Render(buffer);

        var allocated = SteadyAllocation.Of(() =>
        {
            for (var i = 0; i < 40; i++) host.World.Audio.Render(buffer);
        });

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A null content writes no file at all, which is the missing case. Both cases return null
    /// instead of throwing, and the log holds one error that names the asset by its path without
    /// the extension.
    /// </summary>
    [Theory]
    [InlineData("missing", null, "not found")]
    [InlineData("damaged", "RIFF....WAVEjunk", "is damaged")]
    public void A_music_file_that_is_missing_or_damaged_gives_no_clip_and_one_error(string _, string? content, string text)
    {
        if (content is not null) _assets.Write("Sounds/Music/menu.wav", content);
        var host = Host(hostDriven: false);

        Assert.Null(host.World.Resources.LoadAudioStream("Sounds/Music/menu"));
        var entry = Assert.Single(host.Log.Entries);
        Assert.Equal(Playroom.Engine.Logging.LogLevel.Error, entry.Level);
        Assert.Contains("'Sounds/Music/menu' " + text, entry.Text);
    }

    [Fact]
    public void A_file_cut_short_while_it_plays_stops_its_source_with_one_error()
    {
        WriteMusic(1, 44_100);
        var host = Host(hostDriven: true);
        var source = Source(host, host.World.Resources.LoadAudioStream("Sounds/Music/menu")!);
        // Gets the stream going from the intact file, so the failure comes during playback and not
        // on loading.
        Render(host.World.Audio, 2048);
        var file = Path.Combine(_assets.Root, "Sounds", "Music", "menu.wav");
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..1000]);

        // Ten more buffers ask for blocks that the 1000 remaining bytes can't supply. The source
        // stops at the failed read, so the error is logged once and not for each buffer.
        for (var i = 0; i < 10; i++) Render(host.World.Audio, 2048);

        Assert.False(source.IsPlaying);
        Assert.Contains("could not be read", Assert.Single(host.Log.Entries).Text);
    }
}
