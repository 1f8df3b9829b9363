using Playroom.AssetGen.Sounds.Dsp;

namespace Playroom.AssetGen.Sounds.Music;

/// <summary>The soft instruments of the music: bells, tines and wooden bars, a round flute, a plucked bass and light percussion.</summary>
public enum Instrument
{
    Bell,
    Tine,
    Wood,
    Flute,
    Bass,
    Kick,
    Shaker,
}

/// <summary>Plays one note of an instrument with the voices of a sketch.</summary>
public static class InstrumentVoice
{
    public static float[] Play(Voices voices, Instrument instrument, int note, double seconds) => instrument switch
    {
        Instrument.Bell => voices.Struck(Pitch.Hz(note), 1.4, Partials.Bell),
        Instrument.Tine => voices.Struck(Pitch.Hz(note), 1.0, Partials.Tine),
        Instrument.Wood => voices.Struck(Pitch.Hz(note), 0.6, Partials.Wood),
        Instrument.Flute => voices.Tone(seconds * 0.92, Pitch.Hz(note), Pitch.Hz(note), Envelope.Swell(0.04, 0.12), Wave.Triangle, vibratoHz: 5, vibratoCents: 10),
        Instrument.Bass => voices.Pluck(Pitch.Hz(note), seconds + 0.25, 0.3),
        Instrument.Kick => voices.Tone(0.05, 120, 50, Envelope.Strike(0.002, 0.25), glide: 0.06),
        Instrument.Shaker => voices.Noise(0.01, Envelope.Strike(0.002, 0.05), NoiseFilter.High(6000)),
        _ => [],
    };

    /// <summary>How loud each instrument sits in the mix (voices arrive peak-normalised).</summary>
    public static double Level(Instrument instrument) => instrument switch
    {
        Instrument.Bell or Instrument.Tine => 0.5,
        Instrument.Wood => 0.55,
        Instrument.Flute => 0.4,
        Instrument.Bass => 0.45,
        Instrument.Kick => 0.35,
        Instrument.Shaker => 0.07,
        _ => 0,
    };
}
