using Engine.Core.Scenes;

namespace Engine.Core.Objects;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a transform and an ordered list of components.
/// </summary>
public sealed class SceneObject
{
    private static int _nextInstanceId;

    private readonly List<Component> _components = new(4);
    private string _name;
    private int _layer;
    private bool _activeSelf = true;

    internal bool ActiveInHierarchyCache;
    internal bool DestroyRequested;
    internal bool DestroyDone;
    internal Scene? SceneCache;

    /// <summary>Creates an object at the root of the active scene of the current engine.</summary>
    public SceneObject(string name = "Object")
        : this(Runtime.Current, name)
    {
    }

    public SceneObject(Runtime runtime, string name)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Runtime = runtime;
        _name = name ?? "";
        InstanceId = Interlocked.Increment(ref _nextInstanceId);
        Transform = new Transform { SceneObject = this };
        Transform.TypeInfo = ComponentTypeInfo.Of(typeof(Transform));
        Transform.MoveTo(ComponentState.Idle);
        _components.Add(Transform);
        ActiveInHierarchyCache = true;
        runtime.Scenes.AdoptRoot(this);
    }

    public Runtime Runtime { get; }

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
        }
    }

    /// <summary>A number that identifies this object for the process's lifetime.</summary>
    public int InstanceId { get; }

    public Transform Transform { get; }

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene Scene => Transform.Root.SceneObject.SceneCache!;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents are.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCache && !IsDestroyed;

    /// <summary>True once destroyed (at once, though the removal finishes at the end of the frame).</summary>
    public bool IsDestroyed => DestroyRequested;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        Runtime.Loop.RefreshActive(this);
    }

    /// <summary>Adds a component; its creation step runs at once when this object is active in the hierarchy.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made by the caller (for components without a parameterless constructor).</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.SceneObject is not null)
            throw new ArgumentException("The component is already on an object.", nameof(component));
        if (component is Transform)
            throw new ArgumentException("An object has exactly one transform.", nameof(component));
        if (IsDestroyed)
            throw new InvalidOperationException($"{nameof(AddComponent)} on destroyed object '{Name}'.");
        component.SceneObject = this;
        component.TypeInfo = ComponentTypeInfo.Of(component.GetType());
        _components.Add(component);
        Runtime.Loop.ComponentAdded(component);
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first live component that is a <typeparamref name="T"/> (a class or an interface).</summary>
    public T? GetComponent<T>() where T : class
    {
        if (IsDestroyed)
            return null;
        var components = _components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].DestroyRequested)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds this object's live components of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (IsDestroyed)
            return;
        foreach (var c in _components)
        {
            if (c is T match && !c.DestroyRequested)
                results.Add(match);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>This object first, then its children depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame; they read as destroyed at once.</summary>
    public void Destroy() => Runtime.Loop.RequestDestroy(this);

    /// <summary>Destroys the object and its children now.</summary>
    public void DestroyImmediate() => Runtime.Loop.DestroyNow(this);

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public void KeepAcrossLoads() => Runtime.Scenes.MoveToPersistent(this);

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => Runtime.Current.Scenes.FindObject(name);

    /// <summary>The first component of this type on an active object in the loaded scenes.</summary>
    public static T? FindFirstOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindFirstOfType<T>(includeInactive);

    /// <summary>Every component of this type in the loaded scenes.</summary>
    public static List<T> FindAllOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Runtime.Current.Scenes.FindAllOfType(list, includeInactive);
        return list;
    }

    internal List<Component> Components => _components;

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    public override string ToString() => Name;
}
