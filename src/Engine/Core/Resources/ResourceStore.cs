using Engine.Core.Objects;

namespace Engine.Core.Resources;

/// <summary>
/// The packaged resources, by path: object templates, typed data assets and text assets. Factories run once, on
/// first load, and their result is kept. A path with nothing behind it answers null.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _loaded = new(StringComparer.Ordinal);
    private readonly List<Action> _pending = [];
    private readonly Lock _lock = new();

    /// <summary>Registers a template at <paramref name="path"/>.</summary>
    public Template RegisterTemplate(string path, Action<SceneObject> build)
    {
        var template = new Template(path, build);
        Register(path, template);
        return template;
    }

    /// <summary>Registers a resource made on first load.</summary>
    public void Register<T>(string path, Func<T> factory) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        lock (_lock)
        {
            _factories[path] = factory;
            _loaded.Remove(path);
        }
    }

    public void Register<T>(string path, T asset) where T : class
    {
        ArgumentNullException.ThrowIfNull(asset);
        Register(path, () => asset);
    }

    public bool Exists(string path)
    {
        lock (_lock)
            return _factories.ContainsKey(path);
    }

    /// <summary>The resource at <paramref name="path"/> as a <typeparamref name="T"/>, or null.</summary>
    public T? Load<T>(string path) where T : class => LoadObject(path) as T;

    public object? LoadObject(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Func<object?>? factory;
        lock (_lock)
        {
            if (_loaded.TryGetValue(path, out var cached))
                return cached;
            if (!_factories.TryGetValue(path, out factory))
                return null;
        }
        var asset = factory();
        lock (_lock)
            _loaded[path] = asset;
        return asset;
    }

    /// <summary>Every resource of type <typeparamref name="T"/> directly in or below a folder.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        ArgumentNullException.ThrowIfNull(folder);
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        string[] paths;
        lock (_lock)
            paths = _factories.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray();
        var result = new List<T>();
        foreach (var path in paths)
        {
            if (Load<T>(path) is { } asset)
                result.Add(asset);
        }
        return result;
    }

    /// <summary>Loads at the end of the frame; the request completes then.</summary>
    public ResourceRequest<T> LoadAsync<T>(string path) where T : class
    {
        var request = new ResourceRequest<T>(path);
        lock (_lock)
            _pending.Add(() => request.Complete(Load<T>(path)));
        return request;
    }

    /// <summary>Instantiates the template at <paramref name="path"/>; null when there is none.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null) => Load<Template>(path)?.Instantiate(parent);

    internal void CompletePending()
    {
        Action[] pending;
        lock (_lock)
        {
            if (_pending.Count == 0)
                return;
            pending = _pending.ToArray();
            _pending.Clear();
        }
        foreach (var complete in pending)
            complete();
    }
}
