namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>The first three formants of a vowel, in hertz, for a small child's voice.</summary>
public readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel A = new(1000, 1500, 3300);
    public static readonly Vowel O = new(650, 1100, 3200);
    public static readonly Vowel U = new(420, 950, 3000);
    public static readonly Vowel E = new(600, 2400, 3400);
    /// <summary>A hum with the lips closed.</summary>
    public static readonly Vowel M = new(300, 1300, 2800);

    public static Vowel Lerp(Vowel a, Vowel b, double t) =>
        new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);
}
