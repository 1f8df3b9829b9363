namespace Playroom.Engine.Tweens;

/// <summary>
/// Easing curves. Apart from <see cref="Linear"/>, <see cref="Spring"/> and <see cref="Punch"/>
/// they come in families of three in a fixed order (in, out, in-out), which is how
/// <see cref="Easing"/> finds the family of a value: do not reorder. Names in scene data are the
/// camel-case forms ("linear", "easeInOutSine", "spring"), see <see cref="Easing.TryParse"/>.
/// </summary>
public enum EaseType
{
    Linear = 0,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInQuart,
    EaseOutQuart,
    EaseInOutQuart,
    EaseInQuint,
    EaseOutQuint,
    EaseInOutQuint,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
    EaseInExpo,
    EaseOutExpo,
    EaseInOutExpo,
    EaseInCirc,
    EaseOutCirc,
    EaseInOutCirc,
    EaseInBack,
    EaseOutBack,
    EaseInOutBack,
    EaseInElastic,
    EaseOutElastic,
    EaseInOutElastic,
    EaseInBounce,
    EaseOutBounce,
    EaseInOutBounce,

    /// <summary>Arrives quickly, overshoots by about 30 % and settles in damped swings.</summary>
    Spring,

    /// <summary>A hard kick: reaches the target at a twelfth of the time, overshoots by half and shakes down fast.</summary>
    Punch,
}
