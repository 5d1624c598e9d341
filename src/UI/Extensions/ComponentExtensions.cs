/*
 * Lets code that holds a component place its object in a fluent chain. Each method hands its
 * arguments to the method of the same name on the component's transform and then returns the
 * component. Keeping the untouched axes is the work of TransformExtensions, while SetParent goes
 * straight to the transform. T is inferred from the receiver, so a chain keeps the static type and
 * members of a derived class stay reachable without a cast. No state is held here: the change
 * lands on the transform, so it moves the whole object.
 */
using System.Numerics;
using Engine.Core.Objects;

namespace Corvani.UI.Extensions;

/// <summary>The placement setters of <see cref="TransformExtensions"/> on a component's transform, returning the component.</summary>
public static class ComponentExtensions
{
    /// <summary>Plain re-parenting: the world placement is kept.</summary>
    public static T SetParent<T>(this T component, Transform? parent) where T : Component
    {
        component.Transform.SetParent(parent);
        return component;
    }

    /// <summary>
    /// Detaches through TransformExtensions.RemoveParent, which sets a null parent: the world
    /// placement stays, so the local values can change.
    /// </summary>
    public static T RemoveParent<T>(this T component) where T : Component
    {
        component.Transform.RemoveParent();
        return component;
    }

    /// <summary>
    /// World space: the parent's own placement is already part of this value, unlike in
    /// SetLocalPosition.
    /// </summary>
    public static T SetPosition<T>(this T component, Vector3 position) where T : Component
    {
        component.Transform.SetPosition(position);
        return component;
    }

    public static T SetPosition<T>(this T component, float x, float y, float z) where T : Component
    {
        component.Transform.SetPosition(x, y, z);
        return component;
    }

    /// <summary>
    /// Reads the world position, swaps X and writes the whole vector back: (1, 2, 3) with x = 5
    /// becomes (5, 2, 3).
    /// </summary>
    public static T SetPositionX<T>(this T component, float x) where T : Component
    {
        component.Transform.SetPositionX(x);
        return component;
    }

    public static T SetPositionY<T>(this T component, float y) where T : Component
    {
        component.Transform.SetPositionY(y);
        return component;
    }

    public static T SetPositionZ<T>(this T component, float z) where T : Component
    {
        component.Transform.SetPositionZ(z);
        return component;
    }

    /// <summary>
    /// Both axes go in with one read and one write of the position; world Z keeps its value.
    /// </summary>
    public static T SetPositionXY<T>(this T component, float x, float y) where T : Component
    {
        component.Transform.SetPositionXY(x, y);
        return component;
    }

    public static T SetPositionXZ<T>(this T component, float x, float z) where T : Component
    {
        component.Transform.SetPositionXZ(x, z);
        return component;
    }

    public static T SetPositionYZ<T>(this T component, float y, float z) where T : Component
    {
        component.Transform.SetPositionYZ(y, z);
        return component;
    }

    /// <summary>
    /// Measured from the parent: below an unrotated, unscaled parent at (10, 0, 0), local (1, 0, 0)
    /// is world (11, 0, 0).
    /// </summary>
    public static T SetLocalPosition<T>(this T component, Vector3 position) where T : Component
    {
        component.Transform.SetLocalPosition(position);
        return component;
    }

    public static T SetLocalPosition<T>(this T component, float x, float y, float z) where T : Component
    {
        component.Transform.SetLocalPosition(x, y, z);
        return component;
    }

    /// <summary>
    /// Keeps the local Y and Z; below a rotated parent this moves the object along the parent's X
    /// axis, not the world's.
    /// </summary>
    public static T SetLocalPositionX<T>(this T component, float x) where T : Component
    {
        component.Transform.SetLocalPositionX(x);
        return component;
    }

    public static T SetLocalPositionY<T>(this T component, float y) where T : Component
    {
        component.Transform.SetLocalPositionY(y);
        return component;
    }

    public static T SetLocalPositionZ<T>(this T component, float z) where T : Component
    {
        component.Transform.SetLocalPositionZ(z);
        return component;
    }

    public static T SetLocalPositionXY<T>(this T component, float x, float y) where T : Component
    {
        component.Transform.SetLocalPositionXY(x, y);
        return component;
    }

    public static T SetLocalPositionXZ<T>(this T component, float x, float z) where T : Component
    {
        component.Transform.SetLocalPositionXZ(x, z);
        return component;
    }

    public static T SetLocalPositionYZ<T>(this T component, float y, float z) where T : Component
    {
        component.Transform.SetLocalPositionYZ(y, z);
        return component;
    }

    /// <summary>
    /// Relative to the parent's scale, so the size seen in the world also depends on the ancestors.
    /// </summary>
    public static T SetLocalScale<T>(this T component, Vector3 scale) where T : Component
    {
        component.Transform.SetLocalScale(scale);
        return component;
    }

    public static T SetLocalScale<T>(this T component, float x, float y, float z) where T : Component
    {
        component.Transform.SetLocalScale(x, y, z);
        return component;
    }

    /// <summary>
    /// Keeps the current Y and Z scale: (2, 2, 2) with x = 3 becomes (3, 2, 2).
    /// </summary>
    public static T SetLocalScaleX<T>(this T component, float x) where T : Component
    {
        component.Transform.SetLocalScaleX(x);
        return component;
    }

    public static T SetLocalScaleY<T>(this T component, float y) where T : Component
    {
        component.Transform.SetLocalScaleY(y);
        return component;
    }

    public static T SetLocalScaleZ<T>(this T component, float z) where T : Component
    {
        component.Transform.SetLocalScaleZ(z);
        return component;
    }

    public static T SetLocalScaleXY<T>(this T component, float x, float y) where T : Component
    {
        component.Transform.SetLocalScaleXY(x, y);
        return component;
    }

    public static T SetLocalScaleXZ<T>(this T component, float x, float z) where T : Component
    {
        component.Transform.SetLocalScaleXZ(x, z);
        return component;
    }

    /// <summary>
    /// Replaces Y and Z together and leaves the X scale as read.
    /// </summary>
    public static T SetLocalScaleYZ<T>(this T component, float y, float z) where T : Component
    {
        component.Transform.SetLocalScaleYZ(y, z);
        return component;
    }
}
