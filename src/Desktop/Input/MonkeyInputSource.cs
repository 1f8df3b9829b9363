using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Platform;

namespace Playroom.Desktop.Input;

/// <summary>
/// A restless child at the screen: seeded random taps, drags, swipes and two-finger touches with
/// short pauses between them, anywhere on the view. The same seed gives the same run.
/// </summary>
internal sealed class MonkeyInputSource(int seed, IPlatform platform) : IInputSource
{
    enum Gesture
    {
        Pause,
        Tap,
        Drag,
        Swipe,
        TwoFingers,
    }

    readonly Random _random = new(seed);
    Gesture _gesture = Gesture.Pause;
    int _frame;
    int _length = 30;
    Vector2 _from;
    Vector2 _to;
    Vector2 _secondFrom;
    Vector2 _secondTo;
    Vector2 _last;
    Vector2 _secondLast;

    public void Read(InputState input)
    {
        if (_frame >= _length) Next();
        if (_gesture != Gesture.Pause)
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
        _gesture = _gesture == Gesture.Pause ? (Gesture)_random.Next(1, 5) : Gesture.Pause;
        _from = RandomPoint();
        switch (_gesture)
        {
            case Gesture.Pause:
                _length = _random.Next(5, 60);
                break;
            case Gesture.Tap:
                _length = _random.Next(2, 12);
                _to = _from;
                break;
            case Gesture.Drag:
                _length = _random.Next(20, 120);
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

    Vector2 RandomPoint() => new(_random.NextSingle() * platform.ScreenWidth, _random.NextSingle() * platform.ScreenHeight);
}
