/*
 * Checks the samples that AudioMixer.Render produces when the test, not the frame clock, pulls the
 * sound. Most tests build a world with HostDrivenWorld, add sources through AudioKit, render one
 * or more buffers and compare the interleaved output with values worked out from the clip.
 * Rendering is what moves a source here, so the number of frames asked for decides its
 * PlayPosition and when it stops. Expected values assume the sum stays in the range SoftClipper
 * leaves alone, except where a test drives the mix louder or looks only at the sign.
 */
using Playroom.Engine.Tests.Support;
using Playroom.Engine.Audio;
using static Playroom.Engine.Tests.Audio.AudioKit;

namespace Playroom.Engine.Tests.Audio;

/// <summary>The mix as a host pulls it with Render.</summary>
public sealed class AudioMixerTests
{
    /// <summary>
    /// Renders each source alone in its own world and then both in a third, so a shared position or
    /// gain can't make the sums agree by accident.
    /// </summary>
    [Fact]
    public void TwoSourcesMixToTheSumOfEachAlone()
    {
        // Different rates and layouts, so resampling and both channel paths are in the sum.
        AudioClip MonoRamp() => Ramp(300, 22_050);
        AudioClip StereoConstant() => Constant(0.25f, 500, 48_000, channels: 2);
        // At 44,100 output frames a second the 300 mono frames last 600 and the 500 stereo frames
        // about 460, so both sources also end inside these 800.
        const int frames = 800;

        var aloneA = HostDrivenWorld();
        Source(aloneA, MonoRamp(), volume: 0.8f);
        var aloneB = HostDrivenWorld();
        Source(aloneB, StereoConstant(), volume: 0.6f);
        var both = HostDrivenWorld();
        Source(both, MonoRamp(), volume: 0.8f);
        Source(both, StereoConstant(), volume: 0.6f);

        var a = Render(aloneA.World.Audio, frames);
        var b = Render(aloneB.World.Audio, frames);
        var mix = Render(both.World.Audio, frames);

        // Without these two checks, three silent buffers would pass the comparison below.
        Assert.Contains(a, s => s != 0f);
        Assert.Contains(b, s => s != 0f);
        // The peaks are about 0.8 * 300 / 1024 = 0.23 and 0.6 * 0.25 = 0.15, low enough that the
        // soft clipper doesn't bend the sum and plain addition holds.
        for (var i = 0; i < mix.Length; i++) Assert.Equal(a[i] + b[i], mix[i], 1e-6f);
    }

