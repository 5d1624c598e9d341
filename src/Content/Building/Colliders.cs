using System.Numerics;
using Engine.Core.Objects;
using Engine.Motion.Physics;

namespace Content.Building;

/// <summary>Box colliders, and the controls that take pointer input through one.</summary>
public static class Colliders
{
    public static BoxCollider2D Box(SceneObject obj, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>An object with a box collider of <paramref name="size"/> and the component <typeparamref name="T"/>.</summary>
    public static T Control<T>(string name, Transform? parent, Vector3 at, Vector2 size, int layer = 0)
        where T : Component, new()
    {
        var obj = SceneNodes.Add(name, parent, at, layer);
        Box(obj, size);
        return obj.AddComponent<T>();
    }
}
