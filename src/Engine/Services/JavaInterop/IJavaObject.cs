namespace Engine.Services.JavaInterop;

/// <summary>A reference to a Java object: its instance methods and fields. Disposing releases the reference.</summary>
public interface IJavaObject : IDisposable
{
    string ClassName { get; }

    void Call(string method, params object?[] args);

    T? Call<T>(string method, params object?[] args);

    T? Get<T>(string field);

    void Set<T>(string field, T value);
}
