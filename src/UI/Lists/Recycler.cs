using System.Collections;
using System.Numerics;
using Corvani.UI.Controls;
using Corvani.UI.Layout;
using Engine.Core;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Startup;
using Engine.Motion.Physics;

namespace Corvani.UI.Lists;

/// <summary>
/// The element pool, the asset "UI/Recycler": one queue of released objects per exact class, handed out oldest
/// first; copies made from the templates of its rows, and pre-filled one copy per frame at start-up.
/// </summary>
public sealed class Recycler
{
    public const string ResourcePath = "UI/Recycler";
    public const string BlockerTemplatePath = "UI/Blocker";

    private const string RecyclableSuffix = " [Recyclable]";
    private static readonly Vector3 ParkPosition = new(1000, 1000, 0);
    private static Recycler? _instance;

    private readonly List<Recyclable> _recyclelables;
    private readonly Dictionary<Type, Queue<Element>> _queues = [];
    private readonly Dictionary<Template, Type?> _probed = [];
    private Dictionary<Type, Template>? _table;
    private Transform? _root;
    private State _state;

    public Recycler(IEnumerable<Recyclable>? rows = null) => _recyclelables = rows?.ToList() ?? [];

    public enum State
    {
        None = 0,
        Initialization = 1,
        Initialized = 2,
    }

