using Playroom.AssetGen.Sounds.Dsp;
using static Playroom.AssetGen.Sounds.Effects.Motifs;

namespace Playroom.AssetGen.Sounds.Effects;

/// <summary>
/// The preloader's jingle, timed to the beats of the logo mark's entrance (see the logo rig's
/// animation): a pop as the cloud appears, a soft whistle as the sun drops, a bell and a springy
/// thump on each landing, rising C, E, G, and a twinkle with a high bell for the wink. C major.
/// </summary>
public static class PreloaderEffects
{
    const double Land = 0.72, HopLand = 1.38, Wink = 1.72;

    public static IEnumerable<EffectSpec> All() =>
    [
        new("preloader/jingle", 2.6, s =>
        {
            Pop(s, 0.02, 700, 0.7);
            s.Add(0.25, s.Voice.Tone(0.42, 1320, 660, Envelope.Swell(0.12, 0.08), Wave.Triangle), 0.22);
            Thump(s, Land, 150, 0.6);
            s.Add(Land, s.Voice.Struck(Pitch.Hz(72), 0.7, Partials.Bell), 0.75);
            Boing(s, 0.95, 330, 520, 0.3, 0.25);
            Thump(s, HopLand, 170, 0.45);
            s.Add(HopLand, s.Voice.Struck(Pitch.Hz(76), 0.7, Partials.Bell), 0.75);
            s.Add(Wink - 0.02, s.Voice.Struck(Pitch.Hz(79), 0.8, Partials.Bell), 0.8);
            Sparkle(s, Wink + 0.06, 91, 5, 2, 0.3);
            s.Add(Wink + 0.3, s.Voice.Struck(Pitch.Hz(84), 0.55, Partials.Bell), 0.6);
        }),
    ];
}
