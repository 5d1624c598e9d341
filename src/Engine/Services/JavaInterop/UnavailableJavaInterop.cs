namespace Engine.Services.JavaInterop;

/// <summary>The Java interop off Android: no class and no object exists.</summary>
public sealed class UnavailableJavaInterop : IJavaInterop
{
    public static UnavailableJavaInterop Instance { get; } = new();

    private UnavailableJavaInterop()
    {
    }

    public bool IsAvailable => false;

    public IJavaClass? FindClass(string className) => null;

    public IJavaObject? Construct(string className, params object?[] args) => null;
}
