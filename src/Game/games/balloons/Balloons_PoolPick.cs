using Playroom.Game.Motion;

namespace Playroom.Game.Games.Balloons;

/// <summary>
/// Which colour the next balloon is: one of those waiting in the pool, any of them equally, so that
/// a balloon is made only when none waits at all and the pool stops growing as soon as it holds
/// enough for the sky. With none waiting the pool draws a colour itself.
/// </summary>
public sealed class Balloons_PoolPick : ObjectPool_DefGet
{
    public Balloons_PoolPick() => _defType = DEF_TYPE.custome;

    public override int GetCustome()
    {
        if (LastPool is not { Waiting.Count: > 0 } pool) return -1;
        var template = pool.Waiting[Random.Next(pool.Waiting.Count)].Template;
        return template is null ? -1 : pool._templates.IndexOf(template);
    }
}
