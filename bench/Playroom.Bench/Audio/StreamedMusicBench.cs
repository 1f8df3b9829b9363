using BenchmarkDotNet.Attributes;
using Playroom.Engine.Audio;
using Playroom.Engine.Hosting;

namespace Playroom.Bench.Audio;

/// <summary>
/// A minute of looping 44.1 kHz stereo music played from its file, as the game plays its tracks, in
/// 60 Hz buffers like the desktop's. The file is read and decoded a block (about 0.1 s) at a time;
/// a second of sound must allocate nothing. <see cref="OneSecond"/> divided by 1 s is the share of one core.
/// </summary>
[MemoryDiagnoser]
public class StreamedMusicBench
{
    const int FramesPerBuffer = AudioMixer.DefaultSampleRate / 60;

    readonly float[] _buffer = new float[FramesPerBuffer * AudioMixer.Channels];
    string _folder = "";
    AudioMixer _mixer = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("playroom-bench-music").FullName;
        Directory.CreateDirectory(Path.Combine(_folder, "Sounds", "Music"));
        File.WriteAllBytes(Path.Combine(_folder, "Sounds", "Music", "menu.wav"), BenchWav.Pcm16Stereo(seconds: 60, rate: AudioMixer.DefaultSampleRate));
        var host = new HeadlessHost(assetFolder: _folder);
        _mixer = host.World.Audio;
        _mixer.AttachHost();
        var source = host.World.CreateObject("music").AddComponent<AudioSource>();
        source.Clip = host.World.Resources.LoadAudioStream("Sounds/Music/menu");
        source.Loop = true;
        source.Volume = 0.8f;
        source.Play();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>One second of sound: 60 buffers.</summary>
    [Benchmark]
    public void OneSecond()
    {
        for (var i = 0; i < 60; i++) _mixer.Render(_buffer);
    }
}
