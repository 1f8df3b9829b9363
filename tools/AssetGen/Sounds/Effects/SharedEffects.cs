/*
 * Pairs each effect's name and length with a function that mixes its voices into the sketch it is
 * given. Building the list makes no sound: a clip's samples are filled only when its function
 * runs. Simple effects hand the sketch to one motif, and the others layer voices and motifs at
 * start times in seconds from the clip's beginning.
 */
using Playroom.AssetGen.Sounds.Dsp;
using static Playroom.AssetGen.Sounds.Effects.Motifs;

namespace Playroom.AssetGen.Sounds.Effects;

/// <summary>Effects every scene uses (clicks, the wish bubble, the result panel) and the start scene's body-part reactions.</summary>
public static class SharedEffects
{
    public static IEnumerable<EffectSpec> All() =>
    [
        new("all_scenes/click_0", 0.15, s => Pop(s, 0, 900)),
        new("all_scenes/desire", 0.75, s =>
        {
            // "Mm?" rising like a question, with a small bell as the bubble appears.
            s.Add(0, s.Voice.Voice(0.38, 360, 500, Vowel.M, Vowel.E, Envelope.Swell(0.06, 0.16)), 0.8);
            s.Add(0.12, s.Voice.Struck(Pitch.Hz(84), 0.5, Partials.Bell), 0.35);
        }),
        new("all_scenes/waiting", 1.0, s =>
        {
            int[] notes = [76, 72, 76, 72];
            // Strikes start at 0, 0.22, 0.44 and 0.66 s with gains 0.9, 0.75, 0.6 and 0.45, so the
            // knocking fades.
            for (var i = 0; i < notes.Length; i++) s.Add(i * 0.22, s.Voice.Struck(Pitch.Hz(notes[i]), 0.25, Partials.Wood), 0.9 - i * 0.15);
        }),
        new("panel_control/result", 1.2, s =>
        {
            Arpeggio(s, 0, [72, 76, 79, 84], 0.12, Partials.Bell, 0.8);
            Sparkle(s, 0.5, 96, 5, -3, 0.3);
        }),
        new("start/body", 0.5, s => Boing(s, 0, 300, 430, 0.45)),
        new("start/bow", 0.6, s =>
        {
            Swoosh(s, 0, 0.35, 2400, 700);
            Thump(s, 0.32, 140, 0.7);
        }),
        new("start/hand", 0.35, s =>
        {
            s.Add(0, s.Voice.Noise(0.02, Envelope.Strike(0.002, 0.09), NoiseFilter.Band(1400, 1.2)), 0.9);
            Thump(s, 0, 190, 0.6);
        }),
        new("start/head", 0.4, s =>
        {
            s.Add(0, s.Voice.Struck(330, 0.3, Partials.Wood), 0.9);
            // Starts with the wooden strike, and the sketch sums both, so 0.9 against 0.5 sets
            // their balance.
            s.Add(0, s.Voice.Tone(0.06, 520, 260, Envelope.Strike(0.003, 0.12)), 0.5);
        }),
        new("start/leg", 0.45, s => Boing(s, 0, 220, 440, 0.4)),
    ];
}
