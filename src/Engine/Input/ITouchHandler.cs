namespace Playroom.Engine.Input;

/// <summary>
/// The one slot in the frame that runs after input is read and before any component updates:
/// the game's touch controller plugs in here so every touch is dispatched before scenes react.
/// </summary>
public interface ITouchHandler
{
    void ProcessTouches(InputState input);
}
