using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Platform;

namespace Playroom.Desktop.Input;

/// <summary>
/// A restless child at the screen: seeded random taps, drags, swipes and two-finger touches with
/// short pauses between them, and now and then (one gesture in 15 to 25) the device's back key, so
/// that it leaves scenes and wanders the whole game. Most taps and drags begin on something that
/// looks touchable (a button, a tile, a toy: <see cref="TouchTargets"/>; the grown-ups' settings'
/// buttons: <see cref="SettingsTargets"/>), the rest anywhere on the view. The seed alone decides
/// every draw, so the gestures' kinds, lengths and timing are the same in every run of a seed, and
/// so are the points wherever the scene is the same.
/// </summary>
internal sealed class MonkeyInputSource : IInputSource
{
    enum Gesture
    {
        Pause,
        Tap,
        Drag,
        Swipe,
        TwoFingers,
        Back,
    }

    const int FewestGesturesBeforeBack = 15;
    const int MostGesturesBeforeBack = 25;

    /// <summary>The share of taps and drags aimed at a touch target.</summary>
    const float AimedShare = 0.75f;

    readonly Random _random;
    readonly IPlatform _platform;
    readonly SettingsTargets _settingsTargets = new();
    Gesture _gesture = Gesture.Pause;
    int _frame;
    int _length = 30;
    Vector2 _from;
    Vector2 _to;
    Vector2 _secondFrom;
    Vector2 _secondTo;
    Vector2 _last;
    Vector2 _secondLast;
    int _gesturesBeforeBack;

    public MonkeyInputSource(int seed, IPlatform platform)
    {
        _random = new Random(seed);
        _platform = platform;
        _gesturesBeforeBack = GesturesBeforeBack();
    }

    public void Read(InputState input)
    {
        if (_frame >= _length) Next();
        if (_gesture == Gesture.Back)
        {
            input.PressBack();
        }
        else if (_gesture != Gesture.Pause)
        {
            var t = _length <= 1 ? 1f : _frame / (float)(_length - 1);
            Report(input, 0, _from, _to, t, ref _last);
            if (_gesture == Gesture.TwoFingers) Report(input, 1, _secondFrom, _secondTo, t, ref _secondLast);
        }
        _frame++;
    }

    void Report(InputState input, int finger, Vector2 from, Vector2 to, float t, ref Vector2 last)
    {
        var phase = _frame == 0 ? TouchPhase.Began : _frame == _length - 1 ? TouchPhase.Ended : TouchPhase.Moved;
        var position = Vector2.Lerp(from, to, t);
        var delta = phase == TouchPhase.Began ? Vector2.Zero : position - last;
        last = position;
        input.AddTouch(new Touch(finger, position, phase, delta));
    }

    void Next()
    {
        _frame = 0;
        _gesture = _gesture == Gesture.Pause ? NextGesture() : Gesture.Pause;
        _from = RandomPoint();
        switch (_gesture)
        {
            case Gesture.Back:
                _length = 1;
                break;
            case Gesture.Pause:
                _length = _random.Next(5, 60);
                break;
            case Gesture.Tap:
                _length = _random.Next(2, 12);
                _from = MaybeAimed(_from);
                _to = _from;
                break;
            case Gesture.Drag:
                _length = _random.Next(20, 120);
                _from = MaybeAimed(_from);
                _to = RandomPoint();
                break;
            case Gesture.Swipe:
                _length = _random.Next(3, 10);
                _to = RandomPoint();
                break;
            case Gesture.TwoFingers:
                _length = _random.Next(10, 60);
                _to = RandomPoint();
                _secondFrom = RandomPoint();
                _secondTo = RandomPoint();
                break;
        }
    }

    /// <summary>A touch gesture, or the back key once its turn has come.</summary>
    Gesture NextGesture()
    {
        if (_gesturesBeforeBack-- > 0) return (Gesture)_random.Next((int)Gesture.Tap, (int)Gesture.Back);
        _gesturesBeforeBack = GesturesBeforeBack();
        return Gesture.Back;
    }

    int GesturesBeforeBack() => _random.Next(FewestGesturesBeforeBack, MostGesturesBeforeBack + 1);

    /// <summary>A touch target's point for the aimed share, else <paramref name="random"/>; the same draws either way.</summary>
    Vector2 MaybeAimed(Vector2 random)
    {
        var aimed = _random.NextSingle() < AimedShare;
        var pick = _random.NextSingle();
        var spot = new Vector2(_random.NextSingle(), _random.NextSingle());
        if (!aimed) return random;
        return TouchTargets.TryAim(_platform, pick, spot, out var point) || _settingsTargets.TryAim(_platform, pick, spot, out point) ? point : random;
    }

    Vector2 RandomPoint() => new(_random.NextSingle() * _platform.ScreenWidth, _random.NextSingle() * _platform.ScreenHeight);
}
