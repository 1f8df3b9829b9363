namespace Playroom.Engine.Input;

/// <summary>Where the frame's touches come from: the mouse, a script, a test.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of each frame; adds this frame's touches to <paramref name="input"/>.</summary>
    void Read(InputState input);
}
