namespace Engine.Services.JavaInterop;

/// <summary>
/// Calls into the Android Java runtime: classes by name, objects made with a constructor, and proxies that let
/// Java call back into C#. Off Android it is <see cref="UnavailableJavaInterop"/>: nothing is found and
/// callers treat the missing handles as "no native library". The engine's one is
/// <see cref="UnavailableJavaInterop.Of"/>.
/// </summary>
public interface IJavaInterop
{
    bool IsAvailable { get; }

    /// <summary>The class with this fully qualified name ("com.example.Bridge"), or null when there is none.</summary>
    IJavaClass? FindClass(string className);

    /// <summary>A new object of the class made by the constructor that fits the arguments, or null.</summary>
    IJavaObject? Construct(string className, params object?[] args);
}
