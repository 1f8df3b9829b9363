using Microsoft.Win32.SafeHandles;
using Playroom.Engine.Audio;

namespace Playroom.Engine.Resources;

/// <summary>A WAV file in the asset folder played as a streamed clip: it knows where the samples lie, each reader opens the file anew.</summary>
sealed class WavStream(string file, WavLayout layout) : IAudioFrameSource
{
    static readonly string[] Extensions = [".wav"];

    /// <summary>The clip at <paramref name="path"/> with only its header read, or null and why not.</summary>
    public static AudioClip? Load(AssetFolderSource folder, string path, out LoadError? error) =>
        folder.ReadPart(path, Extensions, nameof(AudioClip), (handle, _, file) =>
        {
            var layout = WavLayout.Find(RandomAccess.GetLength(handle), (offset, into) => RandomAccess.Read(handle, into, offset));
            var frames = layout.FrameCount;
            if (frames > int.MaxValue) throw new InvalidDataException($"{frames} frames, too long a sound");
            return new AudioClip(path, layout.Format.Channels, layout.Format.SampleRate, (int)frames, new WavStream(file, layout));
        }, out error);

    public IAudioFrameReader Open() => new Reader(File.OpenHandle(file), layout);

    /// <summary>Positional reads into one buffer made at opening, sized for a stream window's block.</summary>
    sealed class Reader(SafeFileHandle handle, WavLayout layout) : IAudioFrameReader
    {
        readonly byte[] _bytes = new byte[(StreamWindow.BlockFrames + 1) * layout.Format.FrameBytes];

        public int Read(int firstFrame, Span<float> interleaved)
        {
            var format = layout.Format;
            var frames = (int)Math.Min(interleaved.Length / format.Channels, layout.FrameCount - firstFrame);
            if (frames <= 0) return 0;
            var bytes = _bytes.AsSpan(0, Math.Min(frames * format.FrameBytes, _bytes.Length));
            frames = bytes.Length / format.FrameBytes;
            var offset = layout.DataOffset + (long)firstFrame * format.FrameBytes;
            var done = 0;
            while (done < bytes.Length)
            {
                var read = RandomAccess.Read(handle, bytes[done..], offset + done);
                if (read == 0) throw new IOException($"the file ends {bytes.Length - done} bytes early");
                done += read;
            }
            WavSamples.ToFloats(bytes, format.Kind, interleaved[..(frames * format.Channels)]);
            return frames;
        }

        public void Dispose() => handle.Dispose();
    }
}
