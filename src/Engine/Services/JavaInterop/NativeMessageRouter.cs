using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;
using Engine.Core.Objects;

namespace Engine.Services.JavaInterop;

/// <summary>
/// Named messages from native libraries to scene objects: a library sends an object name, a method name and one
/// string from any thread; on the main thread's next pump the message reaches the active object of that name and
/// every one of its components' public instance methods of that name that take one string. A message that finds
/// no such object or method is dropped with one warning. Each receiver runs on its own: one that throws is logged
/// and the others still get the message.
/// </summary>
public sealed class NativeMessageRouter
{
    private static readonly ConcurrentDictionary<(Type Type, string Method), MethodInfo?> Receivers = new();

    private readonly Runtime _runtime;

    public NativeMessageRouter(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
    }

    /// <summary>The router of <paramref name="runtime"/>, made on first use.</summary>
    public static NativeMessageRouter Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.TryGet<NativeMessageRouter>() is { } router)
            return router;
        router = new NativeMessageRouter(runtime);
        runtime.Services.Set(router);
        return router;
    }

    /// <summary>Queues the message for the main thread; safe from any thread.</summary>
    public void Send(string objectName, string method, string? message)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(method);
        _runtime.MainThread.Post(() => Deliver(objectName, method, message ?? ""));
    }

    /// <summary>Delivers the message now; main thread only. Returns how many receivers it reached.</summary>
    public int Deliver(string objectName, string method, string message)
    {
        if (_runtime.IsShutDown)
            return 0;
        var target = _runtime.Scenes.FindObject(objectName);
        var reached = 0;
        if (target is not null)
        {
            // A receiver may add or remove components; the message goes to those present when it arrived.
            foreach (var component in target.Components.ToArray())
            {
                if (component.IsDestroyed || Receiver(component.GetType(), method) is not { } receiver)
                    continue;
                reached++;
                try
                {
                    receiver.Invoke(component, [message]);
                }
                catch (TargetInvocationException e)
                {
                    _runtime.Log.Exception(e.InnerException ?? e);
                }
            }
        }
        if (reached == 0)
            _runtime.Log.Warning($"NativeMessageRouter: no receiver '{method}' on an active object '{objectName}'; the message is dropped.");
        return reached;
    }

    private static MethodInfo? Receiver(Type type, string method) =>
        Receivers.GetOrAdd((type, method), static key =>
        {
            var found = key.Type.GetMethod(key.Method, BindingFlags.Public | BindingFlags.Instance, [typeof(string)]);
            return found is { ContainsGenericParameters: false } ? found : null;
        });
}
