using Engine.Core;

namespace Engine.Services.JavaInterop;

/// <summary>The Java interop off Android: no class and no object exists.</summary>
public sealed class UnavailableJavaInterop : IJavaInterop
{
    public static UnavailableJavaInterop Instance { get; } = new();

    private UnavailableJavaInterop()
    {
    }

    /// <summary>The Java interop set in <see cref="Runtime.Services"/> (tests set a fake), else this one.</summary>
    public static IJavaInterop Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.TryGet<IJavaInterop>() ?? Instance;
    }

    public bool IsAvailable => false;

    public IJavaClass? FindClass(string className) => null;

    public IJavaObject? Construct(string className, params object?[] args) => null;
}
