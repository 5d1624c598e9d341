namespace Engine.Drawing;

/// <summary>
/// A component on the same scene object as a renderer that wants to know when the renderer starts or stops
/// being seen by any camera. Each is called once per transition.
/// </summary>
public interface IVisibilityHandler
{
    void OnBecameVisible();

    void OnBecameInvisible();
}
