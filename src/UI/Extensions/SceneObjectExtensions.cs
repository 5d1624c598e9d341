/*
 * Gives scene objects a fluent way to change layer, parent and placement. The position, scale and
 * rotation setters forward to TransformExtensions through the object's transform and return the
 * object, so calls can be chained. The layer setters walk the subtree themselves, and
 * TransformExtensions.SetLayer leads back to them. Two kinds of re-parenting live here: SetParent
 * and RemoveParent keep the world placement, whereas ChangeParent keeps the local values and so
 * lets the object jump to its new parent.
 */
using System.Numerics;
using Engine.Core.Objects;

namespace Corvani.UI.Extensions;

/// <summary>
/// The placement setters of <see cref="TransformExtensions"/> on a scene object's transform, returning the object,
/// plus the recursive layer setter and the re-parenting that keeps local placement.
/// </summary>
public static class SceneObjectExtensions
{
    /// <summary>Puts the object and its whole subtree on <paramref name="value"/>, depth-first.</summary>
    public static SceneObject SetLayer(this SceneObject obj, int value)
    {
        // The walk returns nothing, so this wrapper is the form to use inside a chain.
        SetLayerRecursive(obj, value);
        return obj;
    }

    /// <summary>
    /// Sets the object first and then calls itself for each child, overwriting whatever layers the
    /// descendants had. An object without children ends the recursion, and the call depth equals
    /// the depth of the hierarchy.
    /// </summary>
    public static void SetLayerRecursive(this SceneObject obj, int value)
    {
        obj.Layer = value;
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            SetLayerRecursive(transform.GetChild(i).SceneObject, value);
    }

    /// <summary>Plain re-parenting: the world placement is kept.</summary>
    public static SceneObject SetParent(this SceneObject obj, Transform? parent)
    {
        obj.Transform.SetParent(parent);
        return obj;
    }

    /// <summary>
    /// Re-parents and keeps the local position, scale and rotation (the object moves with its new parent);
    /// the whole subtree takes the object's layer.
    /// </summary>
    public static SceneObject ChangeParent(this SceneObject obj, Transform? newParent)
    {
        // Read before the move and written to the whole subtree afterwards, so descendants on
        // other layers lose their own.
        var layer = obj.Layer;
        var transform = obj.Transform;
        // The local values must be read before SetParent, which recomputes them to hold the world
        // placement. Take a root object at (1, 0, 0) moved below an unrotated, unscaled parent at
        // (10, 0, 0): SetParent alone leaves local (-9, 0, 0), and restoring (1, 0, 0) puts it at
        // world (11, 0, 0).
        var position = transform.LocalPosition;
        var scale = transform.LocalScale;
        var rotation = transform.LocalRotation;
        // With a null parent the saved local values become world values, so the object may jump,
        // which RemoveParent avoids.
        transform.SetParent(newParent);
        transform.LocalPosition = position;
        SetLayerRecursive(obj, layer);
        // Scale and rotation have to be restored after SetParent too, or they would keep the
        // values that compensate for the new parent.
        transform.LocalScale = scale;
        transform.LocalRotation = rotation;
        return obj;
    }

    /// <summary>
    /// Leaves the object without a parent but in the same place in the world; its layer is not
    /// touched here.
    /// </summary>
    public static SceneObject RemoveParent(this SceneObject obj)
    {
        obj.Transform.RemoveParent();
        return obj;
    }

    /// <summary>
    /// Takes world coordinates, whatever the parent.
    /// </summary>
    public static SceneObject SetPosition(this SceneObject obj, Vector3 position)
    {
        obj.Transform.SetPosition(position);
        return obj;
    }

    public static SceneObject SetPosition(this SceneObject obj, float x, float y, float z)
    {
        obj.Transform.SetPosition(x, y, z);
        return obj;
    }

    public static SceneObject SetPositionX(this SceneObject obj, float x)
    {
        obj.Transform.SetPositionX(x);
        return obj;
    }

    /// <summary>
    /// Holds world X and Z as they are; below a rotated parent more than one local coordinate may
    /// change as a result.
    /// </summary>
    public static SceneObject SetPositionY(this SceneObject obj, float y)
    {
        obj.Transform.SetPositionY(y);
        return obj;
    }

    public static SceneObject SetPositionZ(this SceneObject obj, float z)
    {
        obj.Transform.SetPositionZ(z);
        return obj;
    }

    public static SceneObject SetPositionXY(this SceneObject obj, float x, float y)
    {
        obj.Transform.SetPositionXY(x, y);
        return obj;
    }

    public static SceneObject SetPositionXZ(this SceneObject obj, float x, float z)
    {
        obj.Transform.SetPositionXZ(x, z);
        return obj;
    }

    public static SceneObject SetPositionYZ(this SceneObject obj, float y, float z)
    {
        obj.Transform.SetPositionYZ(y, z);
        return obj;
    }

