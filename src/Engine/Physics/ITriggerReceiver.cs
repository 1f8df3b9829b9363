namespace Playroom.Engine.Physics;

/// <summary>
/// Told about trigger contacts of the colliders on its own object, in the contact stage of the
/// frame: a contact begins in the first frame of an overlap, stays in each later frame, and ends
/// in the first frame without it or when either collider leaves the world (disabled, deactivated,
/// destroyed). Only live receivers are told. Implement the calls you need.
/// </summary>
public interface ITriggerReceiver
{
    void OnTriggerEntered(Collider other) { }

    void OnTriggerStaying(Collider other) { }

    void OnTriggerExited(Collider other) { }
}
