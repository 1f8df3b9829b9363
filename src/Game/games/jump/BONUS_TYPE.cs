namespace Playroom.Game.Games.Jump;

/// <summary>What waits on a branch: nothing, a gift (points) or a clock (more time).</summary>
public enum BONUS_TYPE
{
    none = 0,
    score = 1,
    time = 2,
}
