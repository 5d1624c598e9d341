using System.Reflection;

namespace Engine.Services.JavaInterop;

/// <summary>
/// A C# object that Java sees as an implementation of <see cref="InterfaceName"/>: pass it as an argument, and
/// Java's calls of the interface's methods arrive at <see cref="Invoke"/>, on the Java thread that makes them.
/// By default they reach the public method of this class with the same name and number of parameters.
/// </summary>
public abstract class JavaProxy
{
    protected JavaProxy(string interfaceName)
    {
        ArgumentException.ThrowIfNullOrEmpty(interfaceName);
        InterfaceName = interfaceName;
    }

    public string InterfaceName { get; }

    /// <summary>One call from Java; the result goes back to Java. A method that does not exist fails.</summary>
    public virtual object? Invoke(string methodName, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        foreach (var method in GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name == methodName && method.GetParameters().Length == args.Length && method.DeclaringType != typeof(JavaProxy))
                return method.Invoke(this, args);
        }
        throw new MissingMethodException(GetType().Name, methodName);
    }
}
