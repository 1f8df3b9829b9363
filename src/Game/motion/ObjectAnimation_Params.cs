namespace Playroom.Game.Motion;

/// <summary>
/// Speed and delay of a show or a hide. A speed above 0 makes the duration the first engine's
/// distance to its target divided by the speed; 0 or less is a duration of |speed| seconds.
/// </summary>
public sealed class ObjectAnimation_Params
{
    public float _speed = 1f;
    public float _delay;
}
