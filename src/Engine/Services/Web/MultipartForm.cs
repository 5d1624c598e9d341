namespace Engine.Services.Web;

/// <summary>The parts of a multipart/form-data body, in the order they were added.</summary>
public sealed class MultipartForm
{
    private readonly List<Part> _parts = [];

    internal IReadOnlyList<Part> Parts => _parts;

    /// <summary>A text field.</summary>
    public MultipartForm AddField(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        _parts.Add(new Part(name, null, null, null, value));
        return this;
    }

    /// <summary>A file part: the field name, the file name the server sees, its content type and bytes.</summary>
    public MultipartForm AddFile(string name, string fileName, string contentType, byte[] data)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        ArgumentException.ThrowIfNullOrEmpty(contentType);
        ArgumentNullException.ThrowIfNull(data);
        _parts.Add(new Part(name, fileName, contentType, data, null));
        return this;
    }

    internal sealed record Part(string Name, string? FileName, string? ContentType, byte[]? Data, string? Text);
}
