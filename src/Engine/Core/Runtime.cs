using Engine.Core.Application;
using Engine.Core.Logging;
using Engine.Core.Objects;
using Engine.Core.Resources;
using Engine.Core.Routines;
using Engine.Core.Scenes;
using Engine.Core.Startup;
using Engine.Core.Threading;
using Engine.Core.Timing;
using Engine.Mathematics;
using Engine.Services.Preferences;

namespace Engine.Core;

/// <summary>
/// One engine instance: time, log, scenes, resources, preferences and the frame loop. Hosts create it, run
/// <see cref="Start"/> once, then <see cref="Step"/> once per frame on the thread that created it, and
/// <see cref="Shutdown"/> at the end. One runtime runs at a time per process (<see cref="Current"/>).
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static Runtime? _current;

    private readonly SynchronizationContext? _previousContext;

    private readonly List<IFrameSystem>[] _systems = [[], [], [], []];
    private readonly RollingFileSink? _fileSink;
    private StartupHooks _hooks = StartupHooks.None;
    private bool _engineLoaded;
    private bool _started;
    private bool _shutDown;
    private bool _inFrame;

    public Runtime(RuntimeOptions options, TimeProvider clock, IPreferenceStore? preferences = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(clock);
        Options = options;
        Log = new Logger();
        MainThread = new MainThreadContext(e => Log.Exception(e));
        Log.Attach(MainThread);
        if (options.LogToStandardError)
            Log.AddSink(new StandardErrorSink());
        if (options.LogToFile)
        {
            _fileSink = new RollingFileSink(Path.Combine(options.PersistentDataPath, "logs", "engine.log"), LogHeader(options), clock);
            Log.AddSink(_fileSink);
        }
        Time = new Time(clock);
#pragma warning disable RS0030 // the engine's own seed when none is given
        Random = new SeededRandom(options.RandomSeed ?? (int)DateTime.UtcNow.Ticks);
#pragma warning restore RS0030
        Preferences = preferences ?? CreatePreferences(options);
        Application = new AppInfo(options);
        Screen = new Screen();
        Layers = new LayerTable();
        Resources = new ResourceStore();
        Services = new ServiceRegistry();
        Loop = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);

        // One engine runs at a time: work still queued for one that was never shut down goes to the thread pool.
        if (_current is { IsShutDown: false } abandoned)
            abandoned.MainThread.Retire();
        _previousContext = SynchronizationContext.Current;
        MainThread.Install();
        _current = this;
    }

    /// <summary>The running engine.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>The running engine, or null before one starts.</summary>
    public static Runtime? CurrentOrNull => _current;

    public RuntimeOptions Options { get; }

    public Time Time { get; }

    public Logger Log { get; }

    public MainThreadContext MainThread { get; }

    public SceneManager Scenes { get; }

    public ResourceStore Resources { get; }

    public IPreferenceStore Preferences { get; }

    public IRandomSource Random { get; }

    public AppInfo Application { get; }

    public Screen Screen { get; }

    /// <summary>The names of the object layers.</summary>
    public LayerTable Layers { get; }

    public ServiceRegistry Services { get; }

    /// <summary>True after <see cref="Shutdown"/>.</summary>
    public bool IsShutDown => _shutDown;

    internal Lifecycle Loop { get; }

    /// <summary>Changes whenever a transform changes parent, for caches that depend on the hierarchy.</summary>
    internal int HierarchyVersion { get; set; }

    internal RoutineScheduler Routines { get; }

    /// <summary>Adds an engine module's work to every frame's <paramref name="phase"/>, after those already there.</summary>
    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        _systems[(int)phase].Add(system);
    }

    public bool RemoveSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Remove(system);

    /// <summary>
    /// Defers the creation steps of components added until the batch is disposed, so that a builder can add
    /// every component and field first. Scene builders and templates run inside one.
    /// </summary>
    public ConstructionBatch BeginConstruction() => Loop.BeginConstruction();

    /// <summary>
    /// Finds the start-up hooks and runs, once, the state resets and then the engine-load hooks (which register
    /// scenes, templates and resources). <see cref="Start"/> does it first when it has not run; a host calls it earlier to check the scene
    /// it was asked for before it opens a window.
    /// </summary>
    public void RunEngineLoad()
    {
        if (_engineLoaded)
            return;
        _engineLoaded = true;
        var assemblies = Options.HookAssemblies
            ?? StartupHooks.EngineAssembliesFrom(System.Reflection.Assembly.GetEntryAssembly() ?? typeof(Runtime).Assembly);
        _hooks = StartupHooks.Scan(assemblies);
        _hooks.Run(StartupStage.StateReset, this);
        _hooks.Run(StartupStage.EngineLoad, this);
    }

    /// <summary>
    /// Runs the start-up: engine-load hooks (unless <see cref="RunEngineLoad"/> ran them), before-first-scene
    /// hooks, the first scene (when given), then the after-first-scene hooks.
    /// </summary>
    public void Start(string? firstScene = null)
    {
        if (_started)
            throw new InvalidOperationException($"{nameof(Start)} runs once.");
        _started = true;
        RunEngineLoad();
        _hooks.Run(StartupStage.BeforeFirstScene, this);
        if (firstScene is not null)
            Scenes.Load(firstScene);
        _hooks.Run(StartupStage.AfterFirstScene, this);
    }

    /// <summary>Steps one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Step(float unscaledDelta)
    {
        if (_shutDown)
            throw new InvalidOperationException($"{nameof(Step)} after {nameof(Shutdown)}.");
        if (!MainThread.IsMainThread)
            throw new InvalidOperationException($"{nameof(Step)} runs on the thread that created the engine.");
        if (_inFrame)
            throw new InvalidOperationException($"{nameof(Step)} cannot run inside a frame.");
        _inFrame = true;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            if (BeginForegroundFrame(unscaledDelta))
                return;
            Time.Advance(unscaledDelta);
            RunSystems(FramePhase.Input);
            Loop.RunStarts();
            Loop.ApplyFrameLists();
            Loop.RunUpdates();
            Routines.RunFrame();
            Loop.RunLateUpdates();
            RunSystems(FramePhase.Physics);
            RunSystems(FramePhase.Animation);
            Routines.RunEndOfFrame();
            Scenes.ProcessOperations();
            Resources.CompletePending();
            MainThread.Pump();
            Loop.ProcessDestroys();
            Preferences.Tick(Time.RealTimeSinceStartup);
            RunSystems(FramePhase.Render);
        }
        finally
        {
            _inFrame = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Sends a focus change to every component that handles one; losing focus writes the preferences out.</summary>
    public void SetFocus(bool focused)
    {
        Loop.DispatchApplicationEvent(c => c.RunFocusChanged(focused));
        if (!focused)
            FlushPreferences();
    }

    /// <summary>Sends a pause change to every component that handles one.</summary>
    public void SetPaused(bool paused) => Loop.DispatchApplicationEvent(c => c.RunPauseChanged(paused));

    /// <summary>Quits: the quit step, then every object's destroy step, then the preferences are written out.</summary>
    public void Shutdown()
    {
        if (_shutDown)
            return;
        Loop.DispatchApplicationEvent(static c => c.RunQuit());
        Scenes.UnloadAll();
        Loop.ProcessDestroys();
        MainThread.Pump();
        FlushPreferences();
        _shutDown = true;
        MainThread.Retire();
        if (SynchronizationContext.Current == MainThread)
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        _fileSink?.Dispose();
        if (_current == this)
            _current = null;
    }

    public void Dispose() => Shutdown();

    private void FlushPreferences()
    {
        try
        {
            Preferences.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e);
        }
    }

    private void RunSystems(FramePhase phase, bool underForeground = false)
    {
        var systems = _systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            if (underForeground && !systems[i].RunsUnderForeground)
                continue;
            try
            {
                systems[i].RunFrame(this);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>The log file's first line: what runs, and how it was started.</summary>
    private static string LogHeader(RuntimeOptions options)
    {
        var launch = string.IsNullOrEmpty(options.LaunchSummary) ? "" : $"; {options.LaunchSummary}";
        return $"{options.ProductName} {options.Version} ({options.BundleId}, {options.PlatformName}, .NET {Environment.Version}){launch}";
    }

    private IPreferenceStore CreatePreferences(RuntimeOptions options) =>
        options.PreferencesPath is null
            ? new MemoryPreferenceStore()
            : new FilePreferenceStore(options.PreferencesPath, message => Log.Warning(message));
}
