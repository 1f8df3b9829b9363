using System.Numerics;

namespace Playroom.Engine.Input;

/// <summary>What the player did this frame: the touches and whether the back button was pressed.</summary>
public sealed class InputState
{
    /// <summary>The primary pointer: the first finger on a touch screen, the mouse on the desktop.</summary>
    public const int PrimaryFingerId = 0;

    readonly List<Touch> _touches = [];

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The system back button (Esc on the desktop) went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Whether the primary pointer went down this frame, and where (screen pixels, y up).</summary>
    public bool TryGetPrimaryPress(out Vector2 screenPosition)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            var touch = _touches[i];
            if (touch is { FingerId: PrimaryFingerId, Phase: TouchPhase.Began })
            {
                screenPosition = touch.Position;
                return true;
            }
        }
        screenPosition = default;
        return false;
    }

    public void AddTouch(in Touch touch) => _touches.Add(touch);

    public void PressBack() => BackPressed = true;

    /// <summary>Empties the state; the world does this at the start of every frame.</summary>
    public void Clear()
    {
        _touches.Clear();
        BackPressed = false;
    }
}
