/*
 * Pairs one fixed receiver with an enable flag that outside code can switch.
 */
namespace Playroom.Game.Input;

/// <summary>One registered whole-screen receiver.</summary>
public sealed class TouchController_EventStruct(ITouchController eventReceiver)
{
    public readonly ITouchController eventReceiver = eventReceiver;

    /// <summary>
    /// True from construction until changed.
    /// </summary>
    public bool isReceiveEnable = true;
}
