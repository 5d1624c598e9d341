namespace Engine.Services.Json;

/// <summary>A text that is not JSON, or a JSON value that does not fit the field it maps to.</summary>
public sealed class JsonMappingException : Exception
{
    public JsonMappingException(string message, string? path, Exception? inner = null)
        : base(message, inner)
    {
        Path = path;
    }

    /// <summary>Where in the text the failure was found (for example "$.settings.count"), when known.</summary>
    public string? Path { get; }
}