    /// <summary>
    /// A clip must last the same time at any pair of rates, divided by the pitch. From 48,000 to
    /// 44,100 the 1000 frames become 918.75, so the 919th output frame is the last with sound; at
    /// half pitch and double rate they become 4000.
    /// </summary>
    [Theory]
    [InlineData(22_050, 44_100, 1f)]
    [InlineData(11_025, 44_100, 1f)]
    [InlineData(48_000, 44_100, 1f)]
    [InlineData(44_100, 48_000, 1f)]
    [InlineData(44_100, 44_100, 1f)]
    [InlineData(44_100, 44_100, 2f)]
    [InlineData(22_050, 44_100, 0.5f)]
    public void ResamplingKeepsTheClipsLengthInTime(int clipRate, int outputRate, float pitch)
    {
        const int clipFrames = 1000;
        var host = HostDrivenWorld(outputRate);
        var source = Source(host, Ramp(clipFrames, clipRate), play: false);
        source.Pitch = pitch;
        source.Play();
        var expected = (int)Math.Ceiling((double)clipFrames * outputRate / clipRate / pitch);

        // Stopping one frame short shows that the source doesn't end early; the ten frames after
        // it hold the last audible one and then silence.
        var head = Render(host.World.Audio, expected - 1);
        Assert.True(source.IsPlaying);
        var tail = Render(host.World.Audio, 10);

        Assert.False(source.IsPlaying);
        var left = Left([.. head, .. tail]);
        // The ramp starts at 1/1024 and not at 0, so a zero sample can only mean silence. Only the
        // sign is tested because the ramp's loud end may be bent by the clipper.
        Assert.All(left[..expected], s => Assert.True(s > 0f));
        Assert.All(left[expected..], s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// A clip at half the output rate advances half a sample per output frame, so even frames hit
    /// samples exactly and odd ones fall midway between two.
    /// </summary>
    [Fact]
    public void UpsamplingInterpolatesBetweenNeighbouringSamples()
    {
        var clip = Ramp(50, 22_050);
        var host = HostDrivenWorld();
        Source(host, clip);

        var left = Left(Render(host.World.Audio, 100));

        for (var i = 0; i < 49; i++)
        {
            Assert.Equal(clip.Samples[i], left[2 * i]);
            Assert.Equal((clip.Samples[i] + clip.Samples[i + 1]) / 2f, left[2 * i + 1], 1e-7f);
        }
        // Past the last sample a non-looping clip fades into silence.
        Assert.Equal(clip.Samples[49] / 2f, left[99], 1e-7f);
    }

    [Fact]
    public void MonoGoesToBothSidesAndStereoKeepsItsSides()
    {
        // The mono ramp is compared without tolerance: at full volume and equal rates the mixer
        // has to hand the samples through untouched, to both sides.
        var host = HostDrivenWorld();
        var mono = Ramp(64);
        Source(host, mono);
        var monoOut = Render(host.World.Audio, 64);
        Assert.Equal(mono.Samples, Left(monoOut));
        Assert.Equal(mono.Samples, Right(monoOut));

        var stereoHost = HostDrivenWorld();
        Source(stereoHost, Constant(0.5f, 64, channels: 2));
        var stereoOut = Render(stereoHost.World.Audio, 64);
        Assert.All(Left(stereoOut), s => Assert.Equal(0.5f, s));
        Assert.All(Right(stereoOut), s => Assert.Equal(-0.5f, s));
    }

    /// <summary>
    /// Output is sample * volume * master from the very first frame, so a new source starts at its
    /// set gain and doesn't ramp up from silence. A zero on either side silences it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void VolumeAndMasterVolumeScaleTheOutput(float volume, float master)
    {
        var clip = Ramp(200);
        var host = HostDrivenWorld();
        host.World.Audio.MasterVolume = master;
        Source(host, clip, volume: volume);

        var left = Left(Render(host.World.Audio, 200));

        for (var i = 0; i < left.Length; i++) Assert.Equal(clip.Samples[i] * volume * master, left[i], 1e-7f);
    }

    [Fact]
    public void AVolumeChangeRampsOverOneBufferInsteadOfJumping()
    {
        var host = HostDrivenWorld();
        var source = Source(host, Constant(0.5f, 1000), loop: true);
        // This first buffer settles the gain at 1, which gives the next one a level to ramp down
        // from.
        Render(host.World.Audio, 100);

        source.Volume = 0f;
        var fade = Left(Render(host.World.Audio, 100));
        var after = Render(host.World.Audio, 100);

        // Falling from 0.5 to 0 over 100 frames takes steps of about 0.005, so the first frame has
        // hardly moved, each later one is lower, and the last has arrived at 0.
        Assert.InRange(fade[0], 0.49f, 0.5f);
        for (var i = 1; i < fade.Length; i++) Assert.True(fade[i] < fade[i - 1]);
        Assert.Equal(0f, fade[^1], 1e-6f);
        Assert.All(after, s => Assert.Equal(0f, s));
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Volume 0 must not let the mixer skip a source: after 60 frames its position is 60 / 44,100
    /// s, and 40 more bring the 100-frame clip to its end.
    /// </summary>
    [Fact]
    public void ASilentSourceStillMovesOnAndFinishes()
    {
        var host = HostDrivenWorld();
        var source = Source(host, Ramp(100), volume: 0f);

        Render(host.World.Audio, 60);
        Assert.Equal(60f / AudioMixer.DefaultSampleRate, source.PlayPosition, 1e-7f);
        Render(host.World.Audio, 40);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoudMixIsBentBelowFullScaleNotClamped()
    {
        var host = HostDrivenWorld();
        // Eight sources at 0.5 add up to 4 on the left and -4 on the right, far over full scale.
        for (var i = 0; i < 8; i++) Source(host, Constant(0.5f, 100, channels: 2));

        var output = Render(host.World.Audio, 100);

        Assert.All(output, s => Assert.InRange(MathF.Abs(s), SoftClipper.Knee, 0.9999f));
        // The clipper has to work on the finished sum; bending each source before adding would
        // give another value. CopySign picks +4 or -4 to suit the side.
        Assert.All(output, s => Assert.Equal(SoftClipper.Apply(MathF.CopySign(4f, s)), s));
    }

    [Theory]
    [InlineData(44_100)]
    [InlineData(22_050)]
    public void ALoopWrapsSampleExactly(int clipRate)
    {
        const int clipFrames = 100;
        var clip = Ramp(clipFrames, clipRate);
        var host = HostDrivenWorld();
        var source = Source(host, clip, loop: true);
        // The loop's length in output frames: 100 for the clip at 44,100, 200 for the one at
        // 22,050. Both divide evenly, which lets later rounds be compared with the first sample
        // for sample.
        var period = clipFrames * AudioMixer.DefaultSampleRate / clipRate;

        var left = Left(Render(host.World.Audio, period * 2 + period / 2));

        for (var i = period; i < left.Length; i++) Assert.Equal(left[i - period], left[i]);
        Assert.Equal(clip.Samples[0], left[period]);
        // After two and a half rounds the position is half a round, in seconds, and not the total
        // time played.
        Assert.Equal(0.5f * period / AudioMixer.DefaultSampleRate, source.PlayPosition, 1e-9f);
        Assert.True(source.IsPlaying);
        if (clipRate != AudioMixer.DefaultSampleRate)
        {
            // Between the last and the first sample a loop blends the two.
            Assert.Equal((clip.Samples[^1] + clip.Samples[0]) / 2f, left[period - 1], 1e-7f);
        }
    }

    /// <summary>
    /// Compares the output with linear interpolation worked out afresh for each frame, at steps
    /// that are not whole numbers. 30,000 Hz gives about 0.68 clip frames per output frame and
    /// 96,000 Hz about 2.18, so samples are both repeated and skipped.
    /// </summary>
    [Theory]
    [InlineData(30_000, 1f, true)]
    [InlineData(30_000, 1f, false)]
    [InlineData(44_100, 1.37f, true)]
    [InlineData(8_000, 0.8f, true)]
    [InlineData(96_000, 1f, false)]
    public void OutputFollowsTheClipAtEveryFractionalPosition(int clipRate, float pitch, bool loop)
    {
        const int clipFrames = 100;
        var clip = Ramp(clipFrames, clipRate);
        var host = HostDrivenWorld();
        var source = Source(host, clip, loop, play: false);
        source.Pitch = pitch;
        source.Play();
        var step = (double)clipRate * pitch / AudioMixer.DefaultSampleRate;

        // Several buffers, so the position is carried from one to the next.
        var left = Enumerable.Range(0, 4).SelectMany(_ => Left(Render(host.World.Audio, 333))).ToArray();

        for (var j = 0; j < left.Length; j++)
        {
            // Multiplying afresh for each frame keeps rounding error from building up in the
            // expected position, so drift in the mixer would show.
            var position = j * step;
            if (loop) position %= clipFrames;
            var index = (int)position;
            var t = (float)(position - index);
            var here = index < clipFrames ? clip.Samples[index] : 0f;
            // The neighbour of the last sample is the first one in a loop and silence otherwise.
            var next = index + 1 < clipFrames ? clip.Samples[index + 1] : loop ? clip.Samples[0] : 0f;
            Assert.Equal(here + (next - here) * t, left[j], 1e-5f);
        }
    }

    [Fact]
    public void ANonLoopingClipEndsInsideABufferAndRewinds()
    {
        var clip = Ramp(100);
        var host = HostDrivenWorld();
        var source = Source(host, clip);

        var left = Left(Render(host.World.Audio, 150));

        Assert.Equal(clip.Samples, left[..100]);
        Assert.All(left[100..], s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlayPosition);
    }

    /// <summary>
    /// Pausing and resuming are exact: silence from the first paused frame, then sample 40 as the
    /// next one heard, with nothing skipped, repeated or faded.
    /// </summary>
    [Fact]
    public void APausedSourceIsSilentAndGoesOnWhereItStopped()
    {
        var clip = Ramp(200);
        var host = HostDrivenWorld();
        var source = Source(host, clip);
        Render(host.World.Audio, 40);

        source.Pause();
        var paused = Render(host.World.Audio, 40);
        source.Unpause();
        var resumed = Left(Render(host.World.Audio, 40));

        Assert.All(paused, s => Assert.Equal(0f, s));
        Assert.Equal(clip.Samples[40..80], resumed);
    }

    /// <summary>
    /// Once a host is attached, frames must not advance the source as well, or it would move twice.
    /// Ten steps leave it at 0, while 441 rendered frames move it 441 / 44,100 = 0.01 s.
    /// </summary>
    [Fact]
    public void FramesDoNotMoveAHostDrivenSource()
    {
        var host = HostDrivenWorld();
        var source = Source(host, Ramp(1000));

        host.Step(10);
        Assert.Equal(0f, source.PlayPosition);
        Render(host.World.Audio, 441);

        Assert.Equal(0.01f, source.PlayPosition, 1e-7f);
    }

    /// <summary>
    /// A world without AttachHost renders silence and leaves its sources where they are. The second
    /// render shows that the warning isn't repeated for every buffer.
    /// </summary>
    [Fact]
    public void RenderingBeforeAttachingGivesSilenceAndOneWarning()
    {
        var host = new Playroom.Engine.Hosting.HeadlessHost();
        var source = Source(host, Constant(0.5f, 1000));

        var first = Render(host.World.Audio, 100);
        Render(host.World.Audio, 100);

        Assert.All(first, s => Assert.Equal(0f, s));
        Assert.Equal(0f, source.PlayPosition);
        Assert.Equal(1, host.Log.WarningCount);
        Assert.True(host.Log.Contains("AttachHost"));
    }

    [Fact]
    public void AnOddBufferLeavesItsLastSampleSilentAndWarnsOnce()
    {
        var host = HostDrivenWorld();
        Source(host, Constant(0.5f, 1000));
        // Seven floats are three stereo frames and one left over. The fill of 9 exposes a last
        // sample that was never written.
        var buffer = new float[7];
        Array.Fill(buffer, 9f);

        host.World.Audio.Render(buffer);
        host.World.Audio.Render(buffer);

        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f], buffer);
        Assert.Equal(1, host.Log.WarningCount);
    }

    /// <summary>
    /// A rate outside the allowed range is replaced by the default with one warning, and the world
    /// still becomes host-driven.
    /// </summary>
    [Theory]
    [InlineData(48_000, 48_000)]
    [InlineData(AudioMixer.MinSampleRate, AudioMixer.MinSampleRate)]
    [InlineData(0, AudioMixer.DefaultSampleRate)]
    [InlineData(-44_100, AudioMixer.DefaultSampleRate)]
    [InlineData(AudioMixer.MaxSampleRate + 1, AudioMixer.DefaultSampleRate)]
    public void AttachingSetsTheOutputRateOrFallsBackToTheDefault(int asked, int expected)
    {
        var host = new Playroom.Engine.Hosting.HeadlessHost();

        host.World.Audio.AttachHost(asked);

        Assert.True(host.World.Audio.HostDriven);
        Assert.Equal(expected, host.World.Audio.SampleRate);
        Assert.Equal(asked == expected ? 0 : 1, host.Log.WarningCount);
    }

    [Fact]
    public void RemovingASourceKeepsTheOthersInTheMix()
    {
        var host = HostDrivenWorld();
        var first = Source(host, Constant(0.1f, 1000));
        Source(host, Constant(0.2f, 1000));
        Source(host, Constant(0.3f, 1000));

        // The source registered first is the one removed, so the two after it must survive the
        // change: 0.2 + 0.3 = 0.5.
        first.SceneObject.Destroy();
        host.Step();
        var left = Left(Render(host.World.Audio, 10));

        Assert.Equal(2, host.World.Audio.SourceCount);
        Assert.All(left, s => Assert.Equal(0.5f, s, 1e-6f));
    }

    [Fact]
    public void RenderAllocatesNothing()
    {
        var host = HostDrivenWorld();
        Source(host, Ramp(5000, 22_050), loop: true);
        Source(host, Constant(0.2f, 3000, 48_000, channels: 2), loop: true, volume: 0.5f);
        // 735 frames are a sixtieth of a second at 44,100. Twenty such buffers make 14,700 frames,
        // past the mono loop at 10,000 and the stereo one at about 2,756.
        var buffer = new float[735 * AudioMixer.Channels];
        // Past both loop points first, so every path has run (and been compiled) before counting.
        for (var i = 0; i < 20; i++) host.World.Audio.Render(buffer);

        var allocated = SteadyAllocation.Of(() =>
        {
            for (var i = 0; i < 100; i++) host.World.Audio.Render(buffer);
        });

        Assert.Equal(0, allocated);
    }
}
