namespace Engine.Services.JavaInterop;

/// <summary>A Java class: its static methods and fields. Arguments are strings, numbers, bools, Java objects or proxies.</summary>
public interface IJavaClass
{
    string Name { get; }

    void CallStatic(string method, params object?[] args);

    T? CallStatic<T>(string method, params object?[] args);

    T? GetStatic<T>(string field);

    void SetStatic<T>(string field, T value);
}
