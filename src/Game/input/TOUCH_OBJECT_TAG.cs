namespace Playroom.Game.Input;

/// <summary>Group of a touch object, for locking; <see cref="all"/> stands for every object.</summary>
public enum TOUCH_OBJECT_TAG
{
    none = 0,
    def = 100,
    popup = 200,
    ui = 300,
    all = 9999,
}
