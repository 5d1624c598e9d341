using Engine.Services.JavaInterop;

namespace Platform.Desktop.HouseAds;

/// <summary>A simulated Java object: its fields are a bag, its methods go to a handler (null when it has none).</summary>
internal sealed class SimulatedJavaObject(string className, Func<string, object?[], object?>? methods = null) : IJavaObject
{
    private readonly Dictionary<string, object?> _fields = new(StringComparer.Ordinal);

    public string ClassName => className;

    public void Call(string method, params object?[] args) => methods?.Invoke(method, args);

    public T? Call<T>(string method, params object?[] args) => methods?.Invoke(method, args) is T value ? value : default;

    public T? Get<T>(string field) => _fields.TryGetValue(field, out var value) && value is T typed ? typed : default;

    public void Set<T>(string field, T value) => _fields[field] = value;

    public void Dispose()
    {
    }
}
