using Playroom.AssetGen.Sounds.Dsp;

namespace Playroom.AssetGen.Sounds.Music;

/// <summary>
/// Writes the score of a tune: a melody made once per phrase letter and repeated (repetition is what
/// makes a tune singable), chord arpeggios, a plucked bass and percussion. A phrases close on the
/// tonic, B phrases on the dominant. Every note starts inside the loop; its ring wraps round.
/// </summary>
public static class Composer
{
    private static readonly double[][] RhythmsFour = [[1, 1, 1, 1], [1, 1, 2], [0.5, 0.5, 1, 1, 1], [1.5, 0.5, 1, 1], [1, 0.5, 0.5, 2], [2, 1, 1]];
    private static readonly double[][] EndingsFour = [[1, 1, 2], [2, 2], [1.5, 0.5, 2]];
    private static readonly double[][] RhythmsThree = [[1, 1, 1], [2, 1], [1.5, 0.5, 1], [1, 2]];
    private static readonly double[][] EndingsThree = [[3], [1, 2]];

    public static List<Note> Write(TuneSpec tune, Rng random)
    {
        var notes = new List<Note>();
        var phrases = new Dictionary<char, List<Note>>();
        for (var p = 0; p < tune.Form.Length; p++)
        {
            var letter = tune.Form[p];
            var chords = Chords(tune, letter);
            if (!phrases.TryGetValue(letter, out var melody))
            {
                melody = Melody(tune, chords, closeOn: letter == 'A' ? 0 : 4, random);
                phrases[letter] = melody;
            }
            var start = p * TuneSpec.BarsPerPhrase * tune.BeatsPerBar;
            notes.AddRange(melody.Select(n => n with { Beat = n.Beat + start }));
            for (var bar = 0; bar < TuneSpec.BarsPerPhrase; bar++)
            {
                var beat = start + bar * tune.BeatsPerBar;
                Accompany(tune, chords[bar], beat, notes);
                Drums(tune, beat, notes);
            }
        }
        return notes;
    }

    private static int[] Chords(TuneSpec tune, char letter) => letter == 'A' ? tune.ChordsA : tune.ChordsB;

    /// <summary>
    /// A four-bar melody in scale degrees: each bar starts on a tone of its chord near the last note,
    /// moves mostly by steps, and the phrase ends on <paramref name="closeOn"/>.
    /// </summary>
    private static List<Note> Melody(TuneSpec tune, int[] chords, int closeOn, Rng random)
    {
        var three = tune.BeatsPerBar == 3;
        var melody = new List<Note>();
        var degree = 2;
        for (var bar = 0; bar < TuneSpec.BarsPerPhrase; bar++)
        {
            var last = bar == TuneSpec.BarsPerPhrase - 1;
            var choices = last ? (three ? EndingsThree : EndingsFour) : (three ? RhythmsThree : RhythmsFour);
            var rhythm = choices[random.Below(choices.Length)];
            var beat = bar * tune.BeatsPerBar * 1.0;
            for (var i = 0; i < rhythm.Length; i++)
            {
                if (i == 0) degree = NearestChordTone(chords[bar], degree);
                else if (last && i == rhythm.Length - 1) degree = Nearest(closeOn, degree);
                else degree = Step(degree, random);
                var velocity = i == 0 ? 1.0 : 0.8;
                melody.Add(new Note(beat, rhythm[i], Pitch.Major(tune.Tonic, degree), tune.Lead, velocity));
                beat += rhythm[i];
            }
        }
        return melody;
    }

    /// <summary>Mostly one step up or down, sometimes two, pulled back toward the middle of the range.</summary>
    private static int Step(int degree, Rng random)
    {
        var size = random.Next() < 0.75 ? 1 : 2;
        var up = degree < 1 || (degree <= 7 && random.Next() < 0.5 + (4 - degree) * 0.08);
        return Math.Clamp(degree + (up ? size : -size), -1, 9);
    }

    private static int NearestChordTone(int root, int degree)
    {
        var best = root;
        foreach (var tone in new[] { root, root + 2, root + 4 })
            best = Math.Abs(Nearest(tone, degree) - degree) < Math.Abs(best - degree) ? Nearest(tone, degree) : best;
        return best;
    }

    /// <summary>The octave of <paramref name="tone"/> closest to <paramref name="degree"/>, kept inside the melody's range.</summary>
    private static int Nearest(int tone, int degree)
    {
        var candidate = tone % 7;
        while (candidate + 7 <= 9 && Math.Abs(candidate + 7 - degree) < Math.Abs(candidate - degree)) candidate += 7;
        return candidate;
    }

    /// <summary>Chord tones an octave below the melody, and the bass two octaves below, in the shape the metre asks for.</summary>
    private static void Accompany(TuneSpec tune, int root, int beat, List<Note> notes)
    {
        int Tone(int degree, int octave) => Pitch.Major(tune.Tonic - 12 * octave, root + degree);
        var instrument = tune.Accompaniment;
        if (tune.BeatsPerBar == 3)
        {
            // A waltz: bass on one, a soft two-note chord on two and three.
            notes.Add(new Note(beat, 3, Tone(0, 2), Instrument.Bass, 0.9));
            for (var b = 1; b <= 2; b++)
            {
                notes.Add(new Note(beat + b, 1, Tone(2, 1), instrument, 0.45));
                notes.Add(new Note(beat + b, 1, Tone(4, 1), instrument, 0.4));
            }
            return;
        }
        int[] shape = [0, 4, 2, 4, 7, 4, 2, 4];
        for (var i = 0; i < shape.Length; i++)
            notes.Add(new Note(beat + i * 0.5, 0.5, Tone(shape[i], 1), instrument, i % 2 == 0 ? 0.5 : 0.38));
        notes.Add(new Note(beat, 2, Tone(0, 2), Instrument.Bass, 0.9));
        notes.Add(new Note(beat + 2, 2, Tone(4, 3) + 12, Instrument.Bass, 0.8));
    }

    private static void Drums(TuneSpec tune, int beat, List<Note> notes)
    {
        if (tune.Percussion == Percussion.None) return;
        var kicks = tune.Percussion == Percussion.Lively ? new[] { 0.0, 1, 2, 3 } : [0.0, 2];
        foreach (var k in kicks) notes.Add(new Note(beat + k, 1, 0, Instrument.Kick, k % 2 == 0 ? 1 : 0.6));
        for (var e = 0; e < tune.BeatsPerBar * 2; e++)
            notes.Add(new Note(beat + e * 0.5, 0.5, 0, Instrument.Shaker, e % 2 == 1 ? 1 : 0.55));
    }
}
