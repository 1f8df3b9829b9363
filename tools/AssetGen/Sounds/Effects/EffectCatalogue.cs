namespace Playroom.AssetGen.Sounds.Effects;

/// <summary>Every effect the game plays, with all random variants, under Sounds/Effects/.</summary>
public static class EffectCatalogue
{
    public const int SampleRate = SoundFormat.SampleRate;

    public static IReadOnlyList<EffectSpec> All { get; } =
        SharedEffects.All().Concat(KitchenEffects.All()).Concat(RoomEffects.All()).Concat(ArcadeEffects.All()).Concat(PreloaderEffects.All()).ToList();

    public static float[] Render(EffectSpec effect)
    {
        var sketch = new Sketch(SampleRate, effect.Seconds, Dsp.Rng.SeedOf(effect.Name), effect.Loops);
        effect.Compose(sketch);
        // A voice still ringing at the end of a one-shot is faded, not cut, so it cannot click.
        if (!effect.Loops) Mastering.FadeOut(sketch.Samples, SampleRate, 0.01);
        return Mastering.Level(sketch.Samples, SampleRate, effect.Lufs, effect.Loops);
    }
}
