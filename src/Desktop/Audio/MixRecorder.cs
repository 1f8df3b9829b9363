using System.Buffers.Binary;
using Playroom.Engine.Audio;

namespace Playroom.Desktop.Audio;

/// <summary>
/// Writes what a player would hear to a 16-bit stereo WAV file: the mixer is driven as the sound
/// card drives it in the window, and after every frame it renders exactly the samples of the game
/// time that frame added. On the manual clock of a headless run the file is the same on every run
/// with the same flags. The samples are written as they come; the header's sizes are filled in at
/// the end.
/// </summary>
internal sealed class MixRecorder : IDisposable
{
    public const int SampleRate = AudioMixer.DefaultSampleRate;
    const int BytesPerFrame = AudioMixer.Channels * sizeof(short);
    const int HeaderBytes = 44;
    const int ChunkFrames = 1024;

    readonly AudioMixer _mixer;
    readonly FileStream _file;
    readonly float[] _mix = new float[ChunkFrames * AudioMixer.Channels];
    readonly byte[] _pcm = new byte[ChunkFrames * BytesPerFrame];
    long _framesWritten;

    MixRecorder(AudioMixer mixer, FileStream file)
    {
        _mixer = mixer;
        _file = file;
        _file.Write(Header(0));
        mixer.AttachHost(SampleRate);
    }

    /// <summary>Sample frames written so far.</summary>
    public long FramesWritten => _framesWritten;

    /// <summary>Opens <paramref name="path"/> for the recording and takes the mixer over; false, with the reason, when the file cannot be made.</summary>
    public static bool TryStart(AudioMixer mixer, string path, out MixRecorder? recorder, out string reason)
    {
        recorder = null;
        reason = "";
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            recorder = new MixRecorder(mixer, new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = $"cannot write '{path}': {e.Message}";
            return false;
        }
    }

    /// <summary>Called after each frame with the world's unscaled time: renders and writes the samples up to it. Allocates nothing.</summary>
    public void RecordUntil(double unscaledSeconds)
    {
        var owed = (long)Math.Round(unscaledSeconds * SampleRate) - _framesWritten;
        while (owed > 0)
        {
            var frames = (int)Math.Min(owed, ChunkFrames);
            var mix = _mix.AsSpan(0, frames * AudioMixer.Channels);
            _mixer.Render(mix);
            for (var i = 0; i < mix.Length; i++)
            {
                var sample = (short)MathF.Round(Math.Clamp(mix[i], -1f, 1f) * short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(_pcm.AsSpan(i * sizeof(short)), sample);
            }
            _file.Write(_pcm, 0, frames * BytesPerFrame);
            _framesWritten += frames;
            owed -= frames;
        }
    }

    /// <summary>Fills in the header's sizes and closes the file.</summary>
    public void Dispose()
    {
        _file.Position = 0;
        _file.Write(Header(_framesWritten * BytesPerFrame));
        _file.Dispose();
    }

    static byte[] Header(long dataBytes)
    {
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        var size = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], size + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], AudioMixer.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], SampleRate * BytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], BytesPerFrame);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], size);
        return header;
    }
}
