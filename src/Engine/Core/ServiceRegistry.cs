/*
 * Keeps one service per type in a dictionary that Set fills and the lookups read by exact type.
 */
namespace Engine.Core;

/// <summary>The engine modules of one runtime (input, audio, physics, rendering ...), by type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>
    /// The key is T, not the object's runtime class: a service set under an interface isn't found
    /// by its concrete type.
    /// </summary>
    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        // A second Set for the same T replaces the first without disposing it.
        _services[typeof(T)] = service;
    }

    public T? TryGet<T>() where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is set up on this engine.");

    public bool Remove<T>() where T : class => _services.Remove(typeof(T));
}
