/*
 * Does the placement work that the component and scene object extensions forward to. The overloads
 * with separate numbers and those for one or two axes build a full vector and pass it to the
 * vector overload of the same name, which assigns the transform's property. Partial setters first
 * read the current value, so their result depends on the calls before them in a chain. World
 * position, local position, local scale and local rotation each have such a family; re-parenting
 * goes through the transform's SetParent, and layer changes go through the scene object.
 */
using System.Numerics;
using Engine.Core.Objects;

namespace Corvani.UI.Extensions;

/// <summary>Chainable placement setters on a transform; each returns the transform it was called on.</summary>
public static class TransformExtensions
{
    /// <summary>Puts the transform's object and its whole subtree on <paramref name="value"/>.</summary>
    public static Transform SetLayer(this Transform transform, int value)
    {
        // The layer belongs to the scene object, so the call goes there and its recursive walk
        // covers the descendants.
        transform.SceneObject.SetLayer(value);
        return transform;
    }

    /// <summary>Plain re-parenting: the world placement is kept.</summary>
    public static Transform SetNewParent(this Transform transform, Transform? parent)
    {
        // Returns the moved transform, not the parent, so later calls in a chain still act on the
        // child.
        transform.SetParent(parent);
        return transform;
    }

    /// <summary>
    /// A null parent detaches the transform; its local values then equal its world values.
    /// </summary>
    public static Transform RemoveParent(this Transform transform)
    {
        transform.SetParent(null);
        return transform;
    }

    /// <summary>
    /// The other world position setters end here, so this is the one assignment to Position.
    /// </summary>
    public static Transform SetPosition(this Transform transform, Vector3 position)
    {
        transform.Position = position;
        return transform;
    }

    public static Transform SetPosition(this Transform transform, float x, float y, float z) =>
        transform.SetPosition(new Vector3(x, y, z));

    /// <summary>
    /// Vector3 is a value type, so the with expression makes a changed copy that must be assigned
    /// back as a whole: (1, 2, 3) with x = 5 is written as (5, 2, 3).
    /// </summary>
    public static Transform SetPositionX(this Transform transform, float x) => transform.SetPosition(transform.Position with { X = x });

    public static Transform SetPositionY(this Transform transform, float y) => transform.SetPosition(transform.Position with { Y = y });

    public static Transform SetPositionZ(this Transform transform, float z) => transform.SetPosition(transform.Position with { Z = z });

    /// <summary>
    /// Changes two axes in one write, so the transform never sits at a halfway position with just X
    /// moved.
    /// </summary>
    public static Transform SetPositionXY(this Transform transform, float x, float y) =>
        transform.SetPosition(transform.Position with { X = x, Y = y });

    public static Transform SetPositionXZ(this Transform transform, float x, float z) =>
        transform.SetPosition(transform.Position with { X = x, Z = z });

    public static Transform SetPositionYZ(this Transform transform, float y, float z) =>
        transform.SetPosition(transform.Position with { Y = y, Z = z });

    /// <summary>
    /// Shared end point of the local position setters; the vector is relative to the parent.
    /// </summary>
    public static Transform SetLocalPosition(this Transform transform, Vector3 position)
    {
        transform.LocalPosition = position;
        return transform;
    }

    public static Transform SetLocalPosition(this Transform transform, float x, float y, float z) =>
        transform.SetLocalPosition(new Vector3(x, y, z));

    /// <summary>
    /// Starts from LocalPosition, not Position; mixing the two would put world coordinates into the
    /// parent's space.
    /// </summary>
    public static Transform SetLocalPositionX(this Transform transform, float x) =>
        transform.SetLocalPosition(transform.LocalPosition with { X = x });

    public static Transform SetLocalPositionY(this Transform transform, float y) =>
        transform.SetLocalPosition(transform.LocalPosition with { Y = y });

    public static Transform SetLocalPositionZ(this Transform transform, float z) =>
        transform.SetLocalPosition(transform.LocalPosition with { Z = z });

