/*
 * Plays the star sound, then adds 1 to the score, a step skipped when no Runner_General is
 * current.
 */
using Playroom.Game.Audio;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Runner;

/// <summary>A star: one more on the score.</summary>
public sealed class Runner_ParalaxItem_Star : Runner_ParalaxItem
{
    public override void OnCollect_Start()
    {
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.tablet_ostrich_star);
        Runner?.AddScore(Score_Main.ScoreKey, 1);
    }
}