    /// <summary>The asset, loaded on first use; an empty pool when the resources hold none.</summary>
    public static Recycler Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = Runtime.Current.Resources.Load<Recycler>(ResourcePath);
                if (_instance is null)
                {
                    _instance = new Recycler();
                    Log.Error("Created new Recycler");
                }
            }
            return _instance;
        }
    }

    public static List<Recyclable> Recyclables => Instance._recyclelables;

    /// <summary>Class to template, built on first read from the rows.</summary>
    public Dictionary<Type, Template> Table => _table ??= BuildTable();

    /// <summary>The pool root "Recycler" at (1000, 1000, 0), kept across scene loads; made again when destroyed.</summary>
    public Transform Root
    {
        get
        {
            if (!_root.IsAlive())
            {
                var obj = new SceneObject("Recycler");
                obj.Transform.Position = ParkPosition;
                obj.KeepAcrossLoads();
                _root = obj.Transform;
            }
            return _root!;
        }
    }

    public State CurrentState => _state;

    public static T? Get<T>() where T : Element => Instance.GetObject<T>();

    public static void Release<T>(T? element) where T : Element => Instance.ReleaseObject(element);

    /// <summary>A step that pre-fills the pool from its rows, one copy per frame, then calls <paramref name="complete"/>.</summary>
    public static IEnumerator PrePool(Action? complete) => Instance.PrePoolInternal(complete);

    /// <summary>Appends a row for the template unless a row's template already has a recyclable of exactly <paramref name="type"/>.</summary>
    public static void Add(Template template, Type type)
    {
        var pool = Instance;
        foreach (var row in pool._recyclelables)
        {
            if (row.Template is not null && pool.RecyclableType(row.Template) == type)
                return;
        }
        pool._recyclelables.Add(new Recyclable(template));
    }

    /// <summary>Removes every row whose template is missing.</summary>
    public static void Trim() => Instance._recyclelables.RemoveAll(row => row.Template is null);

    /// <summary>After the first scene: the blocker's template enters the table (it is not a row, so it is not pre-filled).</summary>
    [AfterFirstScene]
    public static void Initialize()
    {
        var template = new Template(BlockerTemplatePath, static obj =>
        {
            obj.Name = "Blocker";
            // Made on the page layer, where it is first shown, so that it is sized from the start.
            obj.Layer = LayerManager.Page;
            obj.AddComponent<BoxCollider2D>();
            obj.AddComponent<Blocker>();
            obj.AddComponent<ScreenColliderScaler>().Axes = Axes.Horizontal | Axes.Vertical;
        });
        Instance.Table[typeof(Blocker)] = template;
    }

    public T? GetObject<T>() where T : Element
    {
        if (_queues.TryGetValue(typeof(T), out var queue) && queue.Count > 0)
        {
            var element = queue.Dequeue();
            element.Transform.SetParent(null);
            element.Transform.LocalScale = Vector3.One;
            element.SceneObject.SetActive(true);
            (element as IReceivable)?.OnReceived();
            return (T)element;
        }
        if (!Table.TryGetValue(typeof(T), out var template))
        {
            Log.Error($"[Recycler] There is no template for {typeof(T)}");
            return null;
        }
        var copy = template.Instantiate();
        copy.Name = template.Name + RecyclableSuffix;
        (copy.GetComponent<IRecyclable>() as ICreatable)?.OnCreate();
        copy.Transform.SetParent(Root);
        copy.SetActive(true);
        var made = copy.GetComponent<T>();
        (made as IReceivable)?.OnReceived();
        return made;
    }

    /// <summary>Gives an element back: parked inactive under the root; a second release of a queued object is ignored.</summary>
    public void ReleaseObject(Element? element)
    {
        if (element is null)
            return;
        var type = element.GetType();
        if (!_queues.TryGetValue(type, out var queue))
            _queues[type] = queue = new Queue<Element>();
        if (queue.Contains(element))
        {
            Log.Warning($"[Recycler] {element.SceneObject.Name} is already released");
            return;
        }
        (element as IReleasable)?.OnReleased();
        element.Transform.SetParent(Root);
        element.Transform.LocalPosition = Vector3.Zero;
        queue.Enqueue(element);
        element.SceneObject.SetActive(false);
    }

    internal static void ResetStatics() => _instance = null;

    private IEnumerator PrePoolInternal(Action? complete)
    {
        if (_state != State.None)
        {
            Log.Warning($"[Recycler] Not necessary many call, current state is {_state}");
            yield break;
        }
        _state = State.Initialization;
        foreach (var row in _recyclelables.ToArray())
        {
            if (row.Template is null)
                continue;
            for (var i = 0; i < row.Count; i++)
            {
                var copy = row.Template.Instantiate();
                if (copy.GetComponent<IRecyclable>() is not Element element)
                {
                    Log.Error($"[Recycler] {copy.Name} is not an element");
                    copy.DestroyImmediate();
                    continue;
                }
                copy.Transform.Position = copy.Transform.Position with { X = ParkPosition.X, Y = ParkPosition.Y };
                (element as ICreatable)?.OnCreate();
                copy.Transform.SetParent(Root);
                copy.Name = row.Template.Name + RecyclableSuffix;
                copy.SetActive(false);
                var type = element.GetType();
                if (!_queues.TryGetValue(type, out var queue))
                    _queues[type] = queue = new Queue<Element>();
                queue.Enqueue(element);
                yield return null;
            }
        }
        _state = State.Initialized;
        complete?.Invoke();
    }

    private Dictionary<Type, Template> BuildTable()
    {
        var table = new Dictionary<Type, Template>();
        foreach (var row in _recyclelables)
        {
            if (row.Template is null)
                continue;
            var type = RecyclableType(row.Template);
            if (type is null)
            {
                Log.Error($"Missing IRecyclable component on {row.Template}");
                continue;
            }
            table[type] = row.Template;
        }
        return table;
    }

    /// <summary>The class of the template's recyclable component, found by building it once without running its steps.</summary>
    private Type? RecyclableType(Template template)
    {
        if (_probed.TryGetValue(template, out var known))
            return known;
        var runtime = Runtime.Current;
        Type? type;
        using (runtime.BeginConstruction())
        {
            var probe = template.Instantiate(runtime);
            type = probe.GetComponent<IRecyclable>()?.GetType();
            probe.DestroyImmediate();
        }
        _probed[template] = type;
        return type;
    }
}
