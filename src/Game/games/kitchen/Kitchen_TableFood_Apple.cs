namespace Playroom.Game.Games.Kitchen;

/// <summary>The apple: bitten down to its core, then gone.</summary>
public sealed class Kitchen_TableFood_Apple : Kitchen_TableFood_Bitten
{
    protected override void OnFinished() => Destroy();
}
