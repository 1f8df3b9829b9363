using Playroom.AssetGen.Sounds.Dsp;

namespace Playroom.AssetGen.Sounds.Music;

/// <summary>
/// Every music track, under Sounds/Music/. Each tempo gives a whole number of samples per beat at
/// the sample rate, so a loop of whole bars is sample-exact.
/// </summary>
public static class MusicCatalogue
{
    public const int SampleRate = SoundFormat.SampleRate;

    /// <summary>How much of the room the music is heard with.</summary>
    private const float RoomLevel = 0.35f;

    public static IReadOnlyList<TuneSpec> All { get; } =
    [
        new("menu", 100, 4, 72, "AABA", [0, 4, 5, 3], [3, 0, 3, 4], Instrument.Bell, Instrument.Wood, Percussion.Light),
        new("gameroom", 98, 4, 77, "AABA", [0, 3, 4, 0], [5, 3, 1, 4], Instrument.Wood, Instrument.Bell, Percussion.Light),
        new("bedroom", 90, 3, 79, "AABAAB", [0, 3, 4, 0], [3, 0, 1, 4], Instrument.Tine, Instrument.Bell, Percussion.None),
        new("tabletgame", 105, 4, 74, "AABB", [0, 3, 0, 4], [5, 3, 4, 4], Instrument.Bell, Instrument.Tine, Percussion.Lively),
        new("tabletgame_ostrich", 108, 4, 69, "AABAB", [0, 0, 3, 4], [3, 4, 5, 4], Instrument.Flute, Instrument.Wood, Percussion.Lively),
    ];

    public static int LoopLength(TuneSpec tune) => (int)Math.Round(tune.Bars * tune.BeatsPerBar * tune.SecondsPerBeat * SampleRate);

    public static float[] Render(TuneSpec tune)
    {
        var seed = Rng.SeedOf(tune.Name);
        var sketch = new Sketch(SampleRate, LoopLength(tune), seed, loops: true);
        var played = new Dictionary<(Instrument, int, double), float[]>();
        foreach (var note in Composer.Write(tune, new Rng(seed + 1)))
        {
            var seconds = note.Beats * tune.SecondsPerBeat;
            // The same note on the same instrument sounds the same each time, so it is made once.
            var key = (note.Instrument, note.Pitch, note.Beats);
            if (!played.TryGetValue(key, out var voice))
            {
                voice = InstrumentVoice.Play(sketch.Voice, note.Instrument, note.Pitch, seconds);
                played[key] = voice;
            }
            sketch.Add(note.Beat * tune.SecondsPerBeat, voice, InstrumentVoice.Level(note.Instrument) * note.Velocity);
        }
        Reverb.Apply(sketch.Samples, SampleRate, RoomLevel, loops: true);
        return Mastering.Level(sketch.Samples, SampleRate, Mastering.MusicLufs, loops: true);
    }
}
