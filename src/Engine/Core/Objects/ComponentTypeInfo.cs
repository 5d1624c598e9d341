/*
 * Lets Lifecycle decide which components join its frame lists or receive application events, and
 * in what order. Of builds one cached entry per type, whose flags come from Overrides walking the
 * base classes.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core.Objects;

/// <summary>What a component class overrides, read once per class so the frame loop needs no reflection.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, "OnUpdate");
        HasLateUpdate = Overrides(type, "OnLateUpdate");
        HasApplicationEvents = Overrides(type, "OnFocusChanged") || Overrides(type, "OnPauseChanged") || Overrides(type, "OnQuit");
        // A subclass without its own attribute takes the nearest base class's order.
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasApplicationEvents { get; }

    public int Order { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        // Stops before Component, whose own empty virtuals would make every flag true. With B : A
        // : Component, an OnUpdate declared only in A still counts for B.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly) is not null)
                return true;
        }
        return false;
    }
}
