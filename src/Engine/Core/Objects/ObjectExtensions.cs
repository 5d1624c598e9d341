using System.Diagnostics.CodeAnalysis;

namespace Engine.Core.Objects;

/// <summary>Null-safe liveness checks: a destroyed object or component reads as missing.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is not null && !component.IsDestroyed;
}
