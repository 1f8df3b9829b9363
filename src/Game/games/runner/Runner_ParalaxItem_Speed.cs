using Playroom.Game.Audio;

namespace Playroom.Game.Games.Runner;

/// <summary>A speed bonus: the world rushes for a while.</summary>
public sealed class Runner_ParalaxItem_Speed : Runner_ParalaxItem
{
    public override void OnCollect_Start()
    {
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.tablet_ostrich_speedup);
        Runner?.ParalaxIncrease();
    }
}
