namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>Note numbers (60 is middle C, 69 the A of 440 Hz) and the major scale.</summary>
public static class Pitch
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];

    public static double Hz(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>The note of a scale degree (0 = the tonic; may be negative or above 6) in the major key on <paramref name="tonic"/>.</summary>
    public static int Major(int tonic, int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return tonic + 12 * octave + MajorSteps[degree - octave * 7];
    }
}
