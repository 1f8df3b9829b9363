using BenchmarkDotNet.Attributes;
using Playroom.Bench.Audio;
using Playroom.Engine.Audio;
using Playroom.Engine.Hosting;
using Playroom.Engine.Resources;

namespace Playroom.Bench.Resources;

/// <summary>Resource store costs: a cache hit (the per-frame case, must not allocate) and decoding a WAV file.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ResourceBench
{
    string _folder = "";
    ResourceStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "playroom-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_folder, "Sounds", "Music"));
        File.WriteAllBytes(Path.Combine(_folder, "Sounds", "Music", "menu.wav"), BenchWav.Pcm16Stereo(seconds: 1, rate: 44100));
        File.WriteAllText(Path.Combine(_folder, "note.txt"), "hello");
        _store = new HeadlessHost(assetFolder: _folder).World.Resources;
        _store.Load<TextResource>("note");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public TextResource? CachedLoad() => _store.Load<TextResource>("note");

    /// <summary>Read and decode one second of 44.1 kHz 16-bit stereo, then drop it from the cache.</summary>
    [Benchmark]
    public int DecodeWavOneSecondStereo()
    {
        var clip = _store.Load<AudioClip>("Sounds/Music/menu")!;
        _store.Unload<AudioClip>("Sounds/Music/menu");
        return clip.FrameCount;
    }

    /// <summary>Open the same file as a streamed clip: only its header is read.</summary>
    [Benchmark]
    public int OpenWavStream() => _store.LoadAudioStream("Sounds/Music/menu")!.FrameCount;
}
