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

    /// <summary>
    /// The skeletons (resource paths) the tree is built on. The level manager reads them on workers
    /// while the cover is closed, so the build finds them cached instead of reading them itself.
    /// </summary>
    public virtual IReadOnlyList<string> Rigs => [];
}
