using Engine.Services.JavaInterop;

namespace Engine.Testing.JavaInterop;

/// <summary>
/// A scriptable Java runtime for tests: every class exists unless hidden, every call is recorded in order,
/// methods answer what <see cref="Reply(string, string, Func{object?[], object?})"/> scripted (default values
/// otherwise), fields keep what was written, and proxies passed as arguments are collected so a test can call
/// them back from a Java-like worker thread. Thread-safe.
/// </summary>
public sealed class RecordingJavaInterop : IJavaInterop
{
    public const string ConstructorName = "<init>";

    private readonly Lock _lock = new();
    private readonly List<JavaCall> _calls = [];
    private readonly List<JavaProxy> _proxies = [];
    private readonly HashSet<string> _hidden = [];
    private readonly Dictionary<(string Class, string Member), Func<object?[], object?>> _replies = [];
    private readonly Dictionary<(int Object, string Field), object?> _fields = [];
    private readonly Dictionary<(string Class, string Field), object?> _staticFields = [];
    private int _nextObjectId;

    public bool IsAvailable => true;

    /// <summary>Every call so far, in order.</summary>
    public IReadOnlyList<JavaCall> Calls
    {
        get
        {
            lock (_lock)
                return [.. _calls];
        }
    }

    /// <summary>Every proxy passed to Java so far.</summary>
    public IReadOnlyList<JavaProxy> Proxies
    {
        get
        {
            lock (_lock)
                return [.. _proxies];
        }
    }

    /// <summary>Makes <see cref="FindClass"/> and <see cref="Construct"/> answer null for this class.</summary>
    public void HideClass(string className)
    {
        lock (_lock)
            _hidden.Add(className);
    }

    /// <summary>Scripts the answer of a static or instance method of a class.</summary>
    public void Reply(string className, string method, Func<object?[], object?> reply)
    {
        lock (_lock)
            _replies[(className, method)] = reply;
    }

    public void Reply(string className, string method, object? value) => Reply(className, method, _ => value);

    /// <summary>Presets a static field (for example the activity class's "currentActivity").</summary>
    public void SetStaticField(string className, string field, object? value)
    {
        lock (_lock)
            _staticFields[(className, field)] = value;
    }

    /// <summary>Calls a proxy's method on a fresh thread, as the Java side would; the task ends with its result.</summary>
    public Task<object?> InvokeOnJavaThread(JavaProxy proxy, string method, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(proxy);
        var done = new TaskCompletionSource<object?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(proxy.Invoke(method, args));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        { IsBackground = true, Name = "java" };
        thread.Start();
        return done.Task;
    }

    public IJavaClass? FindClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        lock (_lock)
            return _hidden.Contains(className) ? null : new RecordedClass(this, className);
    }

    public IJavaObject? Construct(string className, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(className);
        int id;
        lock (_lock)
        {
            if (_hidden.Contains(className))
                return null;
            id = ++_nextObjectId;
        }
        Record(JavaCallKind.Construct, className, ConstructorName, args, id);
        return new RecordedObject(this, className, id);
    }

    private object? Record(JavaCallKind kind, string className, string member, object?[] args, int objectId)
    {
        Func<object?[], object?>? reply;
        lock (_lock)
        {
            _calls.Add(new JavaCall(kind, className, member, [.. args], objectId));
            foreach (var arg in args)
            {
                if (arg is JavaProxy proxy)
                    _proxies.Add(proxy);
            }
            _replies.TryGetValue((className, member), out reply);
        }
        return kind is JavaCallKind.Call or JavaCallKind.CallStatic ? reply?.Invoke(args) : null;
    }

    private void Write(int slot, string field, object? value)
    {
        lock (_lock)
            _fields[(slot, field)] = value;
    }

    private object? Read(int slot, string field)
    {
        lock (_lock)
            return _fields.GetValueOrDefault((slot, field));
    }

    private object? ReadStatic(string className, string field)
    {
        lock (_lock)
            return _staticFields.GetValueOrDefault((className, field));
    }

    private static T? As<T>(object? value) => value is T typed ? typed : default;

    private sealed class RecordedClass(RecordingJavaInterop owner, string name) : IJavaClass
    {
        public string Name => name;

        public void CallStatic(string method, params object?[] args) => owner.Record(JavaCallKind.CallStatic, name, method, args, 0);

        public T? CallStatic<T>(string method, params object?[] args) =>
            As<T>(owner.Record(JavaCallKind.CallStatic, name, method, args, 0));

        public T? GetStatic<T>(string field)
        {
            owner.Record(JavaCallKind.GetStatic, name, field, [], 0);
            return As<T>(owner.ReadStatic(name, field));
        }

        public void SetStatic<T>(string field, T value)
        {
            owner.Record(JavaCallKind.SetStatic, name, field, [value], 0);
            owner.SetStaticField(name, field, value);
        }
    }

    private sealed class RecordedObject(RecordingJavaInterop owner, string className, int id) : IJavaObject
    {
        public string ClassName => className;

        public void Call(string method, params object?[] args) => owner.Record(JavaCallKind.Call, className, method, args, id);

        public T? Call<T>(string method, params object?[] args) => As<T>(owner.Record(JavaCallKind.Call, className, method, args, id));

        public T? Get<T>(string field)
        {
            owner.Record(JavaCallKind.Get, className, field, [], id);
            return As<T>(owner.Read(id, field));
        }

        public void Set<T>(string field, T value)
        {
            owner.Record(JavaCallKind.Set, className, field, [value], id);
            owner.Write(id, field, value);
        }

        public void Dispose()
        {
        }
    }
}
