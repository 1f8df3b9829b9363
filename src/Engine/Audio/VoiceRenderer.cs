namespace Playroom.Engine.Audio;

/// <summary>
/// The arithmetic of one voice: reads a clip from a fractional frame position with linear
/// interpolation and adds it into interleaved stereo output. Positions count clip frames, so a
/// loop wraps at exactly the clip's frame count whatever the output rate.
/// </summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Adds the clip from <paramref name="position"/> on, moving <paramref name="step"/> clip frames
    /// per output frame, with a gain going linearly from <paramref name="startGain"/> to
    /// <paramref name="endGain"/> across the buffer (so volume changes do not click).
    /// Returns false when a non-looping clip ran out; the rest of the buffer is left as it was.
    /// </summary>
    public static bool Add(Span<float> output, AudioClip clip, ref double position, double step, bool loop, float startGain, float endGain)
    {
        var samples = clip.Samples;
        var channels = clip.Channels;
        // Mono reads the same sample for both sides.
        var right = channels - 1;
        var frameCount = clip.FrameCount;
        var last = frameCount - 1;
        var frames = output.Length / 2;
        var gainStep = (endGain - startGain) / frames;
        var gain = startGain;
        var o = 0;
        while (true)
        {
            if (!Wrap(ref position, frameCount, loop)) return false;
            if (o == frames) return true;
            // Frames whose next sample lies inside the clip, with a frame's margin against rounding.
            var run = (int)Math.Min(frames - o, (last - position) / step);
            if (run > 0)
            {
                for (var end = o + run; o < end; o++)
                {
                    var index = (int)position;
                    var t = (float)(position - index);
                    var a = index * channels;
                    var b = a + channels;
                    gain += gainStep;
                    output[2 * o] += gain * Lerp(samples[a], samples[b], t);
                    output[2 * o + 1] += gain * Lerp(samples[a + right], samples[b + right], t);
                    position += step;
                }
            }
            else
            {
                // Near the end the next sample is the first one when looping, silence when not.
                var index = (int)position;
                var t = (float)(position - index);
                var a = index * channels;
                var b = index < last ? a + channels : loop ? 0 : -1;
                gain += gainStep;
                output[2 * o] += gain * Lerp(samples[a], b < 0 ? 0f : samples[b], t);
                output[2 * o + 1] += gain * Lerp(samples[a + right], b < 0 ? 0f : samples[b + right], t);
                position += step;
                o++;
            }
        }
    }

    /// <summary>Brings a position past the end back into the clip; false when a non-looping clip ran out.</summary>
    public static bool Wrap(ref double position, int frameCount, bool loop)
    {
        if (position < frameCount) return true;
        if (!loop) return false;
        position %= frameCount;
        return true;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
