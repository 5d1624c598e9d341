using System.Numerics;
using Engine.Core.Objects;
using Engine.Drawing;

namespace Corvani.UI;

/// <summary>A child object with a mesh and a mesh renderer: one outline copy or the shadow copy of a text.</summary>
public sealed class MeshObject
{
    public MeshObject(SceneObject parent, Material? material, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        SceneObject = new SceneObject(name);
        MeshFilter = SceneObject.AddComponent<MeshFilter>();
        MeshRenderer = SceneObject.AddComponent<MeshRenderer>();
        MeshRenderer.SharedMaterial = material;
        SceneObject.Transform.SetParent(parent.Transform, keepWorld: false);
        SceneObject.Transform.LocalRotation = Quaternion.Identity;
        SceneObject.Transform.LocalScale = Vector3.One;
        SetLayer(SceneObject, parent.Layer);
    }

    public SceneObject SceneObject { get; }

    public MeshFilter MeshFilter { get; }

    public MeshRenderer MeshRenderer { get; }

    /// <summary>Sets the layer of an object and of every object below it; a missing object is ignored.</summary>
    public static void SetLayer(SceneObject? obj, int layer)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        obj!.Layer = layer;
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetLayer(transform.GetChild(i).SceneObject, layer);
        }
    }
}
