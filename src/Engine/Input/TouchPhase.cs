/*
 * Tells how far a finger's contact has got, ending in Ended or Cancelled.
 */
namespace Playroom.Engine.Input;

public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Cancelled = 4,
}
