using Playroom.Engine.Scene;

namespace Playroom.Game.Framework;

/// <summary>
/// A scene template: builds the scene's object tree, whose root carries the scene's controller.
/// <see cref="LevelCur"/> says which level it is without building it, as the level manager looks
/// templates up by level.
/// </summary>
public abstract class GameMainTemplate : Template
{
    public abstract LEVEL_TYPE LevelCur { get; }
}
