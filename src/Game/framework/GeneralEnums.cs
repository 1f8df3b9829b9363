namespace Playroom.Game.Framework;

/// <summary>Which camera an object is placed against.</summary>
public enum CAMERA_TYPE
{
    Main = 0,
    Ui = 1,
    None = 999,
}

/// <summary>Target or start visibility of a show/hide animation.</summary>
public enum VISIBLE_STATE
{
    none = 0,
    show = 1,
    hide = 2,
}

/// <summary>Progress of a show/hide animation.</summary>
public enum ANIMATION_STATE
{
    hide = 0,
    show_progress = 1,
    show = 2,
    hide_progress = 3,
}
