using System.Collections;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Scenes;

namespace Corvani.UI.Views;

/// <summary>
/// What the three view kinds share: the class-to-instance registry, the class-to-path table, the kind's scene,
/// and the loading steps with the kind's messages.
/// </summary>
internal sealed class ViewKind<T> where T : View
{
    private readonly string _sceneName;
    private readonly string _duplicatePrefix;
    private readonly string _missingFormat;
    private readonly string _cantLoadFormat;
    private Scene? _scene;

    public ViewKind(string sceneName, string duplicatePrefix, string missingFormat, string cantLoadFormat)
    {
        _sceneName = sceneName;
        _duplicatePrefix = duplicatePrefix;
        _missingFormat = missingFormat;
        _cantLoadFormat = cantLoadFormat;
    }

    public Dictionary<Type, T> Registry { get; } = [];

    public Dictionary<Type, string> TypePath { get; } = [];

    /// <summary>The kind's scene, made when the stored one is missing or unloaded.</summary>
    public Scene Scene
    {
        get
        {
            if (_scene is not { IsLoaded: true })
                _scene = Runtime.Current.Scenes.CreateScene(_sceneName);
            return _scene;
        }
    }

    /// <summary>Registers the view under its class unless the class is already registered (an error then).</summary>
    public void Register(T view)
    {
        var type = view.GetType();
        if (View.MarkRegistered(type))
            view.OnRegistered();
        if (!Registry.TryAdd(type, view))
            Log.Error(_duplicatePrefix + type.Name + " already registered");
    }

    public T? Get(Type type) => Registry.GetValueOrDefault(type);

    /// <summary>Loads the template of <paramref name="type"/> into the kind's scene; <paramref name="register"/> finishes the view.</summary>
    public IEnumerator Load(Type type, Action<T> register, Action? complete)
    {
        if (!TypePath.TryGetValue(type, out var path))
        {
            Log.Error(string.Format(null, _missingFormat, type));
            yield break;
        }
        SceneObject? loaded = null;
        yield return View.LoadObject(path, obj => loaded = obj);
        var view = Adopt(loaded, type.ToString());
        if (view is null)
            yield break;
        register(view);
        complete?.Invoke();
    }

    /// <summary>Moves a loaded object into the kind's scene and takes its view component; null with the error lines when either is missing.</summary>
    public T? Adopt(SceneObject? obj, string name)
    {
        if (obj is null)
        {
            Log.Error(string.Format(null, _cantLoadFormat, name));
            return null;
        }
        Runtime.Current.Scenes.MoveToScene(obj, Scene);
        var view = obj.GetComponent<T>();
        if (view is null)
            Log.Error("Missing Page component", obj);
        return view;
    }

    /// <summary>Loads every class of the table that <paramref name="predicate"/> accepts, one after another.</summary>
    public IEnumerator LoadAll(Func<Type, IEnumerator> load, Func<Type, bool>? predicate, Action? complete)
    {
        foreach (var type in TypePath.Keys.ToArray())
        {
            if (predicate is null || predicate(type))
                yield return load(type);
        }
        complete?.Invoke();
    }

    public void Reset()
    {
        Registry.Clear();
        TypePath.Clear();
        _scene = null;
    }
}
