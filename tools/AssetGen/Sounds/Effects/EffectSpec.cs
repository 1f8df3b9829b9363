namespace Playroom.AssetGen.Sounds.Effects;

/// <summary>
/// One effect: its name under Sounds/Effects/, its length, whether it is meant to loop, how it is
/// put together, and its loudness (a sound a child sets off many times a second is kept softer, so
/// that a quick run of them over the music does not crowd the mix).
/// </summary>
public sealed record EffectSpec(string Name, double Seconds, Action<Sketch> Compose, bool Loops = false, double Lufs = Mastering.EffectLufs)
{
    public string Path => "Sounds/Effects/" + Name;
}
