namespace Playroom.Game.Parallax;

/// <summary>Axes along which a layer scrolls.</summary>
public enum AXIS_DIRECTION
{
    x = 0,
    y = 1,
    xy = 2,
    none = 3,
}

/// <summary>How a layer setting is read: a fixed value, or a uniform random value in a range.</summary>
public enum VALUE_TYPE
{
    none = 0,
    single = 1,
    range = 2,
}

/// <summary>What a layer does with items that have left the view.</summary>
public enum HIDE_ITEM_ACTION
{
    set_pool = 0,
    set_disable = 1,
    none = 99,
}

/// <summary>How a chain's first item is aligned to its start point.</summary>
public enum ITEM_ALLIGN
{
    none = 0,
    center = 1,
    start = 2,
    end = 3,
}
