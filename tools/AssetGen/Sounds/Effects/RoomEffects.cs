using Playroom.AssetGen.Sounds.Dsp;
using static Playroom.AssetGen.Sounds.Effects.Motifs;

namespace Playroom.AssetGen.Sounds.Effects;

/// <summary>The game room's toys, the bathroom's water and the bedroom's night sounds.</summary>
public static class RoomEffects
{
    public static IEnumerable<EffectSpec> All() =>
    [
        new("game_room/ball_0", 0.4, s =>
        {
            s.Add(0, s.Voice.Tone(0.1, 420, 180, Envelope.Strike(0.003, 0.25), Wave.Triangle, glide: 0.15), 0.9);
            Thump(s, 0, 110, 0.5);
        }),
        new("game_room/drum_0", 0.45, s =>
        {
            s.Add(0, s.Voice.Tone(0.08, 180, 70, Envelope.Strike(0.002, 0.35), glide: 0.08), 1);
            s.Add(0, s.Voice.Noise(0.01, Envelope.Strike(0.001, 0.06), NoiseFilter.Band(1800, 0.8)), 0.4);
        }),
        new("game_room/joy", 0.8, s => Arpeggio(s, 0, [72, 76, 79], 0.11, Partials.Bell, 0.5)),
        new("game_room/rattle", 0.6, s =>
        {
            for (var shake = 0; shake < 3; shake++) Grains(s, shake * 0.18, 0.1, 25, NoiseFilter.Band(3500, 2), 1 - shake * 0.15);
        }),

        new("bath/bubble_pop", 0.15, s => Pop(s, 0, 700)),
        // Loops while the water is rubbed: the pops run on round the loop point.
        // Loops while the finger rubs the water. The first blub comes on the loop's first sample, so a
        // finger put down is answered at once even while the loop is still fading in.
        new("bath/bubbles", 1.0, s =>
        {
            for (var i = 0; i < 10; i++)
            {
                var hz = s.Random.Range(300, 900);
                var at = s.Random.Range(0, 0.85);
                s.Add(i == 0 ? 0 : at, s.Voice.Tone(0.04, hz, hz * 1.8, Envelope.Strike(0.003, 0.06)), i == 0 ? 1 : s.Random.Range(0.4, 0.9));
            }
        }, Loops: true),
        // Soap in the eyes: a little "uh-oh", and a pinched "mm-mm".
        new("bath/close_eye_0", 0.55, s =>
        {
            s.Add(0, s.Voice.Voice(0.16, 440, 420, Vowel.U, Vowel.O, Envelope.Swell(0.03, 0.06)), 0.85);
            s.Add(0.22, s.Voice.Voice(0.2, 380, 330, Vowel.O, Vowel.U, Envelope.Swell(0.03, 0.1)), 0.8);
        }),
        new("bath/close_eye_1", 0.55, s =>
        {
            s.Add(0, s.Voice.Voice(0.14, 420, 400, Vowel.M, Vowel.M, Envelope.Swell(0.03, 0.05)), 0.8);
            s.Add(0.2, s.Voice.Voice(0.22, 400, 320, Vowel.M, Vowel.U, Envelope.Swell(0.03, 0.1)), 0.8);
        }),
        new("bath/duck_0", 0.35, s => s.Add(0, s.Voice.Tone(0.2, 850, 1250, Envelope.Swell(0.01, 0.06), Wave.Triangle, glide: 0.1, vibratoHz: 20, vibratoCents: 60), 0.9)),
        new("bath/joy_0", 0.9, s =>
        {
            Arpeggio(s, 0, [79, 83, 86], 0.1, Partials.Tine, 0.6);
            for (var i = 0; i < 3; i++) Drop(s, 0.35 + i * 0.08, 900 + i * 200, 0.35);
        }),
        new("bath/pistol_shoot", 0.35, s =>
        {
            s.Add(0, s.Voice.Noise(0.18, Envelope.Strike(0.006, 0.25), NoiseFilter.Sweep(900, 3500, 3)), 0.9);
            Drop(s, 0.02, 700, 0.3);
        }),
        new("bath/ship_1", 0.9, s =>
        {
            // A toy horn: a soft fifth, gently wavering.
            s.Add(0, s.Voice.Tone(0.55, 233, 233, Envelope.Swell(0.06, 0.2), Wave.Warm, vibratoHz: 5, vibratoCents: 15), 0.8);
            s.Add(0, s.Voice.Tone(0.55, 349, 349, Envelope.Swell(0.08, 0.2), Wave.Warm, vibratoHz: 5, vibratoCents: 15), 0.5);
        }),
        // Loops while the shower runs: overlapping washes of noise, each through its own band, wrap round the loop point.
        new("bath/shower", 1.2, s =>
        {
            for (var i = 0; i < 8; i++)
            {
                var centre = s.Random.Range(1800, 3800);
                s.Add(i * 0.15, s.Voice.Noise(0.3, Envelope.Swell(0.3, 0.3), NoiseFilter.Sweep(centre, centre * 1.3, 1.2)), 0.7);
            }
            for (var i = 0; i < 6; i++) Drop(s, s.Random.Range(0, 1.2), s.Random.Range(1200, 2200), 0.15);
        }, Loops: true),
        // A toy lifted from its place by the bath: a small rubbery squeak up.
        new("bath/toy_take", 0.2, s => s.Add(0, s.Voice.Tone(0.12, 520, 900, Envelope.Strike(0.005, 0.1), Wave.Triangle, glide: 0.6), 0.7)),
        new("bath/water_pop_0", 0.15, s => Drop(s, 0, 1000)),
        // Loops while the sponge is held: one swish after another.
        new("bath/wisp", 0.5, s => Swoosh(s, 0, 0.4, 800, 2400), Loops: true),

        new("bedroom/freeze_0", 0.9, s =>
        {
            Sparkle(s, 0, 100, 8, -2, 0.7);
            s.Add(0, s.Voice.Noise(0.3, Envelope.Swell(0.1, 0.4), NoiseFilter.High(6000)), 0.15);
        }, Loops: true),
        new("bedroom/musicbox", 1.2, s => Arpeggio(s, 0, [84, 88, 91, 88, 96], 0.2, Partials.Tine, 0.45, 0.9), Loops: true),
        // The coverlet taken by the finger: a soft rustle of cloth.
        new("bedroom/coverlet", 0.5, s =>
        {
            Swoosh(s, 0, 0.45, 500, 1600, 0.8);
            Grains(s, 0.02, 0.3, 14, NoiseFilter.Band(2400, 1.2), 0.35);
        }),
        new("bedroom/nightlight_switch", 0.2, s =>
        {
            Tick(s, 0, 1800);
            s.Add(0, s.Voice.Noise(0.004, Envelope.Strike(0.001, 0.01), NoiseFilter.High(3000)), 0.3);
            Tick(s, 0.05, 1300, 0.6);
        }),
        new("bedroom/sleep", 1.2, s =>
        {
            // A slow breath in, and a sleepy hum on the way out.
            s.Add(0, s.Voice.Noise(0.35, Envelope.Swell(0.3, 0.3), NoiseFilter.Low(700)), 0.5);
            s.Add(0.55, s.Voice.Voice(0.3, 300, 240, Vowel.M, Vowel.M, Envelope.Swell(0.1, 0.25)), 0.6);
        }, Loops: true),
        new("bedroom/wakeup", 0.9, s =>
        {
            Arpeggio(s, 0, [72, 74, 76, 79, 81, 84], 0.07, Partials.Bell, 0.4, 0.6);
            s.Add(0.2, s.Voice.Voice(0.3, 350, 500, Vowel.A, Vowel.E, Envelope.Swell(0.05, 0.15)), 0.6);
        }),
        new("bedroom/yawn", 1.2, s => s.Add(0, s.Voice.Voice(0.85, 480, 290, Vowel.A, Vowel.O, Envelope.Swell(0.15, 0.25), vibratoHz: 5, vibratoCents: 30), 1)),
    ];
}
