using System.Numerics;
using Engine.Core.Objects;

namespace Content.Building;

/// <summary>Plain scene objects placed where a builder wants them.</summary>
public static class SceneNodes
{
    /// <summary>An object under <paramref name="parent"/> (a root when null) at the local position <paramref name="at"/>.</summary>
    public static SceneObject Add(string name, Transform? parent = null, Vector3 at = default, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        if (parent is not null)
            obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = at;
        return obj;
    }
}
