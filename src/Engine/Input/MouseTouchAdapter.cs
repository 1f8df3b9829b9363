using System.Numerics;

namespace Playroom.Engine.Input;

/// <summary>
/// Turns the mouse's primary button into finger 0: pressed this frame → began, released this
/// frame → ended, held → moved, whether or not the pointer moved. The host tells it the
/// button state and pointer position once per frame, already in the engine's screen coordinates.
/// </summary>
public sealed class MouseTouchAdapter : IInputSource
{
    public const int FingerId = InputState.PrimaryFingerId;

    bool _wasDown;
    bool _isDown;
    bool _backPressed;
    bool _cancelPending;
    Vector2 _position;
    Vector2 _lastPosition;

    public void SetState(bool buttonDown, Vector2 position, bool backPressed = false)
    {
        _isDown = buttonDown;
        _position = position;
        _backPressed |= backPressed;
    }

    /// <summary>Focus loss: a held button is reported as cancelled and forgotten.</summary>
    public void Cancel()
    {
        _cancelPending = _wasDown;
        _isDown = false;
    }

    public void Read(InputState input)
    {
        if (_cancelPending)
        {
            input.AddTouch(new Touch(FingerId, _lastPosition, TouchPhase.Cancelled));
            _cancelPending = false;
            _wasDown = false;
        }
        else if (_isDown && !_wasDown)
        {
            input.AddTouch(new Touch(FingerId, _position, TouchPhase.Began));
        }
        else if (_isDown)
        {
            input.AddTouch(new Touch(FingerId, _position, TouchPhase.Moved, _position - _lastPosition));
        }
        else if (_wasDown)
        {
            input.AddTouch(new Touch(FingerId, _position, TouchPhase.Ended, _position - _lastPosition));
        }
        if (_backPressed) input.PressBack();
        _backPressed = false;
        _wasDown = _isDown;
        _lastPosition = _position;
    }
}
