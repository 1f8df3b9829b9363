namespace Playroom.Engine.Input;

/// <summary>What the player did this frame: the touches and whether the back button was pressed.</summary>
public sealed class InputState
{
    readonly List<Touch> _touches = [];

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The system back button (Esc on the desktop) went down this frame.</summary>
    public bool BackPressed { get; private set; }

    public void AddTouch(in Touch touch) => _touches.Add(touch);

    public void PressBack() => BackPressed = true;

    /// <summary>Empties the state; the world does this at the start of every frame.</summary>
    public void Clear()
    {
        _touches.Clear();
        BackPressed = false;
    }
}