    /// <summary>
    /// Takes an offset in the parent's space; without a parent it equals the world position.
    /// </summary>
    public static SceneObject SetLocalPosition(this SceneObject obj, Vector3 position)
    {
        obj.Transform.SetLocalPosition(position);
        return obj;
    }

    public static SceneObject SetLocalPosition(this SceneObject obj, float x, float y, float z)
    {
        obj.Transform.SetLocalPosition(x, y, z);
        return obj;
    }

    public static SceneObject SetLocalPositionX(this SceneObject obj, float x)
    {
        obj.Transform.SetLocalPositionX(x);
        return obj;
    }

    public static SceneObject SetLocalPositionY(this SceneObject obj, float y)
    {
        obj.Transform.SetLocalPositionY(y);
        return obj;
    }

    public static SceneObject SetLocalPositionZ(this SceneObject obj, float z)
    {
        obj.Transform.SetLocalPositionZ(z);
        return obj;
    }

    /// <summary>
    /// Local Z is read back and kept, which suits moves within a plane that must not disturb depth.
    /// </summary>
    public static SceneObject SetLocalPositionXY(this SceneObject obj, float x, float y)
    {
        obj.Transform.SetLocalPositionXY(x, y);
        return obj;
    }

    public static SceneObject SetLocalPositionXZ(this SceneObject obj, float x, float z)
    {
        obj.Transform.SetLocalPositionXZ(x, z);
        return obj;
    }

    public static SceneObject SetLocalPositionYZ(this SceneObject obj, float y, float z)
    {
        obj.Transform.SetLocalPositionYZ(y, z);
        return obj;
    }

    /// <summary>
    /// Replaces the scale rather than multiplying it: calling it twice with (2, 2, 2) still gives
    /// (2, 2, 2).
    /// </summary>
    public static SceneObject SetLocalScale(this SceneObject obj, Vector3 scale)
    {
        obj.Transform.SetLocalScale(scale);
        return obj;
    }

    public static SceneObject SetLocalScale(this SceneObject obj, float x, float y, float z)
    {
        obj.Transform.SetLocalScale(x, y, z);
        return obj;
    }

    public static SceneObject SetLocalScaleX(this SceneObject obj, float x)
    {
        obj.Transform.SetLocalScaleX(x);
        return obj;
    }

    public static SceneObject SetLocalScaleY(this SceneObject obj, float y)
    {
        obj.Transform.SetLocalScaleY(y);
        return obj;
    }

    public static SceneObject SetLocalScaleZ(this SceneObject obj, float z)
    {
        obj.Transform.SetLocalScaleZ(z);
        return obj;
    }

    public static SceneObject SetLocalScaleXY(this SceneObject obj, float x, float y)
    {
        obj.Transform.SetLocalScaleXY(x, y);
        return obj;
    }

    public static SceneObject SetLocalScaleXZ(this SceneObject obj, float x, float z)
    {
        obj.Transform.SetLocalScaleXZ(x, z);
        return obj;
    }

    public static SceneObject SetLocalScaleYZ(this SceneObject obj, float y, float z)
    {
        obj.Transform.SetLocalScaleYZ(y, z);
        return obj;
    }

    /// <summary>
    /// Rotation relative to the parent, stored as given with no Euler conversion.
    /// </summary>
    public static SceneObject SetLocalRotation(this SceneObject obj, Quaternion rotation)
    {
        obj.Transform.SetLocalRotation(rotation);
        return obj;
    }

    /// <summary>
    /// The angles are in degrees, passed on as one vector to the transform's Euler property.
    /// </summary>
    public static SceneObject SetLocalRotation(this SceneObject obj, Vector3 euler)
    {
        obj.Transform.SetLocalRotation(euler);
        return obj;
    }

    public static SceneObject SetLocalRotation(this SceneObject obj, float x, float y, float z)
    {
        obj.Transform.SetLocalRotation(x, y, z);
        return obj;
    }

    /// <summary>
    /// Depends on the Euler angles read back from the current rotation; when several angles are
    /// known, one call with x, y and z avoids that read.
    /// </summary>
    public static SceneObject SetLocalRotationX(this SceneObject obj, float x)
    {
        obj.Transform.SetLocalRotationX(x);
        return obj;
    }

    public static SceneObject SetLocalRotationY(this SceneObject obj, float y)
    {
        obj.Transform.SetLocalRotationY(y);
        return obj;
    }

    /// <summary>
    /// Replaces the Z angle, the turn within the XY plane, and passes the X and Y angles through as
    /// read.
    /// </summary>
    public static SceneObject SetLocalRotationZ(this SceneObject obj, float z)
    {
        obj.Transform.SetLocalRotationZ(z);
        return obj;
    }
}
