namespace Engine.Motion.Pointer;

/// <summary>
/// Pointer events on the 2D colliders of a component's own object. Press: the pointer goes down over the
/// collider. Drag: every later frame while that press lasts, wherever the pointer is. Release: the press ends,
/// wherever the pointer is. Tap: the press ends over the same collider. Enter and exit: the pointer comes over or
/// leaves the collider, also while a press that began elsewhere lasts. A disabled collider gets none of them.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown() { }

    void OnPointerDrag() { }

    void OnPointerUp() { }

    void OnPointerTap() { }

    void OnPointerEnter() { }

    void OnPointerExit() { }
}
