namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>
/// The sound sources everything is made of: tones with glides, coloured noise, struck bells,
/// plucked strings and a small formant voice. Each voice comes back peak-normalised, so the gain
/// it is mixed with says how loud it is.
/// </summary>
public sealed class Voices(int rate, Rng random)
{
    /// <summary>A tone gliding exponentially from one pitch to another over <paramref name="glide"/> seconds (the whole gate when 0).</summary>
    public float[] Tone(double gate, double fromHz, double toHz, Envelope envelope, Wave wave = Wave.Sine,
        double glide = 0, double vibratoHz = 0, double vibratoCents = 0)
    {
        var output = new float[Count(envelope.Length(gate))];
        var glideTime = glide > 0 ? glide : Math.Max(gate, 1e-3);
        var ratio = toHz / fromHz;
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            var hz = fromHz * Math.Pow(ratio, Math.Min(t / glideTime, 1));
            if (vibratoCents > 0) hz *= Math.Pow(2, vibratoCents * Math.Sin(2 * Math.PI * vibratoHz * t) / 1200);
            var step = hz / rate;
            output[i] = (float)(Oscillator.Sample(wave, phase, step) * envelope.Level(t, gate));
            phase += step;
            phase -= Math.Floor(phase);
        }
        return Normalised(output);
    }

    /// <summary>White noise through a filter whose corner sweeps exponentially over the gate.</summary>
    public float[] Noise(double gate, Envelope envelope, NoiseFilter filter)
    {
        var output = new float[Count(envelope.Length(gate))];
        var biquad = new Biquad(rate);
        var ratio = filter.ToHz / filter.FromHz;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            var hz = filter.FromHz * Math.Pow(ratio, Math.Min(t / Math.Max(gate, 1e-3), 1));
            _ = filter.Kind switch
            {
                FilterKind.LowPass => biquad.LowPass(hz, filter.Q),
                FilterKind.HighPass => biquad.HighPass(hz, filter.Q),
                _ => biquad.BandPass(hz, filter.Q),
            };
            output[i] = (float)(biquad.Process(random.Signed()) * envelope.Level(t, gate));
        }
        return Normalised(output);
    }

    /// <summary>A struck sound (bell, tine, wooden bar) that dies away over about <paramref name="decay"/> seconds.</summary>
    public float[] Struck(double hz, double decay, Partial[] partials, double attack = 0.004)
    {
        var output = new float[Count(decay + 0.02)];
        foreach (var p in partials)
        {
            var f = hz * p.Ratio;
            if (f >= rate * 0.45) continue;
            var envelope = Envelope.Strike(attack, decay * p.Decay);
            for (var i = 0; i < output.Length; i++)
            {
                var t = (double)i / rate;
                output[i] += (float)(p.Level * Math.Sin(2 * Math.PI * f * t) * envelope.Level(t, decay));
            }
        }
        FadeTail(output, 0.02);
        return Normalised(output);
    }

    /// <summary>
    /// A plucked string (a short burst of soft noise in a delay line that loses a little brightness
    /// each pass). <paramref name="brightness"/> near 1 rings bright, near 0 sounds muted.
    /// </summary>
    public float[] Pluck(double hz, double length, double brightness = 0.5)
    {
        var output = new float[Count(length)];
        // The averaging filter in the loop delays by half a sample; take it off so the pitch is true.
        var period = Math.Max(2, (int)Math.Round(rate / hz - 0.5));
        var line = new float[period];
        // The pluck's noise burst is smoothed twice (the darker it starts, the softer the pluck), has
        // its average taken out and is shaped by a hump, so the loop has no step where it wraps round.
        float smooth = 0f, smoother = 0f;
        var softness = (float)(0.05 + 0.5 * brightness);
        for (var i = 0; i < period * 2; i++)
        {
            smooth += softness * (random.Signed() - smooth);
            smoother += softness * (smooth - smoother);
            if (i >= period) line[i - period] = smoother;
        }
        var mean = line.Average();
        for (var i = 0; i < period; i++) line[i] = (line[i] - mean) * (float)Math.Sin(Math.PI * i / period);
        var loss = (float)(0.985 + 0.0145 * brightness);
        for (var i = 0; i < output.Length; i++)
        {
            var j = i % period;
            var next = line[(j + 1) % period];
            output[i] = line[j];
            line[j] = loss * 0.5f * (line[j] + next);
        }
        FadeIn(output, 0.003);
        FadeTail(output, Math.Min(0.08, length / 3));
        return Normalised(output);
    }

    /// <summary>A small voice: a buzzy source through three formant filters gliding from one vowel to another.</summary>
    public float[] Voice(double gate, double fromHz, double toHz, Vowel from, Vowel to, Envelope envelope, double vibratoHz = 5.5, double vibratoCents = 25)
    {
        var output = new float[Count(envelope.Length(gate))];
        var formants = new[] { new Biquad(rate), new Biquad(rate), new Biquad(rate) };
        double[] levels = [1.0, 0.55, 0.2];
        var ratio = toHz / fromHz;
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            var u = Math.Min(t / Math.Max(gate, 1e-3), 1);
            var hz = fromHz * Math.Pow(ratio, u) * Math.Pow(2, vibratoCents * Math.Sin(2 * Math.PI * vibratoHz * t) / 1200);
            var step = hz / rate;
            var source = Oscillator.Sample(Wave.Saw, phase, step) + 0.04 * random.Signed();
            phase += step;
            phase -= Math.Floor(phase);
            var vowel = Vowel.Lerp(from, to, 0.5 - 0.5 * Math.Cos(Math.PI * u));
            formants[0].BandPass(vowel.F1, 6);
            formants[1].BandPass(vowel.F2, 8);
            formants[2].BandPass(vowel.F3, 10);
            var sum = 0.0;
            for (var f = 0; f < formants.Length; f++) sum += levels[f] * formants[f].Process((float)source);
            output[i] = (float)(sum * envelope.Level(t, gate));
        }
        return Normalised(output);
    }

    private int Count(double seconds) => Math.Max(1, (int)Math.Ceiling(seconds * rate));

    private void FadeIn(float[] samples, double seconds)
    {
        var n = Math.Min(samples.Length, Count(seconds));
        for (var i = 0; i < n; i++) samples[i] *= (float)i / n;
    }

    private void FadeTail(float[] samples, double seconds)
    {
        var n = Math.Min(samples.Length, Count(seconds));
        for (var i = 0; i < n; i++) samples[samples.Length - 1 - i] *= (float)i / n;
    }

    private static float[] Normalised(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        if (peak < 1e-9f) return samples;
        for (var i = 0; i < samples.Length; i++) samples[i] /= peak;
        return samples;
    }
}
