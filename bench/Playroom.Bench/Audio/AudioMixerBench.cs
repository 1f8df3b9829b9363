using BenchmarkDotNet.Attributes;
using Playroom.Engine.Audio;
using Playroom.Engine.Hosting;

namespace Playroom.Bench.Audio;

/// <summary>
/// 32 looping voices mixed at 44.1 kHz stereo in 60 Hz frames (735 frames a buffer), the way the
/// desktop feeds its stream. <see cref="OneSecond"/> divided by 1 s is the share of one core.
/// The voices mix mono and stereo clips at 22,050, 44,100 and 48,000 Hz, some pitched and some
/// fading, so every path of the mixer is in the figure.
/// </summary>
[MemoryDiagnoser]
public class AudioMixerBench
{
    const int Voices = 32;
    const int FramesPerBuffer = AudioMixer.DefaultSampleRate / 60;

    readonly float[] _buffer = new float[FramesPerBuffer * AudioMixer.Channels];
    AudioMixer _mixer = null!;
    AudioSource[] _sources = null!;
    int _buffers;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        _mixer = host.World.Audio;
        _mixer.AttachHost();
        int[] rates = [22_050, 44_100, 48_000];
        _sources = new AudioSource[Voices];
        for (var i = 0; i < Voices; i++)
        {
            var rate = rates[i % rates.Length];
            var channels = 1 + i % 2;
            var frames = rate * (1 + i % 3);
            var samples = new float[frames * channels];
            for (var s = 0; s < samples.Length; s++) samples[s] = 0.05f * MathF.Sin(s * (0.01f + i * 0.001f));
            var source = host.World.CreateObject($"voice {i}").AddComponent<AudioSource>();
            source.Clip = new AudioClip($"voice {i}", channels, rate, samples);
            source.Loop = true;
            source.Pitch = i % 4 == 3 ? 1.25f : 1f;
            source.Volume = 0.5f + i % 5 * 0.1f;
            source.Play();
            _sources[i] = source;
        }
    }

    /// <summary>One buffer, with a quarter of the voices changing volume as a fade would.</summary>
    [Benchmark]
    public void OneBuffer() => RenderBuffer();

    /// <summary>One second of sound: 60 buffers.</summary>
    [Benchmark]
    public void OneSecond()
    {
        for (var i = 0; i < 60; i++) RenderBuffer();
    }

    void RenderBuffer()
    {
        var fade = 0.5f + 0.5f * MathF.Sin(++_buffers * 0.05f);
        for (var i = 0; i < Voices; i += 4) _sources[i].Volume = fade;
        _mixer.Render(_buffer);
    }
}
