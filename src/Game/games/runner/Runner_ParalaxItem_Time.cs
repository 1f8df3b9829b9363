using Playroom.Game.Audio;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Runner;

/// <summary>A time bonus: five more seconds on the countdown, unless it has already run out.</summary>
public sealed class Runner_ParalaxItem_Time : Runner_ParalaxItem
{
    public const int BonusSeconds = 5;

    public override void OnCollect_Start()
    {
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.tablet_ostrich_time);
        Runner?.AddScore(Score_Main.TimeKey, BonusSeconds);
    }
}
