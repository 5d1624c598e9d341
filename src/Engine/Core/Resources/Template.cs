using Engine.Core.Objects;

namespace Engine.Core.Resources;

/// <summary>
/// An object template: a builder registered at a resource path. Each instance is a fresh object built by it;
/// the instance's creation steps run after the whole build, so its components can find each other.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string path, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        Path = path;
        _build = build;
        Name = path[(path.LastIndexOf('/') + 1)..];
    }

    public string Path { get; }

    /// <summary>The last part of the path; instances are named after it.</summary>
    public string Name { get; }

    /// <summary>Builds an instance, under <paramref name="parent"/> with its local values when one is given.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Instantiate(Runtime.Current, parent);

    public SceneObject Instantiate(Runtime runtime, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        using (runtime.BeginConstruction())
        {
            var root = new SceneObject(runtime, Name);
            if (parent is not null)
                root.Transform.SetParent(parent, keepWorld: false);
            _build(root);
            return root;
        }
    }

    public override string ToString() => Path;
}
