/*
 * Declares the kitchen's effects as specs whose lambdas draw nothing until EffectCatalogue.Render
 * calls them with a fresh sketch. Each lambda layers voices and shared motifs at start times in
 * seconds. Voices come back peak-normalised, so the gains here only balance the layers, and Render
 * levels the whole afterwards. Render seeds the sketch from the effect's name, so renaming an
 * effect also changes its seed, and it fades the end only of effects that do not loop.
 */
using Playroom.AssetGen.Sounds.Dsp;
using static Playroom.AssetGen.Sounds.Effects.Motifs;

namespace Playroom.AssetGen.Sounds.Effects;

/// <summary>The kitchen: bites, gulps and slurps, the happy "mmm", and the two wiping loops.</summary>
public static class KitchenEffects
{
    public static IEnumerable<EffectSpec> All() =>
    [
        // Plays in a loop while the napkin wipes: two muffled hums that end before the loop point.
        new("kitchen/baby_clear", 1.0, s =>
        {
            s.Add(0.04, s.Voice.Voice(0.3, 430, 370, Vowel.M, Vowel.U, Envelope.Swell(0.05, 0.1)), 0.8);
            s.Add(0.5, s.Voice.Voice(0.3, 450, 380, Vowel.M, Vowel.U, Envelope.Swell(0.05, 0.1)), 0.7);
        }, Loops: true),
        new("kitchen/drink_milk", 0.9, s =>
        {
            for (var i = 0; i < 3; i++)
            {
                var at = i * 0.27;
                // Each gulp bends upward and starts higher than the last: 170 to 320 Hz, then 185
                // to 340, then 200 to 360.
                s.Add(at, s.Voice.Tone(0.08, 170 + i * 15, 320 + i * 20, Envelope.Strike(0.005, 0.1)), 0.9);
                s.Add(at, s.Voice.Noise(0.03, Envelope.Strike(0.004, 0.06), NoiseFilter.Band(650, 3)), 0.35);
            }
        }),
        new("kitchen/eat_apple", 0.45, s =>
        {
            Grains(s, 0, 0.1, 40, NoiseFilter.Band(2600, 0.9));
            // The second crunch is duller, sparser and softer than the first.
            Grains(s, 0.22, 0.09, 30, NoiseFilter.Band(2200, 0.9), 0.8);
            Thump(s, 0, 160, 0.3);
        }),
        new("kitchen/eat_cake", 0.5, s =>
        {
            for (var i = 0; i < 2; i++)
            {
                s.Add(i * 0.2, s.Voice.Noise(0.05, Envelope.Strike(0.012, 0.12), NoiseFilter.Low(900)), 0.9 - i * 0.2);
                Thump(s, i * 0.2, 130, 0.35);
            }
        }),
        new("kitchen/eat_porridge", 0.6, s =>
        {
            s.Add(0, s.Voice.Noise(0.22, Envelope.Swell(0.06, 0.1), NoiseFilter.Sweep(500, 1800, 4)), 0.9);
            s.Add(0.34, s.Voice.Noise(0.12, Envelope.Swell(0.04, 0.08), NoiseFilter.Sweep(700, 1500, 4)), 0.6);
        }),
        new("kitchen/happy_eat", 0.9, s =>
        {
            s.Add(0, s.Voice.Voice(0.45, 380, 560, Vowel.M, Vowel.M, Envelope.Swell(0.06, 0.2)), 0.85);
            // Arpeggio scales the first note by 0.8, so the gains are 0.24 at 0.3 s and 0.3 at
            // 0.39 s.
            Arpeggio(s, 0.3, [88, 91], 0.09, Partials.Tine, 0.4, 0.3);
        }),
        // Plays in a loop with baby_clear: four soft rubbing strokes a second.
        new("kitchen/napkin_clear", 1.0, s =>
        {
            for (var i = 0; i < 4; i++)
                s.Add(i * 0.25, s.Voice.Noise(0.09, Envelope.Swell(0.06, 0.08), NoiseFilter.Sweep(1500 + i % 2 * 500, 2200 - i % 2 * 300, 1.1)), 0.8);
        }, Loops: true),
        new("kitchen/waiting_eat", 0.9, s =>
        {
            // A little tummy rumble.
            s.Add(0, s.Voice.Tone(0.5, 95, 70, Envelope.Swell(0.1, 0.25), Wave.Warm, vibratoHz: 7, vibratoCents: 90), 0.9);
            s.Add(0.05, s.Voice.Noise(0.4, Envelope.Swell(0.1, 0.2), NoiseFilter.Low(320)), 0.4);
        }),
    ];
}
