using Playroom.AssetGen.Sounds.Dsp;
using static Playroom.AssetGen.Sounds.Effects.Motifs;

namespace Playroom.AssetGen.Sounds.Effects;

/// <summary>The three arcade games: balloons (with random pop and bird variants), the runner and the tree jump.</summary>
public static class ArcadeEffects
{
    private static readonly double[] BalloonPitches = [520, 640, 780];

    public static IEnumerable<EffectSpec> All()
    {
        for (var i = 0; i < BalloonPitches.Length; i++)
        {
            var hz = BalloonPitches[i];
            yield return new($"tablet_balloons/balloon_pop_{i}", 0.2, s =>
            {
                Pop(s, 0, hz, 1, 0.5);
                s.Add(0, s.Voice.Noise(0.01, Envelope.Strike(0.002, 0.05), NoiseFilter.Low(1500)), 0.5);
            });
        }
        for (var i = 0; i < 4; i++)
        {
            var chirps = 2 + i % 3;
            yield return new($"tablet_balloons/birds_{i}", 0.7, s =>
            {
                for (var c = 0; c < chirps; c++)
                {
                    var from = s.Random.Range(2000, 3200);
                    var to = from * s.Random.Range(0.7, 1.4);
                    var length = s.Random.Range(0.05, 0.09);
                    s.Add(c * 0.14 + s.Random.Range(0, 0.03), s.Voice.Tone(length, from, to, new Envelope(0.008, length, 0.35, 0.03), vibratoHz: 28, vibratoCents: 150), s.Random.Range(0.6, 1));
                }
            });
        }

        // A flap: the runner's taps come several a second, so it is short and soft.
        yield return new("tablet_ostrich/fly", 0.4, s =>
        {
            Swoosh(s, 0, 0.25, 400, 1200);
            Boing(s, 0.04, 300, 600, 0.3, 0.3);
        }, Lufs: -17);
        yield return new("tablet_ostrich/speedup", 0.8, s =>
        {
            s.Add(0, s.Voice.Tone(0.5, 300, 900, Envelope.Swell(0.05, 0.15), Wave.Triangle), 0.8);
            Swoosh(s, 0.1, 0.5, 600, 2500, 0.5);
        });
        // Stars are caught in rows, a few a second, each ring over the one before.
        yield return new("tablet_ostrich/star", 0.5, s =>
        {
            Arpeggio(s, 0, [88, 95], 0.08, Partials.Bell, 0.45);
            Sparkle(s, 0.15, 100, 4, 2, 0.25);
        }, Lufs: -15);
        yield return new("tablet_ostrich/time", 0.8, s => Clock(s, 3, 0.14, 84));
        // The climb's sounds ride over a bright, busy track: a jump at every tap, a gift or a clock at many
        // landings, so they are kept a little softer than a room's effects.
        yield return new("tablet_tree_jump/gift", 0.8, s =>
        {
            Arpeggio(s, 0, [72, 76, 79, 84], 0.07, Partials.Tine, 0.5);
            Sparkle(s, 0.3, 96, 5, 2, 0.25);
        }, Lufs: -15);
        yield return new("tablet_tree_jump/jump", 0.35, s => s.Add(0, s.Voice.Tone(0.1, 250, 700, Envelope.Strike(0.004, 0.3), Wave.Triangle, glide: 0.18), 1), Lufs: -16);
        yield return new("tablet_tree_jump/time", 0.7, s => Clock(s, 2, 0.12, 79), Lufs: -15);
    }
}