    public static Transform SetLocalPositionXY(this Transform transform, float x, float y) =>
        transform.SetLocalPosition(transform.LocalPosition with { X = x, Y = y });

    public static Transform SetLocalPositionXZ(this Transform transform, float x, float z) =>
        transform.SetLocalPosition(transform.LocalPosition with { X = x, Z = z });

    public static Transform SetLocalPositionYZ(this Transform transform, float y, float z) =>
        transform.SetLocalPosition(transform.LocalPosition with { Y = y, Z = z });

    /// <summary>
    /// Shared end point of the local scale setters; values are stored unchecked, so zero and
    /// negative factors are passed on.
    /// </summary>
    public static Transform SetLocalScale(this Transform transform, Vector3 scale)
    {
        transform.LocalScale = scale;
        return transform;
    }

    public static Transform SetLocalScale(this Transform transform, float x, float y, float z) =>
        transform.SetLocalScale(new Vector3(x, y, z));

    /// <summary>
    /// Absolute for X and unchanged for Y and Z, so a uniform scale of 2 with x = 1 becomes (1, 2,
    /// 2).
    /// </summary>
    public static Transform SetLocalScaleX(this Transform transform, float x) => transform.SetLocalScale(transform.LocalScale with { X = x });

    public static Transform SetLocalScaleY(this Transform transform, float y) => transform.SetLocalScale(transform.LocalScale with { Y = y });

    public static Transform SetLocalScaleZ(this Transform transform, float z) => transform.SetLocalScale(transform.LocalScale with { Z = z });

    public static Transform SetLocalScaleXY(this Transform transform, float x, float y) =>
        transform.SetLocalScale(transform.LocalScale with { X = x, Y = y });

    public static Transform SetLocalScaleXZ(this Transform transform, float x, float z) =>
        transform.SetLocalScale(transform.LocalScale with { X = x, Z = z });

    /// <summary>
    /// X stays as read: (1, 1, 1) with y = 2 and z = 3 becomes (1, 2, 3).
    /// </summary>
    public static Transform SetLocalScaleYZ(this Transform transform, float y, float z) =>
        transform.SetLocalScale(transform.LocalScale with { Y = y, Z = z });

    /// <summary>
    /// Assigns the quaternion directly, whereas the overloads taking angles go through
    /// LocalEulerAngles.
    /// </summary>
    public static Transform SetLocalRotation(this Transform transform, Quaternion rotation)
    {
        transform.LocalRotation = rotation;
        return transform;
    }

    /// <summary>Sets the local rotation from Euler angles in degrees.</summary>
    public static Transform SetLocalRotation(this Transform transform, Vector3 euler)
    {
        transform.LocalEulerAngles = euler;
        return transform;
    }

    /// <summary>
    /// Sets all three angles without reading the current rotation, so the result does not depend on
    /// earlier calls.
    /// </summary>
    public static Transform SetLocalRotation(this Transform transform, float x, float y, float z) =>
        transform.SetLocalRotation(new Vector3(x, y, z));

    /// <summary>Replaces one Euler angle; the other two are the engine's read-back of the current rotation.</summary>
    public static Transform SetLocalRotationX(this Transform transform, float x) =>
        transform.SetLocalRotation(transform.LocalEulerAngles with { X = x });

    /// <summary>
    /// One rotation can be written as several Euler triples, so the X and Z read here may differ
    /// from the numbers set earlier.
    /// </summary>
    public static Transform SetLocalRotationY(this Transform transform, float y) =>
        transform.SetLocalRotation(transform.LocalEulerAngles with { Y = y });

    /// <summary>
    /// For a transform whose X and Y angles read as 0, z = 90 writes (0, 0, 90), a quarter turn
    /// about Z.
    /// </summary>
    public static Transform SetLocalRotationZ(this Transform transform, float z) =>
        transform.SetLocalRotation(transform.LocalEulerAngles with { Z = z });
}
