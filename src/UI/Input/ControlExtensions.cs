using System.Numerics;
using Engine.Core.Objects;

namespace Corvani.UI.Input;

/// <summary>A control seen as the component it is.</summary>
public static class ControlExtensions
{
    public static Component GetComponent(this IControl control) => (Component)control;

    public static T? GetComponent<T>(this IControl control) where T : class => control.GetComponent().GetComponent<T>();

    public static Transform GetTransform(this IControl control) => control.GetComponent().Transform;

    public static SceneObject GetSceneObject(this IControl control) => control.GetComponent().SceneObject;

    public static Vector3 GetPosition(this IControl control) => control.GetTransform().Position;

    /// <summary>The control component's own enabled switch; the object's active state is not consulted.</summary>
    public static bool IsEnabled(this IControl control) => control.GetComponent().Enabled;
}
