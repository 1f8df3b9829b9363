namespace Playroom.AssetGen.Sounds.Music;

/// <summary>A note of the score: when (in beats from the loop start), how long, which note and instrument, how strong.</summary>
public readonly record struct Note(double Beat, double Beats, int Pitch, Instrument Instrument, double Velocity);

/// <summary>
/// A music track: tempo, metre and key, the phrase form ("AABA": each letter four bars) and the
/// chords (scale degrees, one per bar) of the A and B phrases, and how it is arranged.
/// </summary>
public sealed record TuneSpec(
    string Name,
    int Bpm,
    int BeatsPerBar,
    int Tonic,
    string Form,
    int[] ChordsA,
    int[] ChordsB,
    Instrument Lead,
    Instrument Accompaniment,
    Percussion Percussion)
{
    public const int BarsPerPhrase = 4;

    public int Bars => Form.Length * BarsPerPhrase;

    public double SecondsPerBeat => 60.0 / Bpm;

    public string Path => "Sounds/Music/" + Name;
}

/// <summary>How much percussion a track has.</summary>
public enum Percussion
{
    None,
    Light,
    Lively,
}
