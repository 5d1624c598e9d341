namespace Engine.Core.Objects;

/// <summary>Null-safe liveness checks: a destroyed object or component reads as missing.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;
}
