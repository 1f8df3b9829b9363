using Playroom.Game.Framework;

namespace Playroom.Game.Tests.Menu;

/// <summary>
/// tests/Scripts/navigation_walk.json: the README's map walked end to end by taps on the scenes'
/// buttons, 420 frames apart — the menu, the hub, each room and back, the game select and back, the
/// menu, and its back button, which asks the ads service to offer leaving.
/// </summary>
public static class NavigationWalk
{
    public static readonly LEVEL_TYPE[] Levels =
    [
        LEVEL_TYPE.Menu,
        LEVEL_TYPE.Start,
        LEVEL_TYPE.Kitchen,
        LEVEL_TYPE.Start,
        LEVEL_TYPE.Gameroom,
        LEVEL_TYPE.Start,
        LEVEL_TYPE.Bathroom,
        LEVEL_TYPE.Start,
        LEVEL_TYPE.Bedroom,
        LEVEL_TYPE.Start,
        LEVEL_TYPE.GameSelect,
        LEVEL_TYPE.Start,
        LEVEL_TYPE.Menu,
    ];
}
