using Playroom.Engine.Logging;
using Playroom.Engine.Scene;
using Playroom.Engine.Timing;

namespace Playroom.Engine.Tweens;

/// <summary>The world's tweens; advanced once per frame in the tween stage.</summary>
public sealed class TweenEngine
{
    internal TweenEngine(GameTime time, Log log)
    {
        _ = time;
        _ = log;
    }

    internal void Advance()
    {
    }

    /// <summary>Called when an object is destroyed: its tweens end without callbacks.</summary>
    internal void OnObjectDestroyed(SceneObject obj)
    {
        _ = obj;
    }
}
