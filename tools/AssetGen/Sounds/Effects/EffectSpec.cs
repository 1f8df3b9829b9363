namespace Playroom.AssetGen.Sounds.Effects;

/// <summary>
/// One effect: its name under Sounds/Effects/, its length, whether it is meant to loop, and how it
/// is put together.
/// </summary>
public sealed record EffectSpec(string Name, double Seconds, Action<Sketch> Compose, bool Loops = false)
{
    public string Path => "Sounds/Effects/" + Name;
}
