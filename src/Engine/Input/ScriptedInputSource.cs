using System.Numerics;

namespace Playroom.Engine.Input;

/// <summary>
/// Touches given frame by frame: by a test, by a script file, or queued for "the next frame".
/// Delta positions are worked out per finger from the previous scripted position.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    readonly List<ScriptedTouch> _script = [];
    readonly Dictionary<int, Vector2> _lastPosition = [];
    readonly HashSet<long> _backFrames = [];
    int _next;
    long _frame;
    bool _sorted = true;
    bool _backQueued;

    /// <summary>Frame number of the last frame read.</summary>
    public long Frame => _frame;

    public void Add(in ScriptedTouch touch)
    {
        if (_script.Count > _next && touch.Frame < _script[^1].Frame) _sorted = false;
        _script.Add(touch);
    }

    /// <summary>Adds a touch for the frame after the last one read.</summary>
    public void AddNext(int fingerId, TouchPhase phase, Vector2 position) =>
        Add(new ScriptedTouch(_frame + 1, fingerId, phase, position));

    public void PressBackNext() => _backQueued = true;

    /// <summary>Presses the back button in frame <paramref name="frame"/>.</summary>
    public void PressBackAt(long frame) => _backFrames.Add(frame);

    public void Read(InputState input)
    {
        _frame++;
        if (!_sorted)
        {
            _script.Sort(_next, _script.Count - _next, Comparer<ScriptedTouch>.Create((a, b) => a.Frame.CompareTo(b.Frame)));
            _sorted = true;
        }
        while (_next < _script.Count && _script[_next].Frame < _frame) _next++;
        for (; _next < _script.Count && _script[_next].Frame == _frame; _next++)
        {
            var s = _script[_next];
            var delta = s.Phase != TouchPhase.Began && _lastPosition.TryGetValue(s.FingerId, out var last) ? s.Position - last : Vector2.Zero;
            if (s.Phase is TouchPhase.Ended or TouchPhase.Cancelled) _lastPosition.Remove(s.FingerId);
            else _lastPosition[s.FingerId] = s.Position;
            input.AddTouch(new Touch(s.FingerId, s.Position, s.Phase, delta));
        }
        if (_backQueued || _backFrames.Contains(_frame))
        {
            input.PressBack();
            _backQueued = false;
        }
    }
}
