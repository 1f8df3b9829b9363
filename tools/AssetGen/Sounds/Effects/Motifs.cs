using Playroom.AssetGen.Sounds.Dsp;

namespace Playroom.AssetGen.Sounds.Effects;

/// <summary>Small sound gestures that several effects share: pops, arpeggios, springs, swishes, grains, ticks.</summary>
public static class Motifs
{
    /// <summary>A pop: a quick downward sine with a tiny noise click on top.</summary>
    public static void Pop(Sketch s, double at, double hz, double gain = 1, double click = 0.35)
    {
        s.Add(at, s.Voice.Tone(0.07, hz * 1.6, hz * 0.5, Envelope.Strike(0.002, 0.08), glide: 0.06), gain);
        s.Add(at, s.Voice.Noise(0.012, Envelope.Strike(0.001, 0.014), NoiseFilter.High(2500)), gain * click);
    }

    /// <summary>Rising notes one after another, each a struck sound of the given partials.</summary>
    public static void Arpeggio(Sketch s, double at, int[] notes, double step, Partial[] partials, double decay, double gain = 1)
    {
        for (var i = 0; i < notes.Length; i++)
            s.Add(at + i * step, s.Voice.Struck(Pitch.Hz(notes[i]), decay, partials), gain * (0.8 + 0.2 * i / Math.Max(1, notes.Length - 1)));
    }

    /// <summary>A spring: a soft triangle tone sliding between two pitches with a fast wobble.</summary>
    public static void Boing(Sketch s, double at, double fromHz, double toHz, double length, double gain = 1) =>
        s.Add(at, s.Voice.Tone(length * 0.7, fromHz, toHz, Envelope.Strike(0.004, length), Wave.Triangle, glide: length * 0.5, vibratoHz: 13, vibratoCents: 120), gain);

    /// <summary>Air moving past: band-passed noise sweeping between two frequencies, swelling in and out.</summary>
    public static void Swoosh(Sketch s, double at, double length, double fromHz, double toHz, double gain = 1) =>
        s.Add(at, s.Voice.Noise(length * 0.5, Envelope.Swell(length * 0.4, length * 0.5), NoiseFilter.Sweep(fromHz, toHz, 1.4)), gain);

    /// <summary>A soft low thump, the body of a knock, a pat or a landing.</summary>
    public static void Thump(Sketch s, double at, double hz, double gain = 1) =>
        s.Add(at, s.Voice.Tone(0.05, hz * 1.5, hz, Envelope.Strike(0.003, 0.16), glide: 0.05), gain);

    /// <summary>A wooden tick.</summary>
    public static void Tick(Sketch s, double at, double hz, double gain = 1) =>
        s.Add(at, s.Voice.Struck(hz, 0.06, Partials.Wood, attack: 0.002), gain);

    /// <summary>A drop of water: a sine bending quickly upward.</summary>
    public static void Drop(Sketch s, double at, double hz, double gain = 1) =>
        s.Add(at, s.Voice.Tone(0.04, hz * 0.5, hz * 1.4, Envelope.Strike(0.002, 0.07), glide: 0.04), gain);

    /// <summary>Many tiny noise grains scattered over a span: rattles, crunches, shakers.</summary>
    public static void Grains(Sketch s, double at, double span, int count, NoiseFilter filter, double gain = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var when = at + s.Random.Range(0, span);
            s.Add(when, s.Voice.Noise(0.004, Envelope.Strike(0.001, s.Random.Range(0.01, 0.025)), filter), gain * s.Random.Range(0.4, 1));
        }
    }

    /// <summary>A clock: a few soft ticks, then a bell.</summary>
    public static void Clock(Sketch s, int ticks, double tickStep, int bellNote, double gain = 1)
    {
        for (var i = 0; i < ticks; i++) Tick(s, i * tickStep, i % 2 == 0 ? 1400 : 1100, gain * 0.6);
        s.Add(ticks * tickStep, s.Voice.Struck(Pitch.Hz(bellNote), 0.5, Partials.Bell), gain);
    }

    /// <summary>A shimmer of high tines falling or rising quickly, for magic and rewards.</summary>
    public static void Sparkle(Sketch s, double at, int fromNote, int count, int stepNotes, double gain = 1)
    {
        for (var i = 0; i < count; i++)
            s.Add(at + i * 0.05, s.Voice.Struck(Pitch.Hz(fromNote + i * stepNotes), 0.3, Partials.Tine), gain * (1 - 0.5 * i / count));
    }
}
