namespace Engine.Motion.Physics;

/// <summary>Like <see cref="ITriggerHandler"/>, for contacts between two non-trigger colliders.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision2D collision) { }

    void OnCollisionStay(Collision2D collision) { }

    void OnCollisionExit(Collision2D collision) { }
}
