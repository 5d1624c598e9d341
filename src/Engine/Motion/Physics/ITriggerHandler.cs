namespace Engine.Motion.Physics;

/// <summary>
/// Implemented by a component that wants trigger reports for the colliders of its object (and, on a body's
/// object, for the body's colliders). Only enabled components on active objects are called.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider2D other) { }

    void OnTriggerStay(Collider2D other) { }

    void OnTriggerExit(Collider2D other) { }
}
