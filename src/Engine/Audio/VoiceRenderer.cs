namespace Playroom.Engine.Audio;

/// <summary>
/// The arithmetic of one voice: reads a clip from a fractional frame position with linear
/// interpolation and adds it into interleaved stereo output, with a gain going linearly from a
/// start to an end value across the buffer (so volume changes do not click). Positions count clip
/// frames, so a loop wraps at exactly the clip's frame count whatever the output rate. A decoded
/// clip is read from memory, a streamed one through its <see cref="StreamWindow"/>; both give the
/// same samples.
/// </summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Adds the clip, from memory or, for a streamed clip, through <paramref name="window"/>, which it
    /// moves along; false when a non-looping clip ran out (the rest of the buffer is left as it was).
    /// Throws when a streamed clip's file cannot be read.
    /// </summary>
    public static bool Add(Span<float> output, AudioClip clip, StreamWindow? window, ref double position, double step, bool loop, float startGain, float endGain)
    {
        var frameCount = clip.FrameCount;
        var frames = output.Length / 2;
        var gainStep = (endGain - startGain) / frames;
        var gain = startGain;
        var o = 0;
        while (true)
        {
            if (!Wrap(ref position, frameCount, loop)) return false;
            if (o == frames) return true;
            o = window is null
                ? AddFromMemory(output, o, clip, ref position, step, loop, ref gain, gainStep)
                : AddFromWindow(output, o, clip.Channels, window, ref position, step, loop, ref gain, gainStep);
        }
    }

    /// <summary>At least one frame from the decoded samples; returns the next output frame.</summary>
    static int AddFromMemory(Span<float> output, int o, AudioClip clip, ref double position, double step, bool loop, ref float gain, float gainStep)
    {
        var samples = clip.Samples;
        var channels = clip.Channels;
        var last = clip.FrameCount - 1;
        // Frames whose next sample lies inside the clip, with a frame's margin against rounding.
        var run = (int)Math.Min(output.Length / 2 - o, (last - position) / step);
        if (run > 0) return AddRun(output, o, run, samples, channels, 0, ref position, step, ref gain, gainStep);
        // Near the end the next sample is the first one when looping, silence when not.
        var index = (int)position;
        var t = (float)(position - index);
        var a = index * channels;
        var b = index < last ? a + channels : loop ? 0 : -1;
        var right = channels - 1;
        gain += gainStep;
        output[2 * o] += gain * Lerp(samples[a], b < 0 ? 0f : samples[b], t);
        output[2 * o + 1] += gain * Lerp(samples[a + right], b < 0 ? 0f : samples[b + right], t);
        position += step;
        return o + 1;
    }

    /// <summary>At least one frame from the stream's block, read first when the position left it; returns the next output frame.</summary>
    static int AddFromWindow(Span<float> output, int o, int channels, StreamWindow window, ref double position, double step, bool loop, ref float gain, float gainStep)
    {
        window.MoveTo((int)position, loop);
        // The window holds the frame after its last, so every frame up to its last reads inside it.
        var last = window.Start + window.Frames - 1;
        var run = Math.Max(1, (int)Math.Min(output.Length / 2 - o, (last - position) / step));
        return AddRun(output, o, run, window.Samples, channels, window.Start, ref position, step, ref gain, gainStep);
    }

    /// <summary>Brings a position past the end back into the clip; false when a non-looping clip ran out.</summary>
    public static bool Wrap(ref double position, int frameCount, bool loop)
    {
        if (position < frameCount) return true;
        if (!loop) return false;
        position %= frameCount;
        return true;
    }

    /// <summary>
    /// <paramref name="count"/> output frames from <paramref name="samples"/>, which start at clip
    /// frame <paramref name="firstFrame"/> and hold the frame after each one read; returns the next output frame.
    /// </summary>
    static int AddRun(Span<float> output, int o, int count, ReadOnlySpan<float> samples, int channels, int firstFrame, ref double position, double step, ref float gain, float gainStep)
    {
        // Mono reads the same sample for both sides.
        var right = channels - 1;
        for (var end = o + count; o < end; o++)
        {
            var index = (int)position;
            var t = (float)(position - index);
            var a = (index - firstFrame) * channels;
            var b = a + channels;
            gain += gainStep;
            output[2 * o] += gain * Lerp(samples[a], samples[b], t);
            output[2 * o + 1] += gain * Lerp(samples[a + right], samples[b + right], t);
            position += step;
        }
        return o;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
