using Engine.Core.Objects;

namespace Engine.Core.Scenes;

/// <summary>
/// The scene list (builders by name, with build indexes), the loaded scenes, the active scene, and the
/// persistent scene whose objects survive every load.
/// </summary>
public sealed class SceneManager
{
    private const string PersistentSceneName = "KeepAcrossLoads";

    private readonly Runtime _runtime;
    private readonly Dictionary<string, (Action<Scene> Build, int BuildIndex)> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _descriptions = new(StringComparer.Ordinal);
    private readonly List<string> _buildOrder = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<(SceneOperation Operation, Scene? Target)> _operations = [];
    private Scene? _persistent;
    private Scene? _building;
    private Scene _active;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        _active = CreateScene("Untitled");
    }

    /// <summary>Raised after a scene's objects have had their creation steps, before their first activation.</summary>
    public event Action<Scene, LoadMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene that new root objects go to.</summary>
    public Scene ActiveScene
    {
        get => _active;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!value.IsLoaded)
                throw new ArgumentException($"Scene '{value.Name}' is not loaded.", nameof(value));
            if (value == _active)
                return;
            var previous = _active;
            _active = value;
            ActiveSceneChanged?.Invoke(previous, value);
        }
    }

    /// <summary>The loaded scenes in load order, without the persistent one.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>
    /// Registers a scene builder. The build index is the scene's place in the game's scene list; by default the
    /// next free one. The description is one line saying what the scene shows (a host's help lists it).
    /// </summary>
    public void Register(string name, Action<Scene> build, int buildIndex = -1, string description = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        ArgumentNullException.ThrowIfNull(description);
        if (buildIndex < 0)
            buildIndex = _buildOrder.Contains(name) ? _buildOrder.IndexOf(name) : _buildOrder.Count;
        _builders[name] = (build, buildIndex);
        _descriptions[name] = description;
        if (!_buildOrder.Contains(name))
            _buildOrder.Add(name);
    }

    /// <summary>The one-line description a registered scene was given, or "".</summary>
    public string GetDescription(string name) => _descriptions.GetValueOrDefault(name, "");

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The build index of a registered scene, or -1.</summary>
    public int GetBuildIndex(string name) => _builders.TryGetValue(name, out var entry) ? entry.BuildIndex : -1;

    /// <summary>The name of the registered scene with this build index, or null.</summary>
    public string? GetSceneName(int buildIndex) =>
        _builders.FirstOrDefault(pair => pair.Value.BuildIndex == buildIndex).Key;

    public IReadOnlyCollection<string> RegisteredScenes => _buildOrder;

    public Scene? GetLoadedScene(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Builds a registered scene now; null (and an error in the log) when no such scene is registered.</summary>
    public Scene? Load(string name, LoadMode mode = LoadMode.Single)
    {
        if (!_builders.TryGetValue(name, out var entry))
        {
            _runtime.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the scene list.");
            return null;
        }
        if (mode == LoadMode.Single)
        {
            foreach (var loaded in _loaded.ToArray())
                UnloadNow(loaded, keepAnActiveScene: false);
        }
        var scene = new Scene(name, entry.BuildIndex);
        scene.IsLoaded = true;
        _loaded.Add(scene);
        if (mode == LoadMode.Single || !_active.IsLoaded)
            _active = scene;

        var previousBuilding = _building;
        _building = scene;
        try
        {
            using (_runtime.BeginConstruction())
            {
                try
                {
                    entry.Build(scene);
                }
                catch (Exception e)
                {
                    _runtime.Log.Exception(e);
                }
            }
        }
        finally
        {
            _building = previousBuilding;
        }
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    /// <summary>Loads a scene at the end of the frame; the operation completes then.</summary>
    public SceneOperation LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        var operation = new SceneOperation(name, isLoad: true) { Mode = mode };
        _operations.Add((operation, null));
        return operation;
    }

    /// <summary>Unloads a scene at the end of the frame; the operation completes then.</summary>
    public SceneOperation UnloadAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var operation = new SceneOperation(scene.Name, isLoad: false);
        _operations.Add((operation, scene));
        return operation;
    }

    public SceneOperation? UnloadAsync(string name)
    {
        var scene = GetLoadedScene(name);
        if (scene is null)
        {
            _runtime.Log.Error($"Scene '{name}' couldn't be unloaded because it is not loaded.");
            return null;
        }
        return UnloadAsync(scene);
    }

    /// <summary>Creates an empty scene at run time.</summary>
    public Scene CreateScene(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var scene = new Scene(name, -1) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    /// <summary>Moves a root object (with its children) into another loaded scene.</summary>
    public void MoveToScene(SceneObject obj, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(scene);
        if (obj.Transform.Parent is not null)
            throw new ArgumentException("Only root objects can move to another scene.", nameof(obj));
        if (!scene.IsLoaded)
            throw new ArgumentException($"Scene '{scene.Name}' is not loaded.", nameof(scene));
        DetachRoot(obj);
        AdoptRoot(obj, scene);
    }

    public SceneObject? FindObject(string name)
    {
        foreach (var scene in LoadedScenesIncludingPersistent())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindIn(root, name);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    public T? FindFirstOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenesIncludingPersistent())
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    public void FindAllOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenesIncludingPersistent())
        {
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(results, includeInactive);
        }
    }

    internal IEnumerable<Scene> LoadedScenesIncludingPersistent()
    {
        if (_persistent is not null)
            yield return _persistent;
        foreach (var scene in _loaded)
            yield return scene;
    }

    internal void AdoptRoot(SceneObject obj, Scene? scene = null)
    {
        scene ??= _building ?? _active;
        if (!scene.IsLoaded)
            scene = _active;
        obj.SceneCache = scene;
        scene.Roots.Add(obj);
    }

    internal void DetachRoot(SceneObject obj) => obj.SceneCache?.Roots.Remove(obj);

    internal void MoveToPersistent(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
        {
            _runtime.Log.Warning($"Only root objects can be kept across loads; '{obj.Name}' has a parent.");
            return;
        }
        _persistent ??= new Scene(PersistentSceneName, -1) { IsLoaded = true };
        if (obj.SceneCache == _persistent)
            return;
        DetachRoot(obj);
        AdoptRoot(obj, _persistent);
    }

    /// <summary>Runs the asynchronous loads and unloads requested so far.</summary>
    internal void ProcessOperations()
    {
        if (_operations.Count == 0)
            return;
        var operations = _operations.ToArray();
        _operations.Clear();
        foreach (var (operation, target) in operations)
        {
            if (operation.IsLoad)
            {
                operation.Scene = Load(operation.SceneName, operation.Mode);
            }
            else if (target is not null && target.IsLoaded)
            {
                UnloadNow(target);
            }
            operation.Complete();
        }
    }

    /// <summary>Destroys every object of every scene, the persistent one too (at quit).</summary>
    internal void UnloadAll()
    {
        foreach (var scene in _loaded.ToArray())
            UnloadNow(scene, keepAnActiveScene: false);
        if (_persistent is not null)
        {
            foreach (var root in _persistent.Roots.ToArray())
                _runtime.Loop.DestroyNow(root);
        }
    }

    private void UnloadNow(Scene scene, bool keepAnActiveScene = true)
    {
        foreach (var root in scene.Roots.ToArray())
            _runtime.Loop.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (_active == scene && keepAnActiveScene)
            _active = _loaded.Count > 0 ? _loaded[0] : CreateScene("Untitled");
        SceneUnloaded?.Invoke(scene);
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
            return null;
        if (obj.Name == name)
            return obj;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn(t.GetChild(i).SceneObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }
}
