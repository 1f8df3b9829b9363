using System.Buffers.Binary;
using System.Text;
using BenchmarkDotNet.Attributes;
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
        File.WriteAllBytes(Path.Combine(_folder, "Sounds", "Music", "menu.wav"), Pcm16Stereo(seconds: 1, rate: 44100));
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

    static byte[] Pcm16Stereo(int seconds, int rate)
    {
        var frames = seconds * rate;
        var bytes = new byte[44 + frames * 4];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(bytes, 8);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 2);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 4);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 4);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(bytes, 36);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), frames * 4);
        for (var i = 0; i < frames * 2; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + i * 2), (short)(Math.Sin(i * 0.01) * 20000));
        }
        return bytes;
    }
}
