using Playroom.Engine.Audio;
using Playroom.Engine.Hosting;

namespace Playroom.Engine.Tests.Audio;

/// <summary>Clips made in code and a world whose mixer is fed by the test, as the desktop host feeds it.</summary>
internal static class AudioKit
{
    /// <summary>Every frame holds <paramref name="value"/> (stereo: the right side holds −value).</summary>
    public static AudioClip Constant(float value, int frames, int sampleRate = AudioMixer.DefaultSampleRate, int channels = 1)
    {
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++) samples[i] = i % channels == 0 ? value : -value;
        return new AudioClip("constant", channels, sampleRate, samples);
    }

    /// <summary>Frame i holds (i + 1) / 1024 on the left (stereo: the right side holds the negative), distinct and exact in float.</summary>
    public static AudioClip Ramp(int frames, int sampleRate = AudioMixer.DefaultSampleRate, int channels = 1)
    {
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = (i / channels + 1) / 1024f;
            samples[i] = i % channels == 0 ? value : -value;
        }
        return new AudioClip("ramp", channels, sampleRate, samples);
    }

    public static HeadlessHost HostDrivenWorld(int sampleRate = AudioMixer.DefaultSampleRate)
    {
        var host = new HeadlessHost();
        host.World.Audio.AttachHost(sampleRate);
        return host;
    }

    public static AudioSource Source(HeadlessHost host, AudioClip clip, bool loop = false, float volume = 1f, bool play = true)
    {
        var source = host.World.CreateObject("sound").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        if (play) source.Play();
        return source;
    }

    public static float[] Render(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * AudioMixer.Channels];
        mixer.Render(buffer);
        return buffer;
    }

    public static float[] Left(float[] interleaved) => interleaved.Where((_, i) => i % 2 == 0).ToArray();

    public static float[] Right(float[] interleaved) => interleaved.Where((_, i) => i % 2 == 1).ToArray();
}
