using Engine.Core.Objects;
using Engine.Core.Scenes;
using Engine.Drawing;

namespace Corvani.UI.Extensions;

public static class SceneExtensions
{
    /// <summary>The camera of the first root object on <paramref name="layer"/> that has one; children are not searched.</summary>
    public static Camera? FindCamera(this Scene scene, int layer)
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.Layer == layer && root.GetComponent<Camera>() is { } camera)
                return camera;
        }
        return null;
    }

    /// <summary>Destroys at once every root object with a <typeparamref name="T"/> whose class is a strict subclass of <paramref name="type"/>.</summary>
    public static void DeleteRootObjectBy<T>(this Scene scene, Type type) where T : class
    {
        foreach (var root in scene.RootObjects.ToArray())
        {
            if (root.GetComponent<T>() is { } component && component.GetType().IsSubclassOf(type))
                root.DestroyImmediate();
        }
    }
}
